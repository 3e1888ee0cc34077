/// <summary>Says where a planet's surface lies in each direction.</summary>
public sealed class ShapeGenerator(ShapeSettings settings)
{
    readonly ShapeSettings settings = settings;

    public Vector3 CalculatePointOnPlanet(Vector3 pointOnUnitSphere) => pointOnUnitSphere * settings.planetRadius;
}
