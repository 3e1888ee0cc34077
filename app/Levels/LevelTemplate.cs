namespace MosaicRoll.App;

/// <summary>Puts together the template of one level: its arena, its picture builder, its spawner and its cameras.</summary>
static class LevelTemplate
{
    const float BoxRingShare = 0.58f;

    public static SceneObject Build(Level level, StickBall ball, FinishView finishView, ParticleSystem confetti, Hud hud)
    {
        var plan = new LevelPlan(level, ball);
        SceneObject root = SceneObject.NewTemplate(level.Name);
        root.Add(new LevelStage
        {
            ball = ball.Get<StayInside>()!,
            arena = plan.Arena,
            ballStart = plan.BallStart,
            finishView = finishView,
            picture = plan.Picture,
            confetti = confetti,
            numberLabel = hud.LevelNumber,
            nameLabel = hud.LevelName,
            howToPlay = hud.HowToPlay,
            howToDig = hud.HowToDig,
        });
        Arena.Build(root, plan);
        Views.AddPlayCamera(root, plan, ball, hud.Overhead);
        AddSpawner(root, plan);

        // The builder centres itself from side to side; its origin is the middle of the bottom left tile.
        SceneObject picture = root.Child("Picture", new(0, 0, plan.Picture.Y + LevelPlan.TileSize / 2));
        Pieces.TileFloor(picture, level.Picture);
        picture.Add(new PixelMapCreater
        {
            texture = level.Picture,
            pixelTile = Pieces.Tile(),
            tileSize = LevelPlan.TileSize,
            distanceThreshold = plan.TileReach,
            uiCanvas = hud.Canvas,
            cubesNumText = hud.TilesLeft,
        });
        return root;
    }

    static void AddSpawner(SceneObject root, LevelPlan plan)
    {
        SceneObject holder = root.Child("Spawn");
        Spawn spawn = holder.Add(new Spawn
        {
            radius = plan.ScatterRadius,
            cube = Pieces.Cube(plan.CubeSize),
            cubeSize = plan.CubeSize,
            digObj = Pieces.DigBox(plan.BoxSize.X),
        });
        // The first box stands straight between the ball and the middle of the field, where a first push goes.
        for (int i = 0; i < Spawn.BoxCount; i++)
        {
            var turn = Quaternion.FromEuler(new(0, 360f * i / Spawn.BoxCount, 0));
            SceneObject group = holder.Child($"group{i + 1}", turn * Vector3.UnitZ * plan.FieldRadius * BoxRingShare);
            group.Transform.LocalEulerAngles = new(0, 25 + 20 * i, 0);
            group.Add(new GridLayout { Columns = plan.BoxSide, Rows = plan.BoxSide, CellSize = new(plan.BoxCell) });
            spawn.groupList.Add(group.Transform);
        }
    }
}
