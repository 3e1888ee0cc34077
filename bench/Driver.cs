using System.Diagnostics;
using MosaicRoll.App;
using MosaicRoll.Desktop;
using Quorvel;
using UINormal;

namespace MosaicRoll.Bench;

/// <summary>Plays the game in a window as a person would, and times what it is asked to. Times are milliseconds.</summary>
sealed class Driver(GameWindow window)
{
    public const float Frame = 1 / 60f;
    const int Colors = 8;

    /// <summary>Where a thumb rests on the joystick, in screen points from the bottom left.</summary>
    static readonly Vector2 Thumb = new(410, 170);

    public GameWindow Window => window;

    /// <summary>A square of diagonal stripes, its last row only as full as it needs to be.</summary>
    public static Texture Picture(int pixels)
    {
        int side = (int)MathF.Ceiling(MathF.Sqrt(pixels));
        return new(side, side, (x, y) => y * side + x < pixels ? Stripe((x + y) / 3 % Colors) : Color.Clear);

        static Color Stripe(int index) => new(0.2f + 0.7f * (index & 1), 0.2f + 0.35f * (index & 2), 0.2f + 0.175f * (index & 4));
    }

    public static double MillisecondsOf(Action work)
    {
        long start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>Times the work as the other does, and adds what it allocated on every thread to <paramref name="allocated"/>.</summary>
    public static double MillisecondsOf(Action work, ref long allocated)
    {
        long before = GC.GetTotalAllocatedBytes(precise: true);
        double time = MillisecondsOf(work);
        allocated += GC.GetTotalAllocatedBytes(precise: true) - before;
        return time;
    }

    public void Pass(float seconds)
    {
        for (float passed = 0; passed < seconds; passed += Frame)
            window.Step(Frame);
    }

    public void RunAndDrawFrame(float seconds = Frame)
    {
        window.Step(seconds);
        window.DrawUnpaced();
    }

    /// <summary>Runs a frame and leaves it to be drawn while the next runs, as the game does. The next waits for the drawing.</summary>
    public void RunAndDrawBehind(float seconds)
    {
        window.Step(seconds);
        window.DrawBehind();
    }

    /// <summary>
    /// Wins the level, presses the next button and returns the time until the next level has been drawn and every one of
    /// its bodies is in the simulation.
    /// </summary>
    public double LoadNextLevel()
    {
        EventManager.GameWinOrFail.Raise(true);
        Pass(0.4f);
        WeakReference<Button> next = PressNext();

        double time = MillisecondsOf(() =>
        {
            RunAndDrawFrame();
            AwaitSimulation();
        });
        if (next.TryGetTarget(out Button? left) && left.IsAlive())
            throw new InvalidOperationException("The next button loaded no level.");

        TakeQuality();
        return time;
    }

    /// <summary>
    /// Clicks the next button, and holds it no more than weakly: a player holds nothing of the old level, and neither
    /// must the benchmark, or it would be copied by a collection during the load instead of thrown away.
    /// </summary>
    static WeakReference<Button> PressNext()
    {
        Button next = Scene.FindFirst<UINormalGameFail>()!.goNext;
        Vector2 point = next.Transform.ToWorldPoint(new(next.Get<RectTransform>()!.Area.Center, 0)).AsVector2();
        Input.Post(new(PointerEvent.Mouse, PointerAction.Press, point));
        Input.Post(new(PointerEvent.Mouse, PointerAction.Release, point));
        return new(next);
    }

    /// <summary>
    /// Bodies and colliders send their changes to the simulation just before the next step or query. A query with no
    /// reach sends them now, so the level counts what is still owed to it rather than leaving it to the next frame.
    /// </summary>
    public static void AwaitSimulation() => Physics.Raycast(new(Vector3.Zero, Vector3.UnitY), distance: 0, LayerMask.All);

    /// <summary>The quality is ours to choose.</summary>
    public static void TakeQuality() => Scene.FindFirst<QualityLevelManager>()!.Enabled = false;

    /// <summary>Holds the joystick over towards a point on the ground for the coming frame.</summary>
    public static void Steer(Vector3 towards)
    {
        Vector3 way = towards - StickBall.I.Transform.Position;
        Vector2 tilt = new Vector2(way.X, way.Z).Normalized() * 0.999f * PlayerController.I.joystick.Reach;
        Input.Post(new(PointerEvent.Mouse, PointerAction.Press, Thumb));
        Input.Post(new(PointerEvent.Mouse, PointerAction.Move, Thumb + tilt));
    }

    public static void LetGo() => Input.Post(new(PointerEvent.Mouse, PointerAction.Release, Thumb));
}
