using System.Diagnostics;
using MosaicRoll.App;
using MosaicRoll.Desktop;
using Quorvel;
using UINormal;

namespace MosaicRoll.Bench;

/// <summary>Plays a scatter level in the real scene, once at the lowest quality and once at the highest. Times are milliseconds.</summary>
sealed class Benchmark(GameWindow window, int pixels)
{
    const float Frame = 1 / 60f, FallSeconds = 2, SettleSeconds = 8;
    const int RestingFrames = 30, GarbageReadings = 3, Colors = 8;

    /// <summary>Every frame of a roll is run, but only one in so many is drawn, to keep the run short.</summary>
    const int FramesPerDrawing = 4;

    readonly List<double> updates = [];

    public IEnumerable<(string Name, double Value)> Run()
    {
        PhysicsWatch physics = new SceneObject("Physics watch").Add<PhysicsWatch>();
        physics.SceneObject.KeepAcrossLoads();
        Game.Start([new Level("Benchmark", Picture())]);
        window.Step(0);
        window.Step(0);

        // Once through unmeasured, as the shaders and the code are compiled on first use.
        Pass(0.2f);
        window.DrawUnpaced();
        double load = LoadNextLevel();

        physics.Restart();
        for (int step = 0; step < FallSeconds / Time.PhysicsStep; step++)
            window.Step(Time.PhysicsStep);
        double fall = physics.MeanMilliseconds;

        Pass(SettleSeconds);
        double garbage = GarbageAtRest(), low = Roll(quality: 0);
        load = (load + LoadNextLevel()) / 2;
        Pass(FallSeconds + SettleSeconds);
        double high = Roll(Quality.Highest);

        return
        [
            ("frame.low.median", low),
            ("frame.high.median", high),
            ("update.mean", updates.Average()),
            ("physics.first_2s.mean", fall),
            ("load", load),
            ("garbage.bytes_per_frame", garbage),
            ("memory.peak_mb", Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024)),
        ];
    }

    static double MillisecondsOf(Action work)
    {
        long start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>A square of diagonal stripes, its last row only as full as it needs to be.</summary>
    Texture Picture()
    {
        int side = (int)MathF.Ceiling(MathF.Sqrt(pixels));
        return new(side, side, (x, y) => y * side + x < pixels ? Stripe((x + y) / 3 % Colors) : Color.Clear);

        static Color Stripe(int index) => new(0.2f + 0.7f * (index & 1), 0.2f + 0.35f * (index & 2), 0.2f + 0.175f * (index & 4));
    }

    void Pass(float seconds)
    {
        for (float passed = 0; passed < seconds; passed += Frame)
            window.Step(Frame);
    }

    double LoadNextLevel()
    {
        EventManager.GameWinOrFail.Raise(true);
        Pass(0.4f);
        Button next = Scene.FindFirst<UINormalGameFail>()!.goNext;
        Vector2 point = next.Transform.ToWorldPoint(new(next.Get<RectTransform>()!.Area.Center, 0)).AsVector2();
        Input.Post(new(PointerEvent.Mouse, PointerAction.Press, point));
        Input.Post(new(PointerEvent.Mouse, PointerAction.Release, point));

        double time = MillisecondsOf(RunAndDrawFrame);
        if (next.IsAlive())
            throw new InvalidOperationException("The next button loaded no level.");

        // The quality is ours to choose.
        Scene.FindFirst<QualityLevelManager>()!.Enabled = false;
        return time;
    }

    /// <summary>The least of a few readings: a collection in the background makes one count bytes that were never used.</summary>
    double GarbageAtRest() => Enumerable.Range(0, GarbageReadings).Min(_ =>
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < RestingFrames; i++)
            RunAndDrawFrame();
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)RestingFrames;
    });

    /// <summary>Rolls through the thick of the cubes and back up to the middle of the picture. Returns the median frame.</summary>
    double Roll(int quality)
    {
        Quality.Level = quality;
        window.DrawUnpaced();
        Transform ball = StickBall.I.Transform;
        float middleOfPicture = PixelMapCreater.I.tileList.Average(tile => tile.Transform.Position.Z);
        List<double> frames = [];
        Hold(Key.Down, until: () => ball.Position.Z < -Spawn.I.radius / 4);
        Hold(Key.Up, until: () => ball.Position.Z > middleOfPicture || PixelMapCreater.I.tileList.Count == 0);
        return frames.Order().ElementAt(frames.Count / 2);

        void Hold(Key key, Func<bool> until)
        {
            while (!until())
            {
                // Posted every frame, as the window lets go of the keys when it loses the focus.
                Input.PostKey(key, down: true);
                updates.Add(MillisecondsOf(() => window.Step(Frame)));
                if (updates.Count % FramesPerDrawing == 0)
                    frames.Add(updates[^1] + MillisecondsOf(window.DrawUnpaced));
            }
            Input.PostKey(key, down: false);
        }
    }

    void RunAndDrawFrame()
    {
        window.Step(Frame);
        window.DrawUnpaced();
    }
}
