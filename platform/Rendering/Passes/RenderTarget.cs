namespace MosaicRoll.Platform;

/// <summary>How a target stores red, green, blue and alpha.</summary>
public enum ColorFormat
{
    None,

    /// <summary>A byte each, from 0 to 1, as the screen does.</summary>
    Bytes,

    /// <summary>A float each, of any size and sign.</summary>
    Floats,
}

/// <summary>What a temporary target is to be like.</summary>
public readonly record struct TargetDescription(int Width, int Height, ColorFormat Format, bool HasDepth);

/// <summary>A picture that commands read or draw into: one that a camera's frame knows by name, or a render texture.</summary>
public readonly record struct RenderTarget(string? Name = null, RenderTexture? Texture = null)
{
    /// <summary>What the camera has drawn so far.</summary>
    public static RenderTarget CameraColor { get; } = new("_CameraColorTexture");

    /// <summary>
    /// For the solid surface at each pixel, its world normal in red, green and blue and its distance in front of the camera
    /// in alpha. Where there is none, the normal is zero and the distance the far plane's.
    /// </summary>
    public static RenderTarget DepthNormals { get; } = new("_CameraDepthNormalsTexture");

    public override string ToString() => Name ?? Texture?.Name ?? "none";
}
