using System.Text.Json;

namespace MosaicRoll.Platform;

/// <summary>Integers and texts by key, kept as one flat JSON object in the data folder.</summary>
public static class Preferences
{
    /// <summary>Changes are gathered for this long, so that a counter that changes every frame does not thrash the disk.</summary>
    const float SaveDelay = 0.5f;

    static Dictionary<string, object>? loaded;
    static float? unsavedFor;
    static bool warnedOfSaving;

    public static string FilePath => Path.Combine(DataFolder.Path, "preferences.json");

    static Dictionary<string, object> Values => loaded ??= Load();

    public static bool Has(string key) => Values.ContainsKey(key);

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
        if (unsavedFor is null)
            return;

        try
        {
            DataFolder.WriteWhole(FilePath, Serialize());
            unsavedFor = null;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // Still unsaved, so it is tried again: the disk may only have been full for a moment.
            unsavedFor = 0;
            if (!warnedOfSaving)
                DebugLog.Notice($"Progress cannot be saved in {DataFolder.Path}: {failure.Message}");
            warnedOfSaving = true;
        }
    }

    internal static void SaveWhenDue(float secondsPassed)
    {
        unsavedFor += secondsPassed;
        if (unsavedFor >= SaveDelay)
            Save();
    }

    /// <summary>Forgets what is in memory, so that the next use reads the file.</summary>
    internal static void Reset() => (loaded, unsavedFor, warnedOfSaving) = (null, null, false);

    static void Set(string key, object value)
    {
        if (!value.Equals(Values.GetValueOrDefault(key)))
            unsavedFor ??= 0;
        Values[key] = value;
    }

    static byte[] Serialize()
    {
        using var bytes = new MemoryStream();
        using (var json = new Utf8JsonWriter(bytes, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            foreach (var (key, value) in Values)
            {
                if (value is int number)
                    json.WriteNumber(key, number);
                else
                    json.WriteString(key, (string)value);
            }
            json.WriteEndObject();
        }
        return bytes.ToArray();
    }

    static Dictionary<string, object> Load()
    {
        if (!File.Exists(FilePath))
            return [];

        try
        {
            using FileStream file = File.OpenRead(FilePath);
            using var json = JsonDocument.Parse(file);
            Dictionary<string, object> values = [];
            foreach (JsonProperty entry in json.RootElement.EnumerateObject())
            {
                if (entry.Value.ValueKind == JsonValueKind.String)
                    values[entry.Name] = entry.Value.GetString()!;
                else if (entry.Value.ValueKind == JsonValueKind.Number && entry.Value.TryGetInt32(out int number))
                    values[entry.Name] = number;
            }
            return values;
        }
        catch (Exception failure)
            when (failure is JsonException or InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            SetUnreadableFileAside();
            return [];
        }
    }

    static void SetUnreadableFileAside()
    {
        string kept = FilePath + ".bad";
        try
        {
            File.Move(FilePath, kept, overwrite: true);
            DebugLog.Notice($"The saved preferences could not be read and are kept as {kept}; starting fresh.");
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            DebugLog.Notice($"{FilePath} could not be read or moved aside; starting fresh.");
        }
    }
}
