namespace Quorvel;

/// <summary>Small moves that several widgets make.</summary>
static class WidgetExtensions
{
    /// <summary>Fades a group in place of the fade that it is in.</summary>
    public static Tween Refade(this CanvasGroup group, float alpha, float seconds)
    {
        Tween.KillAllOn(group);
        return group.FadeChange(alpha, seconds).On(group);
    }

    /// <summary>Scales a transform evenly, in place of the tweens that it is in.</summary>
    public static Tween Rescale(this Transform transform, float scale, float seconds)
    {
        Tween.KillAllOn(transform);
        return transform.TweenScale(new(scale), seconds);
    }

    /// <summary>Tells the graphs on a widget's object to show or hide it.</summary>
    public static void RaiseShow(this Component widget, bool show) => Graph.Raise(widget.SceneObject, "Show", show);
}
