namespace MosaicRoll.Platform;

/// <summary>A cell, or a step between cells, of a grid in space.</summary>
public readonly record struct Int3(int X, int Y, int Z)
{
    public static Int3 operator -(Int3 a, Int3 b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z);
}
