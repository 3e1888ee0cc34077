/// <summary>The shape of a planet.</summary>
public sealed class ShapeSettings : Asset
{
    public float planetRadius = 1;
}
