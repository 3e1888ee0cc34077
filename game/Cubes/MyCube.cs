/// <summary>A cube that stands for one pixel of the picture.</summary>
public sealed class MyCube : Component
{
    /// <summary>The pixel's colour, unchanged, so that it matches its tiles exactly.</summary>
    public Color color;

    [RunTime] public Renderer? renderer;

    /// <summary>
    /// The cubes in the scene, in the order they came into it: a view that must see them all reads them here, as
    /// searching the scene for them reads every object in it.
    /// </summary>
    public static Roster<MyCube> InScene { get; } = new();

    protected override void OnEnable() => InScene.Add(this);

    protected override void OnStart() => renderer = Get<Renderer>();

    protected override void OnDisable() => InScene.Remove(this);
}
