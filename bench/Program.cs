using MosaicRoll.Bench;
using MosaicRoll.Desktop;

int pixels = 4096;
if (args.Length > 0 && (!int.TryParse(args[0], out pixels) || pixels < 1))
{
    Console.Error.WriteLine("usage: bench.sh [pixels]");
    return 2;
}

// The player's own progress is left alone.
DirectoryInfo scratch = Directory.CreateTempSubdirectory("mosaic-roll-bench-");
DataFolder.Path = scratch.FullName;
DebugLog.Filter = LogLevel.Error;
try
{
    using var window = new GameWindow("Mosaic Roll benchmark");
    foreach (var (name, value) in new Benchmark(window, pixels).Run())
        Console.WriteLine(FormattableString.Invariant($"{name} {value:0.###}"));
    return 0;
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
