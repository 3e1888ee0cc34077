namespace Quorvel;

/// <summary>A health bar that can stay out of sight but for a while after each change.</summary>
public class UIHealthBar : BehaviourHasDefault, IHealthUI
{
    const float FadeSeconds = 0.3f;

    public bool autoHide = true;

    /// <summary>The seconds from the last change to the fade-out, from 0 to 5.</summary>
    public float hideTime = 1;

    public Slider healthSlider = null!;
    public CanvasGroup cGroup = null!;

    Tween? cache;

    public virtual void Set(float total) => healthSlider.Value = healthSlider.Max = total;

    public virtual void ChangeHealth(float health, bool silence)
    {
        healthSlider.Value = health;
        if (silence || !autoHide)
            return;

        Tween.KillAllOn(cGroup);
        if (cGroup.Alpha < 1)
            cGroup.Refade(1, FadeSeconds).OnComplete(HideLater);
        else
            HideLater();
    }

    protected override void SetDefault() => (healthSlider, cGroup) = (GetInChildren<Slider>()!, GetInChildren<CanvasGroup>()!);

    protected override void OnStart() => cGroup.Alpha = autoHide ? 0 : 1;

    void HideLater()
    {
        cache?.Kill();
        cache = CommonQuorvel.Invoke(hideTime, () => cGroup.Refade(0, FadeSeconds));
    }
}
