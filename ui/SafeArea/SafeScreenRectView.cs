using Quorvel;

/// <summary>Shifts a canvas element, once, by as much of the screen as an inset takes.</summary>
public sealed class SafeScreenRectView : Component
{
    /// <summary>Shifts along x by the left inset, or else along y by the bottom inset.</summary>
    public bool XorY;

    /// <summary>Adds the inset, or else subtracts it.</summary>
    public bool add;

    protected override void OnStart()
    {
        Vector2 inset = XorY ? new(SafeInsets.Left, 0) : new(0, SafeInsets.Bottom);
        if (GetInParents<CanvasScaler>() is { Enabled: true } scaler)
            inset /= scaler.PixelsPerUnit;
        Get<RectTransform>()!.AnchoredPosition += add ? inset : -inset;
    }
}
