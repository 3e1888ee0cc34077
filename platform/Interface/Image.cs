namespace MosaicRoll.Platform;

/// <summary>Fills its rectangle with a tinted sprite, sliced if the sprite has a border, or with plain colour.</summary>
public sealed class Image : CanvasElement
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>How wide the sprite's border is drawn, in canvas units; unless set, one unit for each of its pixels.</summary>
    public float? Border { get; set; }

    internal override void Draw(in Painter painter, Rect area) => painter.Draw(area, Sprite, Border, Color);
}
