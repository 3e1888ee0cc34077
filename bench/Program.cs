using System.Diagnostics;
using MosaicRoll.Bench;
using MosaicRoll.Desktop;

// Readings that a fresh process must take are taken by this program started again with one of these words first.
const string DigWord = "dig", StartWord = "start";

string? fresh = args.FirstOrDefault() is DigWord or StartWord ? args[0] : null;
string[] rest = fresh is null ? args : args[1..];
int pixels = 4096;
if (rest.Length > 1 || rest.Length == 1 && (!int.TryParse(rest[0], out pixels) || pixels < 1))
{
    Console.Error.WriteLine("usage: bench.sh [pixels]");
    return 2;
}

// The player's own progress is left alone.
DirectoryInfo scratch = Directory.CreateTempSubdirectory("mosaic-roll-bench-");
DataFolder.Path = scratch.FullName;
DebugLog.Filter = LogLevel.Error;
// As the game does, from its own code.
CompileAhead.From(typeof(Driver).Assembly);
try
{
    using (var window = new GameWindow("Mosaic Roll benchmark"))
    {
        var driver = new Driver(window);
        IEnumerable<(string, double)> readings = fresh switch
        {
            StartWord => new FirstFrame(driver, pixels).Run(),
            DigWord => new DigBenchmark(driver, pixels).Run(),
            _ => new Benchmark(driver, pixels).Run(),
        };
        foreach (var (name, value) in readings)
            Console.WriteLine(FormattableString.Invariant($"{name} {value:0.###}"));
    }
    return fresh is null ? RunFresh(DigWord) | RunFresh(StartWord) : 0;
}
catch (DisplayException failure)
{
    DebugLog.Error(failure.Message);
    return 1;
}
finally
{
    scratch.Delete(recursive: true);
}

// Runs this program again for the readings of one fresh process, which print straight to our own output.
int RunFresh(string word)
{
    var start = new ProcessStartInfo(Environment.ProcessPath!);
    if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet")
        start.ArgumentList.Add(typeof(Driver).Assembly.Location);
    foreach (string argument in (string[])[word, .. args])
        start.ArgumentList.Add(argument);
    using Process child = Process.Start(start)!;
    child.WaitForExit();
    return child.ExitCode;
}
