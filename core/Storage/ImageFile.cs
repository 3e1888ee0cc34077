namespace Quorvel;

/// <summary>Reads image files.</summary>
public static class ImageFile
{
    /// <summary>The picture in a PNG or JPG file. If there is none to be had, the reason is logged and the result is null.</summary>
    public static Texture? Read(string path)
    {
        try
        {
            if (Texture.Decode(File.ReadAllBytes(path)) is { } texture)
                return texture;
            DebugLog.Error($"{path} is not a PNG or JPG image.");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            DebugLog.Error($"{path} cannot be read: {exception.Message}");
        }
        return null;
    }
}
