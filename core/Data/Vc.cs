namespace Quorvel;

/// <summary>A value cell that calls back after each real change.</summary>
public sealed class Vc<T>(T n)
{
    [Authored] T _value = n;

    /// <summary>Listeners read the new value from the cell. One that throws is logged, and the rest are still called.</summary>
    public Action? ValueChanged;

    /// <summary>A cell that holds null counts every write as a change.</summary>
    public T Value
    {
        get => _value;
        set
        {
            if (_value is not null && EqualityComparer<T>.Default.Equals(_value, value))
                return;

            _value = value;
            DebugLog.GuardEach(ValueChanged);
        }
    }

    /// <summary><see cref="Value"/>, whatever the index.</summary>
    public T this[int index]
    {
        get => Value;
        set => Value = value;
    }

    /// <summary><see cref="ValueChanged"/>, whatever the text. Writing adds a callback and keeps the earlier ones.</summary>
    public Action? this[string type]
    {
        get => ValueChanged;
        set => ValueChanged += value;
    }

    public void Set(T val) => Value = val;
}
