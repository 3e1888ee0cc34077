namespace MosaicRoll.Platform;

/// <summary>Walkable ground, given as triangles in its object's space. All running surfaces make up the navigation mesh.</summary>
public sealed class NavigationSurface : Component
{
    public Vector3[] Vertices { get; set; } = [];

    /// <summary>Three positions in <see cref="Vertices"/> for each triangle.</summary>
    public int[] Indices { get; set; } = [];

    /// <summary>The area type of each triangle, from 0 to 31. Triangles beyond the end of the array are of type 0.</summary>
    public int[] Areas { get; set; } = [];

    internal static Roster<NavigationSurface> Running { get; } = new();

    protected override bool RunsWhileEditing => true;

    internal void AddTrianglesTo(List<GroundTriangle> triangles)
    {
        for (int i = 0; i < Indices.Length / 3; i++)
            triangles.Add(new(Corner(3 * i), Corner(3 * i + 1), Corner(3 * i + 2), i < Areas.Length ? Areas[i] : 0));
    }

    protected override void OnEnable()
    {
        Running.Add(this);
        Navigation.Version++;
    }

    protected override void OnDisable()
    {
        Running.Remove(this);
        Navigation.Version++;
    }

    Vector3 Corner(int index) => Transform.ToWorldPoint(Vertices[Indices[index]]);
}
