namespace Quorvel;

/// <summary>A hand that taps a few times and then fades away, with the <see cref="CanvasGroup"/> on this object.</summary>
public sealed class UITapNote : Component
{
    const float TapScale = 0.8f, TapSeconds = 0.5f, FadeSeconds = 1;
    const int Taps = 10;

    public RectTransform hand = null!;

    /// <summary>A press anywhere ends the hint early.</summary>
    public bool ifClickToHide;

    Tween? fade;

    protected override void OnStart()
    {
        hand.Transform.LocalScale = Vector3.One;
        hand.Transform.TweenScale(new(TapScale), TapSeconds).Eased(Ease.OutSine).Looped(Taps).OnComplete(Hide);
    }

    protected override void OnFrame()
    {
        if (ifClickToHide && Input.MousePressed)
            Hide();
    }

    void Hide()
    {
        if (fade is { IsRunning: true })
            return;

        fade = Get<CanvasGroup>()!.FadeChange(0, FadeSeconds).OnComplete(() =>
        {
            Tween.KillAllOn(hand.Transform);
            SceneObject.SetActive(false);
        });
    }
}
