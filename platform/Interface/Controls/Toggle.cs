namespace MosaicRoll.Platform;

/// <summary>A switch that a click flips.</summary>
public sealed class Toggle : Control, IPointerClick
{
    /// <summary>Raised at each real change of <see cref="IsOn"/>, by the player or by code.</summary>
    public readonly Signal<bool> ValueChanged = new();

    public bool IsOn
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            Mark?.Enabled = value;
            ValueChanged.Raise(value);
        }
    }

    /// <summary>Shown only while the toggle is on.</summary>
    public CanvasElement? Mark
    {
        get;
        set
        {
            field = value;
            value?.Enabled = IsOn;
        }
    }

    void IPointerClick.OnPointerClick(PointerEvent pointer)
    {
        if (Interactable)
            IsOn = !IsOn;
    }
}
