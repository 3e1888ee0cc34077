namespace Quorvel;

/// <summary>A component bound to a settings asset.</summary>
public abstract class BehaviourSetting<T> : BehaviourHasDefault where T : Asset
{
    public T? setting;

    public T? Setting
    {
        get => setting;
        set => ChangeSetting(value);
    }

    protected override void SetDefault() { }

    protected override void GetProperty() => setting ??= CommonQuorvel.GetSettingSingle<T>(Name, only: false);

    /// <summary>Sees every assignment to <see cref="Setting"/>.</summary>
    protected virtual void ChangeSetting(T? value) => setting = value;
}
