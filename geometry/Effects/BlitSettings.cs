namespace Quorvel;

/// <summary>What a blit reads or draws into.</summary>
public enum Target
{
    CameraColor,

    /// <summary>A target that goes by the name under which shaders read it.</summary>
    TextureID,
    RenderTextureObject,
}

/// <summary>Says when a <see cref="Blit"/> runs, through what, and from where to where.</summary>
public sealed class BlitSettings
{
    public PassPoint Event = PassPoint.AfterSolids;
    public Material? blitMaterial;

    /// <summary>-1 for all passes.</summary>
    public int blitMaterialPassIndex;

    /// <summary>Gives all shaders the camera's view-to-world matrix as "_InverseView".</summary>
    public bool setInverseViewMatrix;

    public bool requireDepthNormals;
    public Target srcType;
    public string srcTextureId = "_CameraColorTexture";
    public RenderTexture? srcTextureObject;
    public Target dstType;
    public string dstTextureId = "_BlitPassTexture";
    public RenderTexture? dstTextureObject;

    /// <summary>Whether a destination that goes by a name has <see cref="graphicsFormat"/> rather than the camera's.</summary>
    public bool overrideGraphicsFormat;

    public ColorFormat graphicsFormat;
}
