/// <summary>A cube that stands for one pixel of the picture.</summary>
public sealed class MyCube : Component
{
    /// <summary>The pixel's colour, unchanged, so that it matches its tiles exactly.</summary>
    public Color color;

    [RunTime] public Renderer? renderer;

    protected override void OnStart() => renderer = Get<Renderer>();
}
