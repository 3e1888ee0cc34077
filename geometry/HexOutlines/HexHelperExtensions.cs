namespace Quorvel.HexSphere;

/// <summary><see cref="HexHelper"/> in extension form.</summary>
public static class HexHelperExtensions
{
    /// <inheritdoc cref="HexHelper.GetCubeFromMesh"/>
    public static Vector3[] GetCubeFromMesh(this Mesh mesh) => HexHelper.GetCubeFromMesh(mesh);
}
