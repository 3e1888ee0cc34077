/// <summary>A floor tile that waits for a cube. It remembers its pixel's colour but does not show it.</summary>
public sealed class PixelTile : Component
{
    public float size = 0.5f;
    public Color color;
    public Material? material;
}
