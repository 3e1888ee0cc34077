namespace Quorvel;

/// <summary>An on/off switch in the preferences that is stored as 1 when off, so that one never touched is on.</summary>
static class StoredSwitch
{
    public static void Restore(string key, Action<bool> show)
    {
        bool on = IsOn(key);
        EventManager.SaveTrigger.Raise(key, on);
        show(on);
    }

    public static void Flip(string key, Action<bool> show)
    {
        bool on = !IsOn(key);
        Preferences.SetInt(key, on ? 0 : 1);
        show(on);
        EventManager.SaveTrigger.Raise(key, on);
    }

    static bool IsOn(string key) => Preferences.GetInt(key) <= 0;
}
