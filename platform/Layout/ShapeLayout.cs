namespace MosaicRoll.Platform;

/// <summary>Spaces children evenly on a level circle round the object, clockwise from its z axis.</summary>
public sealed class ShapeLayout : ChildLayout
{
    public float Radius { get; set; } = 1;

    private protected override Vector3 PlaceOf(int index, int count)
    {
        var (sin, cos) = MathF.SinCos(MathF.Tau * index / count);
        return new Vector3(sin, 0, cos) * Radius;
    }
}
