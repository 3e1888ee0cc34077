namespace Quorvel;

/// <summary>A bar that fades in, drains over a span of time, calls back and fades out.</summary>
public sealed class UITimeSlider : Component
{
    const float Full = 100, FadeSeconds = 0.15f;

    public CanvasGroup group = null!;

    /// <summary>Ranges from 0 to 100.</summary>
    public Slider slider = null!;

    public Action? callback;

    /// <summary>The bar is draining.</summary>
    public bool playing;

    /// <summary>The bar has been stopped or has run out.</summary>
    public bool pause;

    Tween? cache;

    /// <summary>Starts draining, unless it already is.</summary>
    public void SetUp(float time, Action? cb)
    {
        if (playing)
            return;

        (playing, pause, slider.Value, callback) = (true, false, Full, cb);
        group.Refade(1, FadeSeconds);
        cache?.Kill();
        cache = Tween.To(() => slider.Value, value => slider.Value = value, 0, time)
            .Eased(Ease.Linear).EndsWith(this).OnComplete(End);
    }

    /// <summary>Fades out without calling back.</summary>
    public void Stop()
    {
        if (!pause)
            Close();
    }

    /// <summary>Fades out and calls back, unless the bar is draining.</summary>
    public void Hide()
    {
        if (!playing)
            End();
    }

    void End()
    {
        // The callback comes last, so that one which starts the next drain is not faded out.
        Close();
        callback?.Invoke();
    }

    void Close()
    {
        (playing, pause) = (false, true);
        cache?.Kill();
        group.Refade(0, FadeSeconds).OnComplete(() => slider.Value = Full);
    }
}
