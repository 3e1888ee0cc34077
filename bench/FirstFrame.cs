using System.Diagnostics;
using MosaicRoll.App;

namespace MosaicRoll.Bench;

/// <summary>Starts the game as the program does, and times from the process's start until the level's picture and cubes are first drawn.</summary>
sealed class FirstFrame(Driver driver, int pixels)
{
    public IEnumerable<(string Name, double Value)> Run()
    {
        // As in the game, each frame is drawn while the next is updated, up to the first to show the level, which is drawn
        // whole before the clock is read.
        Game.Start([new Level("Benchmark", Driver.Picture(pixels))]);
        for (driver.Window.Step(Driver.Frame); Scene.FindFirst<PixelTile>() is null || Scene.FindFirst<MyCube>() is null;)
        {
            driver.Window.DrawBehind();
            driver.Window.Step(Driver.Frame);
        }
        driver.Window.DrawUnpaced();

        return [("start.first_frame", (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds)];
    }
}
