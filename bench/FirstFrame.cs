using System.Diagnostics;
using MosaicRoll.App;

namespace MosaicRoll.Bench;

/// <summary>Starts the game as the program does, and times from the process's start until the level's picture and cubes are first drawn.</summary>
sealed class FirstFrame(Driver driver, int pixels)
{
    public IEnumerable<(string Name, double Value)> Run()
    {
        Game.Start([new Level("Benchmark", Driver.Picture(pixels))]);
        do
            driver.RunAndDrawFrame();
        while (Scene.FindFirst<PixelTile>() is null || Scene.FindFirst<MyCube>() is null);

        return [("start.first_frame", (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds)];
    }
}
