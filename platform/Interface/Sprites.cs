namespace MosaicRoll.Platform;

/// <summary>Shared white sprites of the basic shapes, with smooth edges, for images to tint.</summary>
public static class Sprites
{
    const int DiscRadius = 96, RingWidth = 12, CornerRadius = 32, PanelMiddle = 4;

    /// <summary>A rectangle with round corners, whose radius is the border that it is drawn with.</summary>
    public static Sprite Panel { get; } = Paint(nameof(Panel), CornerRadius + PanelMiddle, border: CornerRadius, depthAt: point =>
        CornerRadius - Vector2.Max(Vector2.Abs(point) - new Vector2(PanelMiddle), Vector2.Zero).Length());

    public static Sprite Disc { get; } = Paint(nameof(Disc), DiscRadius, point => DiscRadius - point.Length());

    public static Sprite Ring { get; } = Paint(nameof(Ring), DiscRadius, point =>
        Math.Min(DiscRadius - point.Length(), point.Length() - (DiscRadius - RingWidth)));

    /// <summary>Paints a shape from how many pixels deep in it each point is, measured from the sprite's centre.</summary>
    static Sprite Paint(string name, int reach, Func<Vector2, float> depthAt, float border = 0)
    {
        // The edge fades inside the sprite, and over more than a pixel, so that it is still smooth at half the size.
        const float Fade = 1.5f;
        var texture = new Texture(2 * reach, 2 * reach, (x, y) =>
            Color.White with { A = Maths.Clamp01(depthAt(new(x + 0.5f - reach, y + 0.5f - reach)) / Fade) });
        return new(texture) { Name = name, Border = border };
    }
}
