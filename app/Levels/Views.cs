namespace MosaicRoll.App;

/// <summary>Where the cameras stand. They are framed for a portrait window; any other shape shows that much and more.</summary>
static class Views
{
    const float FieldOfView = 44, PlayPitch = 57;

    /// <summary>The turn of the sunlight: steep, and from the front right.</summary>
    public static readonly Vector3 SunAngles = new(60, -32, 0);

    // How far the ball may get from the middle of the view when it is at the rim, in widths of the view.
    const float StraySideways = 0.33f, StrayBehind = 0.5f, StrayAhead = 0.75f;

    /// <summary>The width and height of the view at a distance of one unit.</summary>
    static readonly Vector2 Spread =
        new Vector2(Screen.DefaultWidth / (float)Screen.DefaultHeight, 1) * 2 * MathF.Tan(float.DegreesToRadians(FieldOfView / 2));

    public static VirtualCamera NewCamera(int priority) => new()
    {
        Priority = priority,
        FieldOfView = FieldOfView,
        MinHorizontalFieldOfView = float.RadiansToDegrees(2 * MathF.Atan(Spread.X / 2)),
    };

    public static void AddPlayCamera(SceneObject level, LevelPlan plan, StickBall ball, RectTransform[] overhead)
    {
        CameraFocus focus = level.Child("Camera focus").Add(new CameraFocus
        {
            ball = ball.Transform,
            sidewaysShare = Maths.Clamp01(1 - StraySideways * plan.ViewWidth / plan.Arena.Max.X),
            nearest = plan.Arena.Min.Y + StrayBehind * plan.ViewWidth,
            furthest = plan.Arena.Max.Y - StrayAhead * plan.ViewWidth,
        });

        // The camera is a child of the rig, which only ever slides, so the view stays steady as the ball rolls.
        SceneObject rig = level.Child("Camera rig", focus.PointFor(plan.BallStart));
        rig.Add(new CameraFollow { target = focus.Transform });
        float distance = plan.ViewWidth / Spread.X;
        SceneObject camera = LookDown(rig, "Play camera", Vector3.Zero, PlayPitch, distance);
        camera.Add(NewCamera(priority: 1));
        camera.Add(new PlayView { ball = ball, picture = plan.Picture, overhead = overhead });

        SceneObject sun = level.Child("Sun");
        sun.Transform.LocalEulerAngles = SunAngles;
        sun.Add(new Light { ShadowDistance = 1.7f * distance, ShadowStrength = 0.75f });
    }

    static SceneObject LookDown(SceneObject parent, string name, Vector3 focus, float pitch, float distance)
    {
        var tilt = Quaternion.FromEuler(new(pitch, 0, 0));
        SceneObject view = parent.Child(name, focus - tilt * Vector3.UnitZ * distance);
        view.Transform.LocalRotation = tilt;
        return view;
    }
}
