namespace MosaicRoll.Platform;

/// <summary>The folder in which the user's data lasts from one run to the next.</summary>
public static class DataFolder
{
    /// <summary>The folder's path, with no separator at its end. It need not exist yet.</summary>
    public static string Path { get; set; } = System.IO.Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "mosaic-roll");

    /// <summary>Writes beside a file and renames over it, so that a kill at any moment leaves the old file or the new one.</summary>
    public static void WriteWhole(string file, ReadOnlySpan<byte> contents)
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(file)!);
        string draft = file + ".new";
        using (var stream = new FileStream(draft, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(contents);
            stream.Flush(flushToDisk: true);
        }
        File.Move(draft, file, overwrite: true);
    }
}
