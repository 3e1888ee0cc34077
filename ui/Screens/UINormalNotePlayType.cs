using Quorvel;

/// <summary>The how-to-play note. It explains the settings' control scheme, and fades away for good at the first press.</summary>
public class UINormalNotePlayType : UINormalBase, IPointerPress
{
    const float FadeSeconds = 0.2f;

    public CanvasGroup? background;

    /// <summary>The explanation of one scheme. It carries a <see cref="CanvasGroup"/> and starts switched off.</summary>
    public SceneObject? joystickPart, leftRightPart, clickPart;

    /// <summary>Switched on with its explanation, and left on when the note closes.</summary>
    public SceneObject? joystick;

    /// <summary>Closing has begun.</summary>
    public bool pause;

    public void Close()
    {
        if (pause)
            return;

        pause = true;
        FadeAway(Array.Find([joystickPart, leftRightPart, clickPart], part => part is { ActiveSelf: true })?.Get<CanvasGroup>());
        FadeAway(background);
    }

    public virtual void OnPointerPress(PointerEvent pointer) => Close();

    protected override void OnStart()
    {
        PlayerCtrlEnum scheme = SettingOrDefaults.playerCtrlType;
        if (scheme == PlayerCtrlEnum.Joystick)
            joystick?.SetActive(true);

        // A press in the very first frame comes before this hook, and nothing could close the note a second time.
        if (scheme == PlayerCtrlEnum.Custom || pause)
            return;

        SceneObject? part = scheme switch
        {
            PlayerCtrlEnum.Click => clickPart,
            PlayerCtrlEnum.LeftRight => leftRightPart,
            _ => joystickPart,
        };
        part?.SetActive(true);
        background?.SceneObject.SetActive(true);
    }

    static void FadeAway(CanvasGroup? group)
    {
        if (group is { SceneObject.ActiveSelf: true })
            group.FadeChange(0, FadeSeconds).OnComplete(() => group.SceneObject.SetActive(false));
    }
}
