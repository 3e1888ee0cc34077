/// <summary>The base of screens that take the settings.</summary>
public class UINormalBase : Component, IUINormalProgress
{
    public UISetting? setting;

    /// <summary>The settings handed over, or the defaults if there were none.</summary>
    protected UISetting SettingOrDefaults => setting ?? new();

    public virtual void SetUp(UISetting _setting) => setting = _setting;
}
