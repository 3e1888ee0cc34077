namespace Quorvel;

/// <summary>Puts a material, picked at random, into one slot of a renderer at the start.</summary>
public sealed class RandomMaterals : Component
{
    /// <summary>The indices of the materials of the first picker that had <see cref="useStatic"/> on.</summary>
    public static int[]? ids;

    public bool useStatic;

    /// <summary>A note for whoever edits the scene.</summary>
    public string titleName = "";

    public Material[] materials = [];
    public Renderer renderer = null!;

    /// <summary>The slot. One that the renderer lacks changes nothing.</summary>
    public int index;

    public void CreateIDs() => ids = [.. Enumerable.Range(0, materials.Length)];

    protected override void OnCreate()
    {
        if (useStatic && ids is null or [])
            CreateIDs();
    }

    protected override void OnStart()
    {
        Material[] slots = [.. renderer.SharedMaterials];
        if (index < 0 || index >= slots.Length || materials.Length == 0)
            return;

        slots[index] = materials.Rand();
        renderer.SharedMaterials = slots;
    }
}
