using Quorvel;

namespace UINormal;

/// <summary>A panel that is switched on before it fades in, and off after it has faded out.</summary>
public class AUIPlane : BehaviourHasDefault, IAUIPlaneShowOrHide
{
    public bool showDefault;
    public CanvasGroup group = null!;

    Tween? fade;

    /// <summary>Fades in or out over <paramref name="time"/> seconds, always from the far end.</summary>
    public void ShowOrHide(bool show, float time)
    {
        // A hide still under way would switch off a panel that has been shown again.
        fade?.Kill();
        if (show)
            SceneObject.SetActive(true);

        group.Alpha = show ? 0 : 1;
        fade = group.FadeChange(show ? 1 : 0, time);
        if (!show)
            fade.OnComplete(() => SceneObject.SetActive(false));
    }

    protected override void SetDefault()
    {
        if (!group.IsAlive())
            group = Get<CanvasGroup>()!;
    }

    protected override void OnCreate()
    {
        if (!showDefault)
            group.Alpha = 0;
    }
}
