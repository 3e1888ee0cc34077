namespace MosaicRoll.App;

/// <summary>On the success camera: frames the finished picture between the top bar and the end panel, whatever its size.</summary>
sealed class FinishView : Component
{
    const float Pitch = 84, Margin = 0.05f;

    /// <summary>A picture smaller than this is shown as if it were this wide and deep, so that a few tiles do not fill the screen.</summary>
    const float LeastSize = 5;

    /// <summary>The tiles, in x and z.</summary>
    public Rect picture;

    public RectTransform topBar = null!, endPanel = null!;

    readonly Vector3[] corners = new Vector3[8];

    protected override void OnCreate() => Transform.Rotation = Quaternion.FromEuler(new(Pitch, 0, 0));

    /// <summary>Stands where the whole picture is seen. Called every frame, as the window may change its shape.</summary>
    public void Place()
    {
        Vector2 size = Vector2.Max(picture.Size, new(LeastSize)), min = picture.Center - size / 2;
        for (int i = 0; i < corners.Length; i++)
        {
            // The top of a landed cube is as high above the floor as a tile is wide.
            corners[i] = new(min.X + (i & 1) * size.X, (i >> 2 & 1) * LevelPlan.TileSize, min.Y + (i >> 1 & 1) * size.Y);
        }

        Vector3 middle = new(picture.Center.X, 0, picture.Center.Y);
        Rect room = Framing.Room(Framing.Heights(endPanel).Top, Framing.Heights(topBar).Bottom, Margin);
        Transform.Position = Framing.Fit(corners, Transform.Rotation, Framing.Lens(Get<VirtualCamera>()!), room, middle, centred: true);
    }

    protected override void OnAfterFrame() => Place();
}
