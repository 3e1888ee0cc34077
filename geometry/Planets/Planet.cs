namespace Quorvel;

/// <summary>A sphere of one colour, made of six grids: one for each side of a cube.</summary>
public sealed class Planet : Component
{
    static readonly Vector3[] Directions =
        [Vector3.UnitY, -Vector3.UnitY, -Vector3.UnitX, Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ];

    /// <summary>Each face draws with a copy of this.</summary>
    public Material mat = null!;

    /// <summary>The vertices along each edge of a face, from 2 to 256.</summary>
    public int resolution = 10;

    /// <summary>Whether a change of settings rebuilds the planet.</summary>
    public bool autoUpdate = true;

    public ShapeSettings shapeSettings = null!;
    public ColourSettings colourSettings = null!;

    /// <summary>Whether an authoring panel shows these settings unfolded.</summary>
    public bool shapeSettingsFoldout, colourSettingsFoldout;

    /// <summary>The six face objects, which are kept from one build to the next.</summary>
    public MeshRenderer[] meshFilters = [];

    ShapeGenerator? shapeGenerator;
    TerrainFace[] terrainFaces = [];

    public void GeneratePlanet()
    {
        Initialize();
        GenerateMesh();
        GenerateColours();
    }

    public void OnShapeSettingsUpdated()
    {
        if (!autoUpdate)
            return;

        Initialize();
        GenerateMesh();
    }

    public void OnColourSettingsUpdated()
    {
        if (!autoUpdate)
            return;

        Initialize();
        GenerateColours();
    }

    /// <summary>Takes up the current settings, and makes the face objects that are missing.</summary>
    public void Initialize()
    {
        shapeGenerator = new(shapeSettings);
        if (meshFilters is not { Length: > 0 })
            meshFilters = new MeshRenderer[Directions.Length];

        terrainFaces = new TerrainFace[Directions.Length];
        for (int i = 0; i < Directions.Length; i++)
        {
            if (!meshFilters[i].IsAlive())
                meshFilters[i] = NewFaceObject();
            terrainFaces[i] = new(shapeGenerator, meshFilters[i].Mesh ??= new(), resolution, Directions[i]);
        }
    }

    public void GenerateMesh()
    {
        foreach (TerrainFace face in terrainFaces)
            face.ConstructMesh();
    }

    public void GenerateColours()
    {
        foreach (MeshRenderer face in meshFilters)
            face.SharedMaterial.Color = colourSettings.planetColour;
    }

    MeshRenderer NewFaceObject()
    {
        var face = new SceneObject("mesh");
        face.Transform.SetParent(Transform);
        return face.Add(new MeshRenderer { SharedMaterial = mat.Copy() });
    }
}
