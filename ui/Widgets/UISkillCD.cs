using Quorvel;

/// <summary>A bar that fills while a skill cools down.</summary>
public sealed class UISkillCD : Component
{
    const float ShowSeconds = 0.15f, HideSeconds = 0.25f;

    /// <summary>Keeps the bar as it is, instead of fading it in and out with each cool-down.</summary>
    public bool endShow;

    public Slider cdSlider = null!;
    public CanvasGroup gp = null!;

    bool inCDing;

    public bool InCDing => inCDing;

    /// <summary>Starts a cool-down, unless one is running.</summary>
    public void InCD(float time)
    {
        if (inCDing)
            return;

        if (!endShow)
            gp.Refade(1, ShowSeconds);
        inCDing = true;
        Tween.To(() => 0, value => cdSlider.Value = value, 1f, time).EndsWith(this).OnComplete(Finish);
    }

    protected override void OnStart() => (cdSlider.Max, cdSlider.Value) = (1, 0);

    void Finish()
    {
        inCDing = false;
        if (!endShow)
            gp.Refade(0, HideSeconds);
    }
}
