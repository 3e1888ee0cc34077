namespace Quorvel;

/// <summary>Shortcuts that start a fade, a count-up, a delayed call or a touch in one line.</summary>
public static partial class QuorvelPluginsExtensions
{
    /// <summary>Fades a label's alpha and leaves the rest of its colour alone. The label is the tween's target.</summary>
    public static Tween FadeTo(this Label target, float endValue, float duration) =>
        Tween.To(() => target.Color.A, alpha => target.Color = target.Color with { A = alpha }, endValue, duration).On(target);

    /// <summary>Counts to a number, reporting every step and then, unless killed, exactly <paramref name="to"/>.</summary>
    public static Tween DoCount(this float number, float to, float duration = 0.25f, Action<float>? update = null) =>
        Tween.To(() => number, value => number = value, to, duration)
            .OnUpdate(() => update?.Invoke(number))
            .OnComplete(() => update?.Invoke(to));

    /// <summary>Calls back once after a span of game time. Only killing all tweens cancels it.</summary>
    public static void CallLater(this Action func, float time = 0.5f) => CommonQuorvel.Invoke(time, func);

    /// <summary>Has a hand or foot reach for a target after a delay. Without a target it lets go at once.</summary>
    public static void TouchTo(this Transform? target, Effector effector, Reacher ikInteraction, float delay = 0.1f)
    {
        if (!target.IsAlive())
        {
            ikInteraction.Release(effector);
            return;
        }

        Reachable? reachable = target.Get<Reachable>();
        CommonQuorvel.Invoke(delay, () => ikInteraction.Reach(effector, reachable, interrupt: true));
    }
}
