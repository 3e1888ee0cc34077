namespace MosaicRoll.Platform;

/// <summary>A rectangle of a texture, for use as an icon or a panel.</summary>
public sealed class Sprite(Texture texture) : Asset
{
    public Texture Texture { get; } = texture;

    /// <summary>The pixels of the texture that the sprite covers; all of them unless set.</summary>
    public Rect Area { get; init; } = new(0, 0, texture.Width, texture.Height);

    /// <summary>The point that the sprite is placed by, as shares of its width and height.</summary>
    public Vector2 Pivot { get; init; } = new(0.5f);

    /// <summary>The width in pixels of the frame that keeps its size when the sprite is stretched; 0 for none.</summary>
    public float Border { get; init; }
}
