using System.Collections;
using Quorvel;

namespace FlowGraphNodes;

/// <summary>Whether a page fades or scales towards 1 or towards 0.</summary>
public enum FadeType
{
    In,
    Out,
}

/// <summary>Where a page waits while it is out: Left at +x, from where it slides in leftwards, Right at -x, Top at +y.</summary>
public enum MoveType
{
    Left,
    Right,
    Top,
    Bottom,
}

/// <summary>Tweens a page of the interface, and lets the flow go on when that is done.</summary>
public abstract class PageTransition : WaitingNode
{
    public Ease ease = Ease.Linear;
    public readonly ValueInput<Transform> target = new(null!);

    /// <summary>The flow also goes on as the tween starts, so twice in all.</summary>
    public readonly ValueInput<bool> immediately = new(true);

    public readonly ValueInput<float> time = new(0.25f);

    protected abstract Tween StartTween(Transform page, float seconds);

    protected sealed override IEnumerator Await()
    {
        bool finished = false;
        StartTween(target.Value, time.Value).Eased(ease).OnComplete(() => finished = true);
        if (immediately.Value)
            yield return outputTrigger;
        yield return new WaitUntil(() => finished);
        yield return outputTrigger;
    }
}

/// <summary>Fades the canvas group of a page in or out.</summary>
public sealed class DoPageFade : PageTransition
{
    public FadeType type;

    protected override Tween StartTween(Transform page, float seconds)
    {
        CanvasGroup group = page.Get<CanvasGroup>()!;
        return group.FadeChange(type == FadeType.In ? 1 : 0, seconds).On(group);
    }
}

/// <summary>Grows a page to its full size, or shrinks it to nothing.</summary>
public sealed class DoPageScale : PageTransition
{
    public FadeType type;

    protected override Tween StartTween(Transform page, float seconds) =>
        page.TweenScale(type == FadeType.In ? Vector3.One : Vector3.Zero, seconds);
}

/// <summary>Slides a page to the middle of its canvas, or one whole screen out of it.</summary>
public sealed class DoPageMove : PageTransition
{
    public MoveType type;

    /// <summary>True to slide in.</summary>
    public readonly ValueInput<bool> InOrOut = new(true);

    protected override Tween StartTween(Transform page, float seconds) =>
        page.TweenLocalPosition(InOrOut.Value ? Vector3.Zero : OutsidePosition(page), seconds);

    Vector3 OutsidePosition(Transform page)
    {
        Vector2 screen = (page.Parent ?? page).Get<CanvasScaler>()!.ReferenceResolution;
        return type switch
        {
            MoveType.Left => new(screen.X, 0, 0),
            MoveType.Right => new(-screen.X, 0, 0),
            MoveType.Top => new(0, screen.Y, 0),
            _ => new(0, -screen.Y, 0),
        };
    }
}
