using Quorvel;

namespace UINormal;

/// <summary>
/// Lowers a rectangle's top edge by the screen's top inset, once, and pins its bottom edge. It counts in pixels, so it
/// is exact on an unscaled canvas; content that is to scale goes on a scaled canvas inside the rectangle.
/// </summary>
public sealed class UINormalSafeArea : BehaviourHasDefault
{
    public RectTransform rect = null!;

    protected override void SetDefault()
    {
        if (!rect.IsAlive())
            rect = Get<RectTransform>()!;
    }

    protected override void OnCreate()
    {
        rect.OffsetMax -= new Vector2(0, SafeInsets.Top);
        rect.OffsetMin = rect.OffsetMin with { Y = 0 };
    }
}
