namespace Quorvel.UiPanelKit;

/// <summary>A menu with the sound and shake switches. They announce their state when it is first enabled.</summary>
public sealed class UIMainMenu : UiPanelKitBase
{
    /// <summary>The sound switch.</summary>
    [RunTime] public UIButtonEvt? mute;

    /// <summary>The shake switch.</summary>
    [RunTime] public UIButtonEvt? audio;

    protected override void OnEnable()
    {
        mute ??= Bind("MuteAudio");
        audio ??= Bind("Shake");
    }

    UIButtonEvt Bind(string name) => new(Q<DocumentButton>(name)!, name);
}
