namespace MosaicRoll.Platform;

/// <summary>What drawing a frame asks of the light, as it stood when the frame was gathered.</summary>
public readonly record struct LightView(
    Vector3 Direction, Color Color, Color SkyColor, Color GroundColor, float ShadowStrength, float ShadowDistance);
