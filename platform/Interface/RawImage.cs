namespace MosaicRoll.Platform;

/// <summary>Fills its rectangle with a whole texture.</summary>
public sealed class RawImage : CanvasElement
{
    public Texture? Texture { get; set; }

    internal override void Draw(in Painter painter, Rect area) => painter.Draw(area, Texture ?? Texture.White, Color.White);
}
