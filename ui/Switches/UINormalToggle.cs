using Quorvel;

namespace UINormal;

/// <summary>A knob that slides along a track. It stores 1 for on, so it shares no key with a <see cref="UIButtonSave"/>.</summary>
public class UINormalToggle : BehaviourHasDefault, IPointerClick
{
    const float SlideSeconds = 0.2f;

    /// <summary>The state, and the default while nothing is stored.</summary>
    public bool toggle = true;

    public Action<bool>? OnValueChange;

    /// <summary>The preference key. Without one, nothing is stored or announced.</summary>
    public string? fieldID;

    /// <summary>The knob. It travels as far to either side of its anchor as the scene puts it.</summary>
    public Image toggleIcon = null!;

    /// <summary>The track.</summary>
    public Image toggleBackground = null!;

    /// <summary>The track's colour in that state.</summary>
    public Color on = Color.White, off = Color.Clear;

    Tween? slide, recolor;
    Vector2 knobEnd;

    /// <summary>Setting it counts as a change even if the value is the same.</summary>
    public bool Toggle
    {
        get => toggle;
        set
        {
            toggle = value;
            ChangeValue();
        }
    }

    RectTransform Knob => toggleIcon.Get<RectTransform>()!;

    Color TrackColor => toggle ? on : off;

    /// <summary>Shows, reports, stores and announces the state.</summary>
    public void ChangeValue()
    {
        // A knob caught on its way is short of the end, and measuring from there would shorten its travel for good.
        if (slide is not { IsRunning: true })
            knobEnd = Knob.AnchoredPosition;
        knobEnd.X = float.CopySign(knobEnd.X, toggle ? 1 : -1);

        slide?.Kill();
        recolor?.Kill();
        slide = Tween.To(() => Knob.AnchoredPosition, at => Knob.AnchoredPosition = at, knobEnd, SlideSeconds).On(Knob);
        recolor = Tween.To(() => toggleBackground.Color, color => toggleBackground.Color = color, TrackColor, SlideSeconds)
            .On(toggleBackground);

        OnValueChange?.Invoke(toggle);
        if (string.IsNullOrEmpty(fieldID))
            return;

        Store(fieldID);
        EventManager.SaveTrigger.Raise(fieldID, toggle);
    }

    public virtual void OnPointerClick(PointerEvent pointer) => Toggle = !toggle;

    protected override void SetDefault()
    {
        if (!toggleBackground.IsAlive())
            toggleBackground = Get<Image>()!;
        if (!toggleIcon.IsAlive())
            toggleIcon = GetInChildren<Image>()!;
    }

    protected override void OnCreate()
    {
        if (!string.IsNullOrEmpty(fieldID) && !Preferences.Has(fieldID))
            Store(fieldID);
    }

    protected override void OnStart()
    {
        Toggle = string.IsNullOrEmpty(fieldID) ? toggle : Preferences.GetInt(fieldID) > 0;
        (Knob.AnchoredPosition, toggleBackground.Color) = (knobEnd, TrackColor);
    }

    void Store(string key) => Preferences.SetInt(key, toggle ? 1 : 0);
}
