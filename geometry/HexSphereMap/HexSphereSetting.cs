using System.Diagnostics.CodeAnalysis;

namespace Quorvel.HexSphere;

/// <summary>The size and fineness of a hex sphere, and the sphere last built from them.</summary>
public sealed class HexSphereSetting : Asset
{
    /// <summary>At least 5. The surface lies at half of it.</summary>
    public float radius = 10;

    /// <summary>The steps along each edge of the icosahedron, from 1 to 15.</summary>
    public int divisions = 4;

    /// <summary>From 0.1 to 1, at which tiles touch.</summary>
    public float hexSize = 1;

    [RunTime] public HexSphere? hexSphere;

    [MemberNotNull(nameof(hexSphere))]
    public void CreateHexSphere()
    {
        var built = new HexSphere();
        built.HexSphereBuild(radius, divisions, hexSize);
        hexSphere = built;
    }
}
