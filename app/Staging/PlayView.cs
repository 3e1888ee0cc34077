using System.Runtime.InteropServices;

namespace MosaicRoll.App;

/// <summary>
/// On the play camera: it draws back, when it must, to show what the player is looking for. Until the ball first moves
/// that is the whole picture; and whenever the ball carries nothing, it is every cube that is still to be gathered, so
/// the last ones are never a search. Once the ball carries a cube again, the camera eases back in.
/// </summary>
sealed class PlayView : Component
{
    /// <summary>The share of the screen's height and width kept clear round what is shown.</summary>
    const float Margin = 0.08f;

    /// <summary>How fast the camera eases out and in, as a share of the remaining way a second.</summary>
    const float EaseRate = 2.5f;

    public StickBall ball = null!;

    /// <summary>The tiles, in x and z.</summary>
    public Rect picture;

    /// <summary>The top bar and the notes under it. What the view shows, it shows below those that are showing.</summary>
    public RectTransform[] overhead = [];

    readonly List<Vector3> shown = [];
    List<Waiting>? waiting;
    VirtualCamera lens = null!;
    Vector3 playPlace, drawnBack;
    bool pictureShown = true;

    protected override void OnStart()
    {
        lens = Get<VirtualCamera>()!;
        playPlace = Transform.LocalPosition;
        PlayerController.I.joystick.Engaged.Add(() => pictureShown = false);
    }

    protected override void OnAfterFrame()
    {
        Vector3 play = Transform.Parent!.ToWorldPoint(playPlace);
        GatherWhatToShow();
        Vector3 wanted = Framing.Fit(CollectionsMarshal.AsSpan(shown), Transform.Rotation, Framing.Lens(lens),
            Framing.Room(0, Below(overhead), Margin), play) - play;

        // A level opens on the view that it asks for, and holds it while the player looks; only later changes are eased.
        drawnBack = pictureShown ? wanted : drawnBack + (wanted - drawnBack) * Maths.Clamp01(EaseRate * Time.Delta);
        Transform.Position = play + drawnBack;
    }

    static float Below(RectTransform[] elements)
    {
        float lowest = Screen.Height;
        foreach (RectTransform element in elements)
        {
            if (element.SceneObject.IsActive)
                lowest = Math.Min(lowest, Framing.Heights(element).Bottom);
        }
        return lowest;
    }

    void GatherWhatToShow()
    {
        shown.Clear();

        // A cube on the ball always has an empty tile to go to, as each colour has as many cubes as tiles.
        bool carrying = ball.cubesList.Count > 0 || ball.flyCubeList.Count > 0;
        if (!carrying)
        {
            waiting ??= [.. Scene.FindAll<MyCube>().Select(cube => new Waiting(cube))];
            waiting.RemoveAll(cube => !cube.IsWaiting());
            foreach (Waiting cube in waiting)
                shown.Add(cube.Cube.Transform.Position);
        }
        if (pictureShown)
            AddCorners(new(picture.Center.X, 0, picture.Center.Y), picture.Size / 2);
        if (shown.Count > 0)
            AddCorners(ball.Transform.Position, new(ball.colliderSize));
    }

    void AddCorners(Vector3 middle, Vector2 reach)
    {
        for (int i = 0; i < 4; i++)
            shown.Add(middle + new Vector3((i & 1) == 0 ? -reach.X : reach.X, 0, i < 2 ? -reach.Y : reach.Y));
    }

    /// <summary>
    /// A cube that still waits to be gathered: packed in a box, or loose on the ground. Once caught, it never is again.
    /// Its body is kept once found, as every cube is asked at every frame while the ball carries none.
    /// </summary>
    sealed class Waiting(MyCube cube)
    {
        Body? body;

        public MyCube Cube => cube;

        public bool IsWaiting()
        {
            // A loose cube loses its body when it is caught, and a cube that goes takes its body with it.
            if (body is not null)
                return body.IsAlive();
            if (!cube.IsAlive())
                return false;
            return cube.SceneObject.Tag == Spawn.I.stickStandbyTag || (body = cube.Get<Body>()) is not null;
        }
    }
}
