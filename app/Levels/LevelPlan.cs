namespace MosaicRoll.App;

/// <summary>
/// The measurements of a level, worked out from its picture. The cubes lie in a round field about the origin; beyond a
/// gap, where the ball starts, lies the picture; the rim runs round both. Rectangles are in x and z.
/// </summary>
public sealed class LevelPlan
{
    public const float TileSize = 0.5f;

    /// <summary>The least room between the rim and the field or the picture.</summary>
    const float Verge = 1.4f;

    public LevelPlan(Level level, StickBall ball)
    {
        float side = MathF.Sqrt(level.CubeCount), fullBall = ball.RadiusCarrying(level.CubeCount);
        CubeSize = Math.Clamp(0.36f - 0.0025f * side, 0.2f, 0.34f);
        ScatterRadius = 1.5f + 0.27f * side;
        FieldRadius = ScatterRadius + 0.7f;

        // Measured from the centre of the ball, which is a whole radius above the tiles.
        TileReach = Math.Max(3, fullBall + 1);

        // Cubes stay on the ball until the player leaves the field.
        Vector2 pictureSize = new Vector2(level.Picture.Width, level.Picture.Height) * (TileSize + PixelMapCreater.Grout);
        Picture = new(-pictureSize.X / 2, FieldRadius + TileReach - TileSize, pictureSize.X, pictureSize.Y);
        BallStart = new(0, StickBall.BareRadius, (FieldRadius + Picture.Y) / 2);

        // The rim holds a big ball far off, and its catch zone must still get to the edge of the field.
        float catchReach = MathF.Sqrt(MathF.Pow(fullBall + StickBall.CatchMargin, 2) - fullBall * fullBall);
        float roundField = FieldRadius + Math.Max(Verge, fullBall - catchReach + 0.3f);
        float halfWidth = Math.Max(roundField, pictureSize.X / 2 + Verge);
        Arena = Rect.Between(new(-halfWidth, -roundField), new(halfWidth, Picture.Max.Y + Math.Max(Verge, fullBall / 2)));

        ViewWidth = Math.Max(4.4f + 1.35f * FieldRadius, 0.9f * Math.Max(pictureSize.X, pictureSize.Y));

        float cubesInABox = level.CubeCount / (float)Spawn.BoxCount;
        BoxSide = (int)MathF.Ceiling(MathF.Cbrt(cubesInABox));
        BoxCell = CubeSize * 1.06f;
        BoxSize = new Vector2(BoxSide, MathF.Round(cubesInABox / (BoxSide * BoxSide))) * BoxCell;
    }

    /// <summary>Small pictures get bigger cubes, as their camera leaves room for them.</summary>
    public float CubeSize { get; }

    public float ScatterRadius { get; }

    /// <summary>No loose cube gets further from the origin than this, so none is lost or buried under the picture.</summary>
    public float FieldRadius { get; }

    /// <summary>How near the ball must come for a tile to take its cube.</summary>
    public float TileReach { get; }

    public Rect Picture { get; }

    /// <summary>The ground inside the rim.</summary>
    public Rect Arena { get; }

    public Vector3 BallStart { get; }

    /// <summary>How much ground the play camera shows from side to side, level with the ball.</summary>
    public float ViewWidth { get; }

    /// <summary>The cubes along one edge of a dig box.</summary>
    public int BoxSide { get; }

    /// <summary>The room that a packed cube takes: a little more than it needs, so that a collapse starts without overlaps.</summary>
    public float BoxCell { get; }

    /// <summary>The width and height of a dig box's block of cubes.</summary>
    public Vector2 BoxSize { get; }
}
