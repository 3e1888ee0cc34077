using System.Text.Json;

namespace MosaicRoll.Platform;

/// <summary>
/// Integers and texts by key, kept as one flat JSON object in the data folder. Entries of any other kind read as absent
/// and are written back as they were found, so a file from another version loses nothing here.
/// </summary>
public static class Preferences
{
    /// <summary>Changes are gathered for this long, so that a counter that changes every frame does not thrash the disk.</summary>
    const float SaveDelay = 0.5f;

    /// <summary>Far more than the game writes: a larger file is not its own, and reading it would hold up the start.</summary>
    const long LargestFile = 16 << 20;

    /// <summary>How many damaged files are kept aside, side by side, before the next is left where it is.</summary>
    const int KeptAside = 5;

    static Dictionary<string, object>? loaded;
    static float? unsavedFor;
    static bool warnedOfSaving, fileIsOffLimits;

    /// <summary>
    /// The save that falls due during play, made and written on another thread. On this one, the first held up its frame
    /// by 7 to 11 ms, most of it in making text for the first time; and how long a disk takes to confirm that a file has
    /// reached it is out of the game's hands. One is written at a time.
    /// </summary>
    static Task? writing;

    public static string FilePath => Path.Combine(DataFolder.Path, "preferences.json");

    static Dictionary<string, object> Values => loaded ??= Load();

    public static bool Has(string key) => Values.GetValueOrDefault(key) is int or string;

    /// <summary>The integer under a key; <paramref name="fallback"/> if there is nothing or a text.</summary>
    public static int GetInt(string key, int fallback = 0) => Values.GetValueOrDefault(key) is int value ? value : fallback;

    /// <summary>The text under a key; <paramref name="fallback"/> if there is nothing or an integer.</summary>
    public static string GetText(string key, string fallback = "") => Values.GetValueOrDefault(key) as string ?? fallback;

    public static void SetInt(string key, int value) => Set(key, value);

    public static void SetText(string key, string value) => Set(key, value);

    public static void Delete(string key)
    {
        if (Values.Remove(key))
            unsavedFor ??= 0;
    }

    public static void DeleteAll()
    {
        if (Values.Count > 0)
            unsavedFor ??= 0;
        Values.Clear();
    }

    /// <summary>Writes any changes now. The engine does so itself shortly after each; call this before exiting.</summary>
    public static void Save()
    {
        FinishWriting();
        if (TakeChanges() is var (file, entries))
        {
            try
            {
                Write(file, entries);
            }
            catch (Exception failure)
            {
                Failed(failure);
            }
        }
    }

    internal static void SaveWhenDue(float secondsPassed)
    {
        if (writing is { IsCompleted: true })
            FinishWriting();
        unsavedFor += secondsPassed;
        if (unsavedFor >= SaveDelay && writing is null && TakeChanges() is var (file, entries))
            writing = WriteAlongside(file, entries);
    }

    // Apart: the closure over what is written would otherwise be made at each call of the caller, so at every frame.
    static Task WriteAlongside(string file, KeyValuePair<string, object>[] entries) => Task.Run(() => Write(file, entries));

    /// <summary>Forgets what is in memory, so that the next use reads the file.</summary>
    internal static void Reset()
    {
        FinishWriting();
        (loaded, unsavedFor, warnedOfSaving, fileIsOffLimits) = (null, null, false, false);
    }

    /// <summary>
    /// Where to write and a copy of every entry, if there is anything to write; from then on it counts as saved unless
    /// the write fails.
    /// </summary>
    static (string File, KeyValuePair<string, object>[] Entries)? TakeChanges()
    {
        if (unsavedFor is null)
            return null;

        // A file that could not be read or set aside may yet hold progress, so this run keeps its own in memory.
        unsavedFor = null;
        return fileIsOffLimits ? null : (FilePath, [.. Values]);
    }

    static void Write(string file, KeyValuePair<string, object>[] entries) => DataFolder.WriteWhole(file, Serialize(entries));

    /// <summary>Waits for the write under way, if there is one, and hears how it went.</summary>
    internal static void FinishWriting()
    {
        if (writing is not { } written)
            return;

        writing = null;
        try
        {
            written.GetAwaiter().GetResult();
        }
        catch (Exception failure)
        {
            Failed(failure);
        }
    }

    static void Failed(Exception failure)
    {
        // Still unsaved, so it is tried again: the disk may only have been full for a moment.
        unsavedFor ??= 0;
        if (!warnedOfSaving && failure is IOException or UnauthorizedAccessException)
            DebugLog.Notice($"Progress cannot be saved in {DataFolder.Path}: {failure.Message}");
        else if (!warnedOfSaving)
            DebugLog.Exception(failure);
        warnedOfSaving = true;
    }

    static void Set(string key, object value)
    {
        if (!value.Equals(Values.GetValueOrDefault(key)))
            unsavedFor ??= 0;
        Values[key] = value;
    }

    static byte[] Serialize(KeyValuePair<string, object>[] entries)
    {
        using var bytes = new MemoryStream();
        using (var json = new Utf8JsonWriter(bytes, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            foreach (var (key, value) in entries)
            {
                json.WritePropertyName(key);
                if (value is int number)
                    json.WriteNumberValue(number);
                else if (value is string text)
                    json.WriteStringValue(text);
                else
                    json.WriteRawValue(((Unread)value).Json, skipInputValidation: true);
            }
            json.WriteEndObject();
        }
        return bytes.ToArray();
    }

    static Dictionary<string, object> Load()
    {
        try
        {
            return Parse(DataFolder.ReadWhole(FilePath, LargestFile));
        }
        catch (Exception nothing) when (nothing is FileNotFoundException or DirectoryNotFoundException)
        {
            return [];
        }
        catch (Exception damage) when (damage is InvalidDataException or JsonException or InvalidOperationException)
        {
            SetDamagedFileAside(damage is InvalidDataException ? damage.Message : "it is not a JSON object");
        }
        catch (Exception failure)
        {
            // The file may be sound, and only out of reach for now.
            LeaveFileAlone($"cannot be read ({Reason(failure)})");
        }
        return [];
    }

    static Dictionary<string, object> Parse(byte[] file)
    {
        using var json = JsonDocument.Parse(file);
        Dictionary<string, object> values = [];
        foreach (JsonProperty entry in json.RootElement.EnumerateObject())
        {
            values[entry.Name] = entry.Value.ValueKind switch
            {
                JsonValueKind.String => entry.Value.GetString()!,
                JsonValueKind.Number when entry.Value.TryGetInt32(out int number) => number,
                _ => new Unread(entry.Value.GetRawText()),
            };
        }
        return values;
    }

    /// <summary>Moves the file to the first free name of a few, so that a file kept aside is never lost to the next.</summary>
    static void SetDamagedFileAside(string reason)
    {
        for (int kept = 0; kept < KeptAside; kept++)
        {
            string keptAs = FilePath + (kept == 0 ? ".bad" : $".bad.{kept}");
            if (Path.Exists(keptAs) || new FileInfo(keptAs).LinkTarget is not null)
                continue;

            try
            {
                // This moves a link itself rather than what it leads to, and a folder as well as a file.
                Directory.Move(FilePath, keptAs);
                DebugLog.Notice($"{FilePath} cannot be used, as {reason}; it is kept as {keptAs}, and play starts afresh.");
                return;
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                LeaveFileAlone($"cannot be used, as {reason}, nor moved aside ({Reason(failure)})");
                return;
            }
        }

        LeaveFileAlone($"cannot be used, as {reason}, and {KeptAside} damaged files are kept beside it already");
    }

    /// <summary>Plays on in memory and writes nothing over the file this run, as it may hold progress yet.</summary>
    static void LeaveFileAlone(string why)
    {
        fileIsOffLimits = true;
        DebugLog.Notice($"{FilePath} {why}; it is left as it is, and play starts afresh.");
    }

    static string Reason(Exception failure) => failure.Message.TrimEnd('.');

    /// <summary>An entry that is neither an integer nor a text, in the very form it was read.</summary>
    sealed record Unread(string Json);
}
