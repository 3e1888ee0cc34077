using System.Globalization;
using Quorvel;

/// <summary>
/// Turns a picture into the puzzle: a tile and a cube for every opaque pixel. Empty tiles near the ball take cubes of
/// their colour from it, and the last to do so ends the level.
/// </summary>
public sealed class PixelMapCreater : Singleton<PixelMapCreater>
{
    /// <summary>The gap between neighbouring tiles.</summary>
    public const float Grout = 0.02f;

    /// <summary>How far the top of a tile stands above the ground.</summary>
    public const float TileRise = 0.01f;

    const float CubeAboveTile = 0.2f, GrowSeconds = 0.8f;

    public Texture? texture;
    public PixelTile pixelTile = null!;
    public float tileSize = 0.5f;

    /// <summary>An empty tile claims a cube while the centre of the ball is nearer than this; from 1 to 40.</summary>
    public float distanceThreshold = 5;

    /// <summary>The speed of a cube on its way to a tile.</summary>
    public float moveSpeed = 20;

    public Canvas? uiCanvas;

    /// <summary>Shows how many tiles are still empty.</summary>
    public Label? cubesNumText;

    [RunTime] public readonly List<ColorPosition> colorPositions = [];

    /// <summary>The tiles that are still waiting for a cube.</summary>
    [RunTime] public readonly List<PixelTile> tileList = [];

    /// <summary>The picture's distinct colours in order of first appearance.</summary>
    [RunTime] public readonly List<Color> pixelColorList = [];

    /// <summary>The tiles of each colour.</summary>
    [RunTime] public readonly Dictionary<Color, List<SceneObject>> cubeColorDic = [];

    /// <summary>The cubes in flight, and where each will land.</summary>
    [RunTime] public readonly Dictionary<SceneObject, Vector3> movingDic = [];

    /// <summary>The tiles that claimed a cube this frame.</summary>
    [RunTime] public readonly List<PixelTile> removeTileList = [];

    /// <summary>A box that holds every tile, in this object's own space.</summary>
    Bounds tiledSpace;

    /// <summary>The empty tiles by pixel, column by column, so that claiming looks only at those near the ball.</summary>
    PixelTile?[,] emptyAt = new PixelTile?[0, 0];

    /// <summary>The place in <see cref="pixelColorList"/> of each pixel's colour.</summary>
    int[,] paletteAt = new int[0, 0];

    /// <summary>The ball's cubes of each colour of <see cref="pixelColorList"/> this frame.</summary>
    List<SceneObject>?[] bucketOf = [];

    readonly HashSet<PixelTile> claimed = new(ReferenceEqualityComparer.Instance);

    /// <summary>The landed cubes still growing to the size of a tile, each with when it landed and its size then.</summary>
    readonly List<(Transform Cube, float Landed, Vector3 From)> growing = [];

    /// <summary>The count shown for each number of tiles left, made once so that a landing makes no new text.</summary>
    string[] counts = [];

    protected override void OnStart()
    {
        DebugLog.Info("pixel map start");
        if (texture is null)
            return;

        for (int x = 0; x < texture.Width; x++)
        {
            for (int y = 0; y < texture.Height; y++)
            {
                if (texture[x, y] is { A: not 0 } color)
                    colorPositions.Add(new(color, new(x, y)));
            }
        }
        Transform.Position = Transform.Position with { X = tileSize * -texture.Width * 0.5f };
        (emptyAt, paletteAt) = (new PixelTile?[texture.Width, texture.Height], new int[texture.Width, texture.Height]);
        MakeCraftTileMap();
        SpawnStickCubes();
    }

    protected override void OnFrame()
    {
        if (tileList.Count > 0)
            ClaimCubes();
        if (movingDic.Count > 0)
            DeliverCubes();
    }

    protected override void OnAfterFrame()
    {
        if (growing.Count > 0)
            GrowCubes();
    }

    void MakeCraftTileMap()
    {
        Dictionary<Color, int> paletteIndex = [];
        foreach (var (color, pixel) in colorPositions)
        {
            PixelTile tile = pixelTile.Instantiate(Transform.Position, Transform.Rotation, Transform);
            Vector2 spot = pixel * (tileSize + Grout);
            tile.Transform.LocalPosition = new(spot.X, -0.5f * tileSize + TileRise, spot.Y);
            tile.Transform.LocalScale = new(tileSize);
            tile.color = color;
            tileList.Add(tile);
            emptyAt[(int)pixel.X, (int)pixel.Y] = tile;

            if (!cubeColorDic.TryGetValue(color, out List<SceneObject>? sameColor))
            {
                pixelColorList.Add(color);
                cubeColorDic[color] = sameColor = [];
                StickBall.I.cubeColorDic.TryAdd(color, []);
                paletteIndex[color] = pixelColorList.Count - 1;
            }
            sameColor.Add(tile.SceneObject);
            paletteAt[(int)pixel.X, (int)pixel.Y] = paletteIndex[color];
        }
        bucketOf = new List<SceneObject>?[pixelColorList.Count];

        // Room for every cube from the start, so that gathering them grows no list while the ball rolls.
        StickBall ball = StickBall.I;
        ball.MakeRoomFor(colorPositions.Count);
        foreach (var (color, tiles) in cubeColorDic)
            ball.cubeColorDic[color].EnsureCapacity(tiles.Count);
        Transform.EnsureChildCapacity(Transform.Children.Length + colorPositions.Count);
        movingDic.EnsureCapacity(colorPositions.Count);
        removeTileList.EnsureCapacity(colorPositions.Count);
        claimed.EnsureCapacity(colorPositions.Count);
        growing.EnsureCapacity(colorPositions.Count);
        counts = [.. Enumerable.Range(0, tileList.Count + 1).Select(count => count.ToString(CultureInfo.InvariantCulture))];
        tiledSpace = Bounds.Around([.. tileList.Select(tile => tile.Transform.LocalPosition)]);
        ShowTilesLeft();
    }

    void SpawnStickCubes()
    {
        int levelIndex = LevelControllerPuzzle.instance.levelIndex;
        DebugLog.Info($"{levelIndex}");
        if (int.IsOddInteger(levelIndex))
            Spawn.I.SpawnPixelToBox(colorPositions);
        else
            Spawn.I.SpawnPixelMapCubes(colorPositions);
    }

    void ClaimCubes()
    {
        removeTileList.Clear();
        StickBall ball = StickBall.I;
        Vector3 ballPosition = ball.Transform.Position;
        if (IsFarFromEveryTile(ballPosition))
            return;

        // Most frames the ball carries no cube that an empty tile wants, and nothing need be measured.
        bool anyWanted = false;
        for (int i = 0; i < bucketOf.Length; i++)
        {
            bucketOf[i] = ball.cubeColorDic.GetValueOrDefault(pixelColorList[i]);
            anyWanted |= bucketOf[i] is { Count: > 0 };
        }
        if (!anyWanted)
            return;

        // Column by column, row by row within each, as the tiles were made and are listed.
        var (first, last) = PixelsInReach(ballPosition);
        for (int x = first.X; x <= last.X; x++)
        {
            for (int y = first.Y; y <= last.Y; y++)
            {
                if (emptyAt[x, y] is { } tile && bucketOf[paletteAt[x, y]] is { Count: > 0 }
                    && Vector3.Distance(ballPosition, tile.Transform.Position) < distanceThreshold
                    && ball.TakeCubeLeavingItListed(tile.color) is { } cube)
                {
                    cube.Transform.SetParent(Transform);
                    movingDic.TryAdd(cube, tile.Transform.Position + new Vector3(0, CubeAboveTile, 0));
                    removeTileList.Add(tile);
                    emptyAt[x, y] = null;
                }
            }
        }
        if (removeTileList.Count == 0)
            return;

        ball.DropTakenFromList();
        // Added one by one: taking the list as any sequence would box its enumerator.
        foreach (PixelTile tile in removeTileList)
            claimed.Add(tile);
        tileList.RemoveAllOf(claimed);
        claimed.Clear();
        if (tileList.Count == 0)
        {
            DebugLog.Info("game over");
            EventManager.GameType.Raise(false);
        }
    }

    /// <summary>
    /// The corners of the block of pixels whose tiles may lie within reach of a point. Tiles stand where they were laid
    /// in this object's space; a point that far from the ball there is at least as far in the world.
    /// </summary>
    ((int X, int Y) First, (int X, int Y) Last) PixelsInReach(Vector3 point)
    {
        Vector3 local = Transform.ToLocalPoint(point), scale = Vector3.Abs(Transform.WorldScale);
        float reach = distanceThreshold / Math.Min(scale.X, Math.Min(scale.Y, scale.Z)), spacing = tileSize + Grout;
        int width = emptyAt.GetLength(0), height = emptyAt.GetLength(1);
        if (!float.IsFinite(reach) || spacing <= 0)
            return ((0, 0), (width - 1, height - 1));

        return ((Pixel(local.X - reach, width), Pixel(local.Z - reach, height)), (Pixel(local.X + reach, width), Pixel(local.Z + reach, height)));

        int Pixel(float along, int count) => (int)Math.Clamp(MathF.Floor(along / spacing), 0, count - 1);
    }

    /// <summary>Spares measuring to thousands of tiles while the ball is away. In doubt it says no.</summary>
    bool IsFarFromEveryTile(Vector3 point)
    {
        Bounds tiles = tiledSpace.Transformed(Transform.LocalToWorld);
        return Vector3.Distance(point, Vector3.Clamp(point, tiles.Min, tiles.Max)) > distanceThreshold + tileSize;
    }

    void DeliverCubes()
    {
        int flying = movingDic.Count;
        foreach (var (cube, target) in movingDic)
        {
            if (!cube.Transform.FlyTo(target, moveSpeed))
                continue;

            cube.Transform.Rotation = Quaternion.Identity;
            growing.Add((cube.Transform, Time.Now, cube.Transform.LocalScale));
            movingDic.Remove(cube);
        }
        if (movingDic.Count < flying)
            ShowTilesLeft();
    }

    /// <summary>Springs each landed cube to the size of a tile, and lets go of those that are done or gone.</summary>
    void GrowCubes()
    {
        int still = 0;
        Vector3 size = new(tileSize);
        for (int i = 0; i < growing.Count; i++)
        {
            var (cube, landed, from) = growing[i];
            if (!cube.IsAlive())
                continue;

            float share = (Time.Now - landed) / GrowSeconds;
            cube.LocalScale = share >= 1 ? size : Vector3.Lerp(from, size, Ease.OutElastic.Evaluate(share));
            if (share < 1)
                growing[still++] = growing[i];
        }
        growing.RemoveRange(still, growing.Count - still);
    }

    void ShowTilesLeft()
    {
        int left = tileList.Count;
        cubesNumText?.Text = left < counts.Length ? counts[left] : left.ToString(CultureInfo.InvariantCulture);
    }
}
