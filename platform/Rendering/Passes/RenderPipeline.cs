namespace MosaicRoll.Platform;

/// <summary>The features that extend every camera's frame, and the values that all custom shaders can read.</summary>
public static class RenderPipeline
{
    internal static List<RenderFeature> Features { get; } = [];

    internal static Dictionary<string, Matrix4x4> GlobalMatrices { get; } = [];

    /// <summary>Whether any feature is listed.</summary>
    public static bool HasFeatures => Features.Count > 0;

    /// <summary>Creates a feature and lists it. Adding it again after its settings have changed creates it anew.</summary>
    public static void Add(RenderFeature feature)
    {
        feature.Create();
        if (!Features.Contains(feature))
            Features.Add(feature);
    }

    /// <summary>The identity until a command sets it.</summary>
    public static Matrix4x4 GlobalMatrix(string name) => GlobalMatrices.GetValueOrDefault(name, Matrix4x4.Identity);

    internal static void Reset()
    {
        Features.Clear();
        GlobalMatrices.Clear();
    }
}
