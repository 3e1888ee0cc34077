namespace MosaicRoll.App;

/// <summary>The templates of what a level makes many of: tiles, cubes and dig boxes.</summary>
static class Pieces
{
    /// <summary>The only layer that the ball bumps into.</summary>
    public const int DigLayer = 1;

    /// <summary>Above the speed that a scattered cube reaches in its drop, so that only flying ones leave trails.</summary>
    const float TrailSpeed = 6;

    /// <summary>Cubes are drawn wide enough to meet their neighbours, as a gap thinner than a pixel would shimmer.</summary>
    const float Seamless = 1.002f + PixelMapCreater.Grout / LevelPlan.TileSize;

    static readonly Mesh CubeMesh = Shapes.NewCube(Seamless);

    static readonly Texture TileShading = Meshes.TileShading();

    /// <summary>A tile shows nothing of itself: the floor under the picture draws them all.</summary>
    public static PixelTile Tile() => SceneObject.NewTemplate("Tile").Add<PixelTile>();

    /// <summary>
    /// The tops of the tiles that the picture builder on <paramref name="picture"/> will lay, drawn as a few rectangles
    /// rather than thousands of squares: the renderer spends more on each corner and triangle than on the pixels.
    /// </summary>
    public static void TileFloor(SceneObject picture, Texture image) =>
        picture.Child("Tile floor", new(0, PixelMapCreater.TileRise, 0))
            .Show(Meshes.TileFloor(image, LevelPlan.TileSize + PixelMapCreater.Grout), Palette.Tile, castsShadows: false)
            .SharedMaterial.Texture = TileShading;

    public static SceneObject Cube(float size)
    {
        SceneObject cube = SceneObject.NewTemplate("Cube");
        cube.Tag = Tags.StickCube;
        cube.Show(CubeMesh, Color.White);
        cube.Add<MyCube>();

        // A packed cube is not solid, or those above it would keep a blasted one from flying out.
        cube.Add(new BoxCollider { NeedsBody = true });
        cube.Child("Trail")
            .Add(new TrailRenderer { Width = 0.7f * size, Lifetime = 0.28f, MinSpeed = TrailSpeed, TakesParentColor = true });
        return cube;
    }

    /// <summary>A heap of sand, with a spade in it, round the foot of a block of cubes.</summary>
    public static DigAble DigBox(float width)
    {
        SceneObject box = SceneObject.NewTemplate("Dig box");
        (box.Tag, box.Layer) = (Tags.DigObj, DigLayer);

        // Thin, so that the ball gets in among the cubes; tall, so that a ball of any size meets its straight side.
        box.Add(new CapsuleCollider
        {
            Radius = Math.Max(0.42f, 0.25f * width),
            Height = 24,
            Center = new(0, 8, 0),
            ExcludedLayers = ~LayerMask.Of(PlayScene.BallLayer),
        });
        float heapRadius = 0.9f * width + 0.2f, heapHeight = 0.4f * width;
        box.Show(Meshes.Heap(heapRadius, heapHeight), Palette.Sand);
        box.Add<MeshDeformer>();
        box.Add(new NoiseDeformer { Amount = 0.035f });
        box.Add<StretchDeformer>();
        AddSpade(box, width, heapRadius, heapHeight, size: 0.5f + 0.3f * width);

        SceneObject dust = box.Child("Dust");
        box.Add(new DigShow
        {
            width = width,
            dust = dust.Add(new ParticleSystem
            {
                ConeAngle = 60,
                Radius = 0.3f,
                Speed = new(3, 7),
                Lifetime = new(0.4f, 0.8f),
                Size = new(0.08f, 0.2f),
                Spin = new(100, 400),
                Gravity = 14,
                ShrinkShare = 0.5f,
                Palette = [Palette.Sand, Palette.Wood],
            }),
        });
        dust.Transform.LocalEulerAngles = new(-90, 0, 0);
        return box.Add<DigAble>();
    }

    /// <summary>
    /// Stuck in the sand beside the block, on the side away from the sun. Its shadow then starts at its foot and falls on
    /// the sand; from the top of the block it would fall far off on the ground and seem to float.
    /// </summary>
    static void AddSpade(SceneObject box, float width, float heapRadius, float heapHeight, float size)
    {
        Vector3 away = (Quaternion.FromEuler(Views.SunAngles) * Vector3.UnitZ) with { Y = 0 };
        away = away.Normalized();
        float reach = 0.5f * width + 0.3f * (heapRadius - 0.5f * width);
        float sand = heapHeight * MathF.Cos(reach / heapRadius * MathF.PI / 2);
        SceneObject spade = box.Child("Spade", away * reach + new Vector3(0, sand, 0), new(size));

        // Leaning out from the block, turned a little so that the blade catches the light.
        Quaternion lean = Quaternion.CreateFromAxisAngle(Vector3.Cross(Vector3.UnitY, away), float.DegreesToRadians(18));
        spade.Transform.LocalRotation = lean * Quaternion.FromEuler(new(0, 30, 0));
        spade.Child("Blade", new(0, 0.15f, 0), new(0.5f, 0.65f, 0.06f)).Show(Shapes.Cube, Palette.Steel);
        spade.Child("Shaft", new(0, 0.9f, 0), new(0.1f, 0.95f, 0.1f)).Show(Shapes.Cube, Palette.Wood);
        spade.Child("Grip", new(0, 1.4f, 0), new(0.42f, 0.12f, 0.12f)).Show(Shapes.Cube, Palette.Wood);
    }
}
