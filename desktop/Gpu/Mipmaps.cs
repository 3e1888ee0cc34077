using System.Runtime.InteropServices;

namespace MosaicRoll.Desktop;

/// <summary>
/// The smaller copies of a picture that it is read from when drawn smaller than it is, made here rather than by the
/// driver: a software driver compiles a program of its own the first time it is asked to make them, which held up the
/// first frame of a level by some 250 ms.
/// </summary>
static class Mipmaps
{
    const int BytesPerPixel = 4;

    /// <summary>Scratch room for two levels, kept for the next picture: pictures are sent whenever they change.</summary>
    static byte[] scratch = [];

    /// <summary>Sends every level below the first, down to a single pixel, to the bound texture.</summary>
    public static void Define(GL gl, int width, int height, ReadOnlySpan<byte> pixels, InternalFormat storage)
    {
        int half = Math.Max(1, width / 2) * Math.Max(1, height / 2) * BytesPerPixel;
        if (scratch.Length < 2 * half)
            scratch = new byte[2 * half];

        ReadOnlySpan<byte> larger = pixels;
        for (int level = 1, parity = 0; width > 1 || height > 1; level++, parity ^= 1)
        {
            Span<byte> smaller = scratch.AsSpan(parity * half, half);
            (width, height) = Halve(larger, width, height, smaller);
            smaller = smaller[..(width * height * BytesPerPixel)];
            gl.TexImage2D(TextureTarget.Texture2D, level, storage, (uint)width, (uint)height, 0, PixelFormat.Rgba,
                PixelType.UnsignedByte, (ReadOnlySpan<byte>)smaller);
            larger = smaller;
        }
    }

    /// <summary>
    /// Makes the next smaller level and returns its size, each side halved and rounded down. Each new pixel is the
    /// average of what it covers of the old, every channel on its own: a square of four where a side is even, and where
    /// it is odd, three in a row weighted by how much of each it covers, so that the picture is not shifted.
    /// </summary>
    public static (int Width, int Height) Halve(ReadOnlySpan<byte> pixels, int width, int height, Span<byte> into)
    {
        int newWidth = Math.Max(1, width / 2), newHeight = Math.Max(1, height / 2);
        if ((width == 1 || width % 2 == 0) && (height == 1 || height % 2 == 0))
        {
            HalveEven(MemoryMarshal.Cast<byte, uint>(pixels), width, height, MemoryMarshal.Cast<byte, uint>(into));
            return (newWidth, newHeight);
        }

        Span<float> weightsAcross = stackalloc float[3], weightsDown = stackalloc float[3];
        Span<float> sum = stackalloc float[BytesPerPixel];
        for (int y = 0; y < newHeight; y++)
        {
            int top = Taps(height, newHeight, y, weightsDown);
            for (int x = 0; x < newWidth; x++)
            {
                int left = Taps(width, newWidth, x, weightsAcross);
                sum.Clear();
                for (int down = 0; down < weightsDown.Length && top + down < height; down++)
                {
                    for (int across = 0; across < weightsAcross.Length && left + across < width; across++)
                    {
                        float weight = weightsDown[down] * weightsAcross[across];
                        int from = ((top + down) * width + left + across) * BytesPerPixel;
                        for (int channel = 0; channel < BytesPerPixel; channel++)
                            sum[channel] += weight * pixels[from + channel];
                    }
                }
                int to = (y * newWidth + x) * BytesPerPixel;
                for (int channel = 0; channel < BytesPerPixel; channel++)
                    into[to + channel] = (byte)Math.Clamp(MathF.Floor(sum[channel] + 0.5f), 0, byte.MaxValue);
            }
        }
        return (newWidth, newHeight);
    }

    /// <summary>
    /// Halves a picture whose sides are even or a single pixel, where each new pixel is the plain average of four. Most
    /// of the work of a picture is in its first halving, which is almost always this one: the four channels of a pixel
    /// are summed two at a time, in the halves of a 32-bit word, which no sum of four can overflow.
    /// </summary>
    static void HalveEven(ReadOnlySpan<uint> pixels, int width, int height, Span<uint> into)
    {
        const uint Lanes = 0x00FF00FF, Half = 0x00020002;
        int newWidth = Math.Max(1, width / 2), newHeight = Math.Max(1, height / 2);
        int across = width > 1 ? 1 : 0, down = height > 1 ? width : 0;
        for (int y = 0; y < newHeight; y++)
        {
            int row = (height > 1 ? 2 * y : y) * width;
            for (int x = 0; x < newWidth; x++)
            {
                int from = row + (width > 1 ? 2 * x : x);
                uint a = pixels[from], b = pixels[from + across], c = pixels[from + down], d = pixels[from + down + across];
                uint even = (a & Lanes) + (b & Lanes) + (c & Lanes) + (d & Lanes) + Half;
                uint odd = (a >> 8 & Lanes) + (b >> 8 & Lanes) + (c >> 8 & Lanes) + (d >> 8 & Lanes) + Half;
                into[y * newWidth + x] = (even >> 2 & Lanes) | (odd >> 2 & Lanes) << 8;
            }
        }
    }

    /// <summary>Where the old pixels that a new one covers begin along one side, and how much each of them counts.</summary>
    static int Taps(int size, int newSize, int at, Span<float> weights)
    {
        weights.Clear();
        if (size == 1)
        {
            weights[0] = 1;
            return 0;
        }
        if (size % 2 == 0)
        {
            weights[0] = weights[1] = 0.5f;
            return 2 * at;
        }
        weights[0] = (float)(newSize - at) / size;
        weights[1] = (float)newSize / size;
        weights[2] = (float)(at + 1) / size;
        return 2 * at;
    }
}
