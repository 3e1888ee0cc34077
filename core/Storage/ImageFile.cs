namespace Quorvel;

/// <summary>Reads image files.</summary>
public static class ImageFile
{
    /// <summary>Far larger than any picture that is drawn: a larger file is none, and reading it would only stall.</summary>
    public const long LargestFile = 64 << 20;

    /// <summary>The picture in a PNG or JPG file. If there is none to be had, the reason is logged and the result is null.</summary>
    public static Texture? Read(string path)
    {
        try
        {
            if (Texture.Decode(DataFolder.ReadWhole(path, LargestFile)) is { } texture)
                return texture;
            DebugLog.Error($"{path} is not a PNG or JPG image.");
        }
        catch (InvalidDataException unfit)
        {
            // A device or a pipe would never end, or never begin.
            DebugLog.Error($"{path} is not a PNG or JPG image, as {unfit.Message}.");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            DebugLog.Error($"{path} cannot be read: {exception.Message}");
        }
        return null;
    }
}
