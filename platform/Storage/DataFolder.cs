namespace MosaicRoll.Platform;

/// <summary>The folder in which the user's data lasts from one run to the next.</summary>
public static class DataFolder
{
    /// <summary>The folder's path, with no separator at its end. It need not exist yet.</summary>
    public static string Path { get; set; } = System.IO.Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "mosaic-roll");

    /// <summary>
    /// Writes beside a file and renames over it, so that a kill at any moment leaves the old file or the new one. A link
    /// in the file's place is written through to what it leads to, as an editor would; one in the draft's place is not.
    /// </summary>
    /// <exception cref="IOException">The file cannot be written; the old one is left as it was.</exception>
    /// <exception cref="UnauthorizedAccessException">The same, for want of permission.</exception>
    public static void WriteWhole(string file, ReadOnlySpan<byte> contents)
    {
        file = FinalTarget(file);
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(file)!);
        string draft = file + ".new";

        // A draft that an earlier run was killed before renaming is stale; anything else in its place stays.
        var stale = new FileInfo(draft);
        if (stale.Exists && stale.LinkTarget is null)
            stale.Delete();
        else if (stale.LinkTarget is not null)
            throw new IOException($"{draft} is a link, which is not written through.");

        using (var stream = new FileStream(draft, FileMode.CreateNew, FileAccess.Write, FileShare.None))
        {
            stream.Write(contents);
            stream.Flush(flushToDisk: true);
        }
        File.Move(draft, file, overwrite: true);
    }

    /// <summary>Reads the whole of a plain file of at most <paramref name="limit"/> bytes, without waiting on a pipe.</summary>
    /// <exception cref="InvalidDataException">
    /// It is empty, larger than the limit or no plain file at all: a folder, a device or a pipe. The message says which.
    /// </exception>
    /// <exception cref="FileNotFoundException">There is nothing there, or a link that leads nowhere.</exception>
    /// <exception cref="IOException">It cannot be read, which says nothing of what it holds.</exception>
    /// <exception cref="UnauthorizedAccessException">The same, for want of permission.</exception>
    public static byte[] ReadWhole(string file, long limit)
    {
        if (Directory.Exists(file))
            throw new InvalidDataException("it is a folder");

        // Devices and pipes give no length, and opening a pipe would wait for a writer that may never come.
        long length = new FileInfo(FinalTarget(file)).Length;
        if (length == 0)
            throw new InvalidDataException("it is empty or no plain file");
        if (length > limit)
            throw new InvalidDataException($"it holds {length:N0} bytes, more than {limit:N0}");

        using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 0);

        // It may have changed since it was measured.
        var contents = new byte[length];
        if (stream.ReadAtLeast(contents, contents.Length, throwOnEndOfStream: false) < length || stream.ReadByte() >= 0)
            throw new InvalidDataException("it changed while it was read");
        return contents;
    }

    /// <summary>The full path with each link along it followed, down to its last part, as far as the path exists.</summary>
    /// <exception cref="IOException">The links go round in a loop.</exception>
    public static string Resolved(string path)
    {
        int links = 0;
        return Resolved(System.IO.Path.GetFullPath(path), ref links);
    }

    static string Resolved(string path, ref int links)
    {
        const int MostLinks = 40;
        string resolved = System.IO.Path.GetPathRoot(path)!;
        string[] parts = path[resolved.Length..].Split(System.IO.Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries);
        foreach (string part in parts)
        {
            resolved = System.IO.Path.Combine(resolved, part);

            // What a link leads to may hold links of its own, or lead up out of the folder that the link lies in.
            if (new FileInfo(resolved).LinkTarget is { } target)
            {
                if (++links > MostLinks)
                    throw new IOException($"{path} leads through more than {MostLinks} links.");
                resolved = Resolved(System.IO.Path.GetFullPath(target, System.IO.Path.GetDirectoryName(resolved)!), ref links);
            }
        }
        return resolved;
    }

    /// <summary>The path that a chain of links ends at, or the path itself if it is not a link.</summary>
    /// <exception cref="IOException">The links go round in a loop.</exception>
    public static string FinalTarget(string path)
    {
        path = System.IO.Path.GetFullPath(path);
        return new FileInfo(path).LinkTarget is null ? path : File.ResolveLinkTarget(path, returnFinalTarget: true)!.FullName;
    }
}
