namespace Quorvel.Tools;

/// <summary>A component that can keep its object's mesh as scene data.</summary>
public interface IEditMeshSave
{
    void MeshSave();
}
