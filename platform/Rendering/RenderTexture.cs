namespace MosaicRoll.Platform;

/// <summary>
/// A texture that shows what a camera draws into it. That picture stays on the GPU, for as long as it is drawn into or
/// shown: reading pixels here does not see it.
/// </summary>
public sealed class RenderTexture(int width, int height) : Texture(width, height);
