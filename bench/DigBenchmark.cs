using MosaicRoll.App;
using Quorvel;

namespace MosaicRoll.Bench;

/// <summary>
/// Plays a dig level as a player first meets it, in a process of its own with nothing run before: the ball pushes into
/// each box until it has burst and collapsed, then rolls through what fell. Then it plays the level once more, warm.
/// Every frame is timed whole, at the lowest quality, and the next frame is given the time that the last one took. As in the
/// game, a frame is drawn while the next is updated, so that a frame's time runs from its update to that of the next.
/// </summary>
sealed class DigBenchmark(Driver driver, int pixels)
{
    const string LevelIndexKey = "levelIndex";
    const float SecondsToOpenABox = 30, SecondsOverWhatFell = 2;

    /// <summary>The level list takes scatter and dig turns, so the second and the fourth of these are dug out of boxes.</summary>
    const int FirstDig = 1, Copies = 4;

    public IEnumerable<(string Name, double Value)> Run()
    {
        Preferences.SetInt(LevelIndexKey, FirstDig);
        Game.Start([.. Enumerable.Repeat(new Level("Benchmark", Driver.Picture(pixels)), Copies)]);

        // At the lowest quality from the level's first frame, as for a player who plays at it: its shaders are made
        // for the first picture, not in the middle of the dig.
        while (Scene.FindFirst<DigAble>() is null)
        {
            driver.Window.Step(Driver.Frame);
            if (Scene.FindFirst<QualityLevelManager>() is { Enabled: true })
            {
                Driver.TakeQuality();
                Quality.Level = 0;
            }
            driver.Window.DrawUnpaced();
        }
        Driver.AwaitSimulation();

        List<double> cold = Dig();

        // The scatter level between the two digs is passed over, unmeasured.
        driver.LoadNextLevel();
        driver.LoadNextLevel();
        List<double> warm = Dig();

        return
        [
            ("dig.frame.worst", cold.Max()),
            ("dig.frame.p99", cold.Order().ElementAt((int)(cold.Count * 0.99))),
            ("dig.frame.worst_warm", warm.Max()),
        ];
    }

    List<double> Dig()
    {
        Quality.Level = 0;
        List<double> frames = [];
        float seconds = Driver.Frame;
        List<DigAble> boxes = Spawn.I.digObjList;
        foreach (DigAble box in boxes)
        {
            float spent = 0;
            while (!box.blastOnce)
            {
                if ((spent += seconds) > SecondsToOpenABox)
                    throw new InvalidOperationException("The ball could not dig a box open.");
                Play(box.Transform.Position);
            }
        }
        foreach (DigAble box in boxes)
        {
            for (float spent = 0; spent < SecondsOverWhatFell; spent += seconds)
                Play(box.Transform.Position);
        }
        Driver.LetGo();
        return frames;

        // As in the window, a slow frame leaves more time for the next to catch up on.
        void Play(Vector3 towards)
        {
            Driver.Steer(towards);
            frames.Add(Driver.MillisecondsOf(() => driver.RunAndDrawBehind(seconds)));
            seconds = MathF.Max(Driver.Frame, (float)frames[^1] / 1000);
        }
    }
}
