namespace Quorvel.HexSphere;

/// <summary>A hex sphere in the scene, played part by part: selecting as many tiles as a part holds completes it.</summary>
public sealed class HexSphereMap : BehaviourSetting<HexSphereSetting>
{
    /// <summary>A slot for each tile's object, in the order of the sphere's tiles.</summary>
    public Transform?[] Grid = [];

    public HexSpherePart? part;

    /// <summary>For the tools that turn the sphere.</summary>
    public Vector3 axis = new(0.3f, 1, 0);

    /// <summary>For the tools that fill <see cref="Grid"/>.</summary>
    public SceneObject? hexObj;

    public MeshRenderer meshFilter = null!;

    /// <summary>
    /// The part being played, or shown by <see cref="EditorPart"/>. The part being authored has an index of its own.
    /// </summary>
    public int partIndex = -1;

    [RunTime] public float _lastUpdated;

    Mesh? _mesh;
    IHexSphereMapOver? parentInterface;

    /// <summary>Builds the sphere's mesh anew, and destroys the tile objects of the old one. For editing mode only.</summary>
    public void DrawHexSphereMesh()
    {
        if (Engine.IsPlaying)
        {
            DebugLog.Info("Can't create hex in play model");
            return;
        }
        if (Setting is null)
        {
            DebugLog.Info("Create setting for hex sphere and run this.");
            return;
        }

        // Built before anything is destroyed, so that settings which are rejected cost no authored tiles.
        if (Setting.hexSphere is not null)
            DebugLog.Info($"hexSphere {Setting.hexSphere}");
        Setting.CreateHexSphere();
        HexSphere sphere = Setting.hexSphere;

        if (part is null)
            (partIndex, part) = (-1, new());
        ClearChild();
        _lastUpdated = 0;
        Grid = new Transform?[sphere.Tiles.Count];
        if (sphere.MeshDetails is not { } details)
            return;

        meshFilter.Mesh = _mesh = new() { Vertices = [.. details.Vertices], Triangles = [.. details.Triangles] };
        _mesh.RecalculateNormals();
        sphere.ReleaseMesh();
    }

    public void ClearChild()
    {
        Transform.Clear();
        Grid = [];
    }

    /// <summary>Removes the part being authored, if there is one, and destroys its tile objects.</summary>
    public void ClearPart()
    {
        if (part is null || TilesOf(part.partIndex) is not { } tiles)
            return;

        foreach (Transform tile in Living(tiles).Reverse())
        {
            Grid.AsSpan().Replace(tile, null);
            tile.SceneObject.Clear();
        }
        tiles.Clear();
        part.Parts.RemoveAt(part.partIndex);
        if (part.partIndex < part.Rotation.Count)
            part.Rotation.RemoveAt(part.partIndex);
        part.partIndex = Math.Max(part.partIndex - 1, 0);
    }

    /// <summary>
    /// Shows the tiles of the current part alone, or all of them while <see cref="partIndex"/> is negative. For editing mode
    /// only.
    /// </summary>
    public void EditorPart()
    {
        if (Engine.IsPlaying)
            return;

        Living(Grid).SetActive(partIndex < 0);
        Living(TilesOf(partIndex) ?? []).SetActive();
    }

    public void SaveRotationToPart() => part?.SetRotation(Transform.Rotation);

    /// <summary>Call this when a selection begins.</summary>
    public void EventStart()
    {
        parentInterface?.EventStart();
        DebugLog.Info("ready select feel great");
    }

    /// <summary>
    /// Call this when a selection ends. True if it completes the part: only the number of tiles counts, not which.
    /// </summary>
    public bool EventEnd(List<Transform> selectList)
    {
        parentInterface?.EventEnd(selectList);
        if (TilesOf(partIndex)?.Count != selectList.Count)
        {
            parentInterface?.LevelOverFail();
            return false;
        }

        if (TilesOf(partIndex + 1) is null)
        {
            PlanetOver();
        }
        else
        {
            partIndex++;
            LevelOver();
        }
        return true;
    }

    public void LevelOver() => parentInterface?.LevelOver();

    public void PlanetOver() => parentInterface?.PlanetOver();

    protected override void OnStart()
    {
        meshFilter = Get<MeshRenderer>()!;
        partIndex = Math.Max(partIndex, 0);
        parentInterface = GetInParents<IHexSphereMapOver>();
    }

    static IEnumerable<Transform> Living(IEnumerable<Transform?> tiles) =>
        tiles.OfType<Transform>().Where(tile => tile.IsAlive());

    List<Transform?>? TilesOf(int index) => part?.Parts.ElementAtOrDefault(index)?.hex;
}
