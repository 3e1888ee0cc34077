using System.Runtime.InteropServices;

namespace MosaicRoll.Platform;

/// <summary>A textured parallelogram on the screen, in pixels from the bottom left.</summary>
/// <param name="Texture">What it shows.</param>
/// <param name="Uv">The part of the texture shown, in shares of its size.</param>
/// <param name="Color">Multiplies the texture.</param>
/// <param name="Origin">Where the bottom left of that part goes.</param>
/// <param name="Across">From there to its bottom right.</param>
/// <param name="Up">From there to its top left.</param>
public readonly record struct OverlayQuad(Texture Texture, Rect Uv, Color Color, Vector2 Origin, Vector2 Across, Vector2 Up);

/// <summary>Everything flat that is blended over the cameras' picture this frame, back to front.</summary>
public static class Overlay
{
    static readonly List<OverlayQuad> Added = [];

    public static ReadOnlySpan<OverlayQuad> Quads => CollectionsMarshal.AsSpan(Added);

    internal static void Add(in OverlayQuad quad) => Added.Add(quad);

    internal static void Clear() => Added.Clear();
}
