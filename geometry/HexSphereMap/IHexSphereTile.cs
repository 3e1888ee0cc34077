namespace Quorvel.HexSphere;

/// <summary>A scene object that stands on one tile of a hex sphere.</summary>
public interface IHexSphereTile
{
    /// <summary>Bends the object's mesh to the tile's outline.</summary>
    void WarpMesh(Vector3[] hexPoints, Tile t, Transform sphere);

    void SetTileDefault(Material mat);
}
