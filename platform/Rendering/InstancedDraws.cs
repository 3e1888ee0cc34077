using System.Runtime.InteropServices;

namespace MosaicRoll.Platform;

/// <summary>Draws copies of a mesh that have no renderer. A draw lasts until the next frame is played.</summary>
public static class InstancedDraws
{
    /// <summary>The most copies that one draw takes.</summary>
    public const int MaxCopies = 1023;

    const int Layer = 0;

    static readonly List<(Mesh Mesh, int SubMesh, Material Material, int First, int Count)> Draws = [];
    static readonly List<Matrix4x4> Places = [];

    /// <summary>Shows every camera that sees layer 0 a copy of a sub-mesh, with its shadow, for each local-to-world matrix.</summary>
    public static void Add(Mesh mesh, int subMesh, Material material, ReadOnlySpan<Matrix4x4> places)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(places.Length, MaxCopies);
        Draws.Add((mesh, subMesh, material, Places.Count, places.Length));
        Places.AddRange(places);
    }

    internal static void Submit(DrawList list)
    {
        if (!list.Camera.VisibleLayers.Contains(Layer))
            return;

        foreach (var (mesh, subMesh, material, first, count) in Draws)
        {
            // The mesh may have been rebuilt since the draw was asked for.
            if (subMesh >= mesh.SubMeshes.Length)
                continue;

            foreach (ref readonly Matrix4x4 place in CollectionsMarshal.AsSpan(Places).Slice(first, count))
                list.Add(mesh, subMesh, material, place, Color.White, castsShadows: true);
        }
    }

    internal static void Clear()
    {
        Draws.Clear();
        Places.Clear();
    }
}
