namespace MosaicRoll.Platform;

/// <summary>A component that cameras draw while it is running.</summary>
public abstract class Renderer : Component
{
    [Authored] Material first = Material.Default;
    Material? ownMaterial;

    /// <summary>One material for each sub-mesh, shared with whatever else uses them. After changing one, assign the array again.</summary>
    public Material[] SharedMaterials
    {
        get;
        set
        {
            (field, first) = (value, Material.ForSubMesh(value, 0));
            NoteMove();
        }
    } = [];

    /// <summary>The first material. Changing it changes everything that shares it.</summary>
    public Material SharedMaterial
    {
        get => first;
        set => SharedMaterials = SharedMaterials.Length > 1 ? [value, .. SharedMaterials.AsSpan(1)] : [value];
    }

    /// <summary>The first material, swapped on first use for a copy that this renderer alone draws with.</summary>
    public Material OwnMaterial => SharedMaterial == ownMaterial ? ownMaterial : SharedMaterial = ownMaterial = SharedMaterial.Copy();

    internal static Roster<Renderer> Running { get; } = new();

    protected override bool RunsWhileEditing => true;

    /// <summary>Adds what this renderer shows to the list of one camera.</summary>
    internal abstract void Submit(DrawList list);

    /// <summary>Hears that the renderer, its object or what it draws with has changed, so that nothing old is shown.</summary>
    internal virtual void NoteMove() { }

    /// <summary>
    /// Whether the renderer may hear of a move on a thread of its own, beside others reading bodies back, through
    /// <see cref="NoteMoveAlongside"/>.
    /// </summary>
    internal virtual bool HearsMovesAlongside => true;

    /// <summary>As <see cref="NoteMove"/>, told beside others where <see cref="HearsMovesAlongside"/>; by default the same.</summary>
    internal virtual void NoteMoveAlongside() => NoteMove();

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable() => Running.Remove(this);
}
