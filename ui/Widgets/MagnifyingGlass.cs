/// <summary>Shows on the canvas what a close-up camera sees.</summary>
public sealed class MagnifyingGlass : Component
{
    const int Pixels = 256;

    /// <summary>Half the height of the view in world units, up to 5.</summary>
    public float size;

    public Camera c = null!;
    public RawImage image = null!;

    [RunTime] public RenderTexture? renderTexture;

    protected override void OnStart()
    {
        (c.Orthographic, c.OrthographicSize) = (true, size);
        image.Texture = c.Target = renderTexture = new(Pixels, Pixels);
    }
}
