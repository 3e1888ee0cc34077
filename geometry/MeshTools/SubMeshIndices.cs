namespace Quorvel.Tools;

/// <summary>One sub-mesh of a snapshot.</summary>
public sealed class SubMeshIndices
{
    public MeshTopology topology;
    public int[] sub = [];
}
