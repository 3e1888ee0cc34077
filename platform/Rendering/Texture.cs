using StbImageSharp;
using StbImageWriteSharp;

namespace MosaicRoll.Platform;

/// <summary>How a texture is read between its pixels.</summary>
public enum TextureFilter
{
    Point,
    Smooth,
}

/// <summary>A picture whose pixels can be read and written. Pixel (0, 0) is at the bottom left.</summary>
public class Texture : Asset
{
    const int Channels = 4, JpgQuality = 75;

    readonly byte[] pixels;

    /// <summary>Makes a transparent picture.</summary>
    public Texture(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        (Width, Height, pixels) = (width, height, new byte[checked(width * height * Channels)]);
    }

    /// <summary>Makes a picture from the colour of each pixel.</summary>
    public Texture(int width, int height, Func<int, int, Color> paint) : this(width, height)
    {
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
                this[x, y] = paint(x, y);
        }
    }

    public static Texture White { get; } = new(1, 1, (_, _) => Color.White) { Name = "White" };

    public int Width { get; }

    public int Height { get; }

    public TextureFilter Filter { get; init; } = TextureFilter.Smooth;

    /// <summary>Whether the picture repeats beyond its edges, over and over; otherwise its edge pixels stretch on.</summary>
    public bool Repeats { get; init; }

    /// <summary>Rises with every change, so that a renderer knows when its copy is out of date.</summary>
    public int Version { get; private set; }

    /// <summary>Red, green, blue and alpha bytes, bottom row first.</summary>
    public ReadOnlySpan<byte> Pixels => pixels;

    public Color this[int x, int y]
    {
        get
        {
            Span<byte> pixel = At(x, y);
            return new(pixel[0] / 255f, pixel[1] / 255f, pixel[2] / 255f, pixel[3] / 255f);
        }
        set
        {
            Span<byte> pixel = At(x, y);
            (pixel[0], pixel[1], pixel[2], pixel[3]) =
                (Color.ToByte(value.R), Color.ToByte(value.G), Color.ToByte(value.B), Color.ToByte(value.A));
            Version++;
        }
    }

    /// <summary>Reads a PNG or JPG image; null if the bytes are not one.</summary>
    public static Texture? Decode(byte[] file)
    {
        try
        {
            var image = ImageResult.FromMemory(file, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
            var texture = new Texture(image.Width, image.Height);
            texture.FlipRows(image.Data, texture.pixels);
            return texture;
        }
        catch (Exception)
        {
            // The decoder has no exception type of its own, and damaged data can trip it anywhere.
            return null;
        }
    }

    public byte[] EncodePng() => Encode(jpg: false);

    public byte[] EncodeJpg() => Encode(jpg: true);

    byte[] Encode(bool jpg)
    {
        const StbImageWriteSharp.ColorComponents Format = StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha;
        var topDown = new byte[pixels.Length];
        FlipRows(pixels, topDown);
        using var file = new MemoryStream();
        if (jpg)
            new ImageWriter().WriteJpg(topDown, Width, Height, Format, file, JpgQuality);
        else
            new ImageWriter().WritePng(topDown, Width, Height, Format, file);
        return file.ToArray();
    }

    void FlipRows(byte[] from, byte[] to)
    {
        int row = Width * Channels;
        for (int y = 0; y < Height; y++)
            Array.Copy(from, y * row, to, (Height - 1 - y) * row, row);
    }

    Span<byte> At(int x, int y)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)x, (uint)Width);
        return pixels.AsSpan((y * Width + x) * Channels, Channels);
    }
}
