using Quorvel;

/// <summary>Shifts a canvas element, once, by an inset. It counts in pixels, so it is exact on an unscaled canvas.</summary>
public sealed class SafeScreenRectView : Component
{
    /// <summary>Shifts along x by the left inset, or else along y by the bottom inset.</summary>
    public bool XorY;

    /// <summary>Adds the inset, or else subtracts it.</summary>
    public bool add;

    protected override void OnStart()
    {
        Vector2 inset = XorY ? new(SafeInsets.Left, 0) : new(0, SafeInsets.Bottom);
        Get<RectTransform>()!.AnchoredPosition += add ? inset : -inset;
    }
}
