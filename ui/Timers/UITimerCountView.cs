namespace Quorvel;

/// <summary>A countdown in whole seconds, each of which pops up and then shrinks away.</summary>
public sealed class UITimerCountView : UITimerView
{
    protected override void UpdateContent() => Refresh(CountUps.Format((int)MathF.Round(timeHas, MidpointRounding.ToEven)));

    protected override void Pulse() => TweenLook(alpha: 1, scale: 1, seconds: 0.1f, delay: 0)
        .OnComplete(() => TweenLook(alpha: 0, scale: 0.5f, seconds: 0.3f, delay: 0.5f));

    Tween TweenLook(float alpha, float scale, float seconds, float delay)
    {
        text.FadeTo(alpha, seconds).Delayed(delay);
        return text.Transform.TweenScale(new(scale), seconds).Delayed(delay);
    }
}
