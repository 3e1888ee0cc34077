using System.Diagnostics;
using MosaicRoll.App;
using Quorvel;

namespace MosaicRoll.Bench;

/// <summary>Plays a scatter level in the real scene, once at the lowest quality and once at the highest. Times are milliseconds.</summary>
sealed class Benchmark(Driver driver, int pixels)
{
    const float FallSeconds = 2, SettleSeconds = 8;
    const int RestingFrames = 30, GarbageReadings = 3;

    /// <summary>A load is timed this many times and the middle one kept: one load can take half as long again as the next.</summary>
    const int Loads = 5;

    /// <summary>Every frame of a roll is run, but only one in so many is drawn, to keep the run short.</summary>
    const int FramesPerDrawing = 4;

    readonly List<double> updates = [];
    double rollingGarbage;

    public IEnumerable<(string Name, double Value)> Run()
    {
        PhysicsWatch physics = new SceneObject("Physics watch").Add<PhysicsWatch>();
        physics.SceneObject.KeepAcrossLoads();
        Game.Start([new Level("Benchmark", Driver.Picture(pixels))]);
        driver.Window.Step(0);
        driver.Window.Step(0);

        // Once through unmeasured, as the shaders and some of the code are compiled on first use.
        driver.Pass(0.2f);
        driver.Window.DrawUnpaced();
        List<double> loads = [driver.LoadNextLevel()];

        physics.Restart();
        for (int step = 0; step < FallSeconds / Time.PhysicsStep; step++)
            driver.Window.Step(Time.PhysicsStep);
        double fall = physics.MeanMilliseconds;

        driver.Pass(SettleSeconds);
        double garbage = GarbageAtRest(), low = Roll(quality: 0, countGarbage: true);
        while (loads.Count < Loads)
        {
            loads.Add(driver.LoadNextLevel());
            driver.Pass(FallSeconds);
        }
        driver.Pass(SettleSeconds);
        double high = Roll(Quality.Highest);

        return
        [
            ("frame.low.median", low),
            ("frame.high.median", high),
            ("update.mean", updates.Average()),
            ("physics.first_2s.mean", fall),
            ("load", loads.Order().ElementAt(Loads / 2)),
            ("garbage.bytes_per_frame", garbage),
            ("garbage.rolling_bytes_per_frame", rollingGarbage),
            ("memory.peak_mb", Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024)),
        ];
    }

    /// <summary>
    /// Counts on every thread, as the drawing has one of its own. The least of a few readings is kept: the code compiled
    /// in the background makes one count what is not the game's.
    /// </summary>
    double GarbageAtRest() => Enumerable.Range(0, GarbageReadings).Min(_ =>
    {
        long before = GC.GetTotalAllocatedBytes(precise: true);
        for (int i = 0; i < RestingFrames; i++)
            driver.RunAndDrawFrame();
        return (GC.GetTotalAllocatedBytes(precise: true) - before) / (double)RestingFrames;
    });

    /// <summary>
    /// Rolls through the thick of the cubes and back up to the middle of the picture. Returns the median frame, and
    /// can count what a frame allocates on every thread: its update each time and its drawing whenever it is drawn.
    /// </summary>
    double Roll(int quality, bool countGarbage = false)
    {
        Quality.Level = quality;
        driver.Window.DrawUnpaced();
        Transform ball = StickBall.I.Transform;
        float middleOfPicture = PixelMapCreater.I.tileList.Average(tile => tile.Transform.Position.Z);
        List<double> frames = [];
        long stepped = 0, drawn = 0;
        int steps = 0;

        // Made once, and the readings kept only after each is taken, so that only the game's own allocations count.
        Action step = () => driver.Window.Step(Driver.Frame), draw = driver.Window.DrawUnpaced;
        Hold(Key.Down, until: () => ball.Position.Z < -Spawn.I.radius / 4);
        Hold(Key.Up, until: () => ball.Position.Z > middleOfPicture || PixelMapCreater.I.tileList.Count == 0);
        if (countGarbage)
            rollingGarbage = stepped / (double)steps + drawn / (double)frames.Count;
        return frames.Order().ElementAt(frames.Count / 2);

        void Hold(Key key, Func<bool> until)
        {
            while (!until())
            {
                // Posted every frame, as the window lets go of the keys when it loses the focus.
                Input.PostKey(key, down: true);
                double update = Driver.MillisecondsOf(step, ref stepped);
                updates.Add(update);
                if (++steps % FramesPerDrawing == 0)
                    frames.Add(update + Driver.MillisecondsOf(draw, ref drawn));
            }
            Input.PostKey(key, down: false);
        }
    }
}
