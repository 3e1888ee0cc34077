/*
 * Exercises Preferences against real files in the test's data folder: when changes reach the disk,
 * which damaged or odd files are set aside, and how play goes on when reading or writing fails.
 * The tests usually put something at FilePath first, then let a Get or Set call load it, and save
 * either by Save or by running frames. ResetProcess stands for a restart: values read after it
 * come from the disk and not from memory. The names beside FilePath matter, as ".new" is the draft
 * of a save and ".bad" a file set aside.
 */
using System.Diagnostics;
using System.Runtime.Versioning;
using System.Text.Json;

namespace MosaicRoll.Tests.Platform;

public sealed class PreferencesTests : SceneTest
{
    [Fact]
    public void Changes_are_on_disk_within_a_second_even_while_paused_and_still_changing()
    {
        Time.Scale = 0;
        Preferences.SetText("name", "Zoë \"Z\"");
        Preferences.SetInt("gone", 1);
        Preferences.Delete("gone");
        for (int frame = 1; frame < 60; frame++)
        {
            Preferences.SetInt("counter", frame);
            Step();
        }

        // Save is not called, so whatever is read after this was written by the running frames
        // alone.
        ResetProcess();

        Assert.Equal("Zoë \"Z\"", Preferences.GetText("name"));
        // The counter changed up to the last frame, so the newest value may not be on disk yet.
        // Any value but the default shows that constant changes do not put off writing for good.
        Assert.NotEqual(0, Preferences.GetInt("counter"));
        Assert.False(Preferences.Has("gone"));
        // Only the finished file may remain, with no draft beside it.
        Assert.Equal([Preferences.FilePath], Directory.GetFiles(DataFolder.Path));
    }

    /// <summary>
    /// The cases are an empty file, an object cut short, valid JSON that is no object, binary data,
    /// and an escape for half a surrogate pair, which is no valid text.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"level\": 3")]
    [InlineData("[1, 2]")]
    [InlineData("\0\u0001binary")]
    [InlineData("{\"level\": \"\\ud800\"}")]
    public void An_unreadable_file_is_kept_aside_and_the_game_starts_fresh(string contents)
    {
        File.WriteAllText(Preferences.FilePath, contents);

        // This first read loads the file and sets it aside. The later save therefore cannot
        // overwrite the damaged contents.
        Assert.False(Preferences.Has("level"));
        Preferences.SetInt("level", 1);
        Preferences.Save();

        Assert.Equal(contents, File.ReadAllText(Preferences.FilePath + ".bad"));
        Assert.Contains("preferences.json.bad", Assert.Single(Logged));
    }

    [Fact]
    public void A_value_of_the_wrong_type_reads_as_absent()
    {
        File.WriteAllText(Preferences.FilePath, """{"text": "3", "half": 1.5, "huge": 1e99, "list": [1], "none": null, "good": 4}""");

        // Nothing is converted: a number in quotes, a fraction, a number beyond int, a list and
        // null all give the caller's default of -1.
        Assert.All(["text", "half", "huge", "list", "none"], key => Assert.Equal(-1, Preferences.GetInt(key, -1)));
        Assert.Equal("absent", Preferences.GetText("good", "absent"));
        Assert.Equal(4, Preferences.GetInt("good"));
        Assert.Empty(Logged);
    }

    [Fact]
    public void A_save_that_fails_warns_once_leaves_the_old_file_and_is_made_good_later()
    {
        const string Old = """{"level": 1}""";
        File.WriteAllText(Preferences.FilePath, Old);

        // A folder in the way stops even root, whom permissions do not.
        DirectoryInfo obstacle = Directory.CreateDirectory(Preferences.FilePath + ".new");
        // The draft cannot be created while a folder has its name. Three seconds leave room for
        // repeated attempts, which must add up to one notice.
        Preferences.SetInt("level", 2);
        Run(seconds: 3);
        Preferences.FinishWriting();

        Assert.Single(LoggedAt(LogLevel.Notice));
        Assert.Equal(2, Preferences.GetInt("level"));
        Assert.Equal(Old, File.ReadAllText(Preferences.FilePath));

        obstacle.Delete();
        // No value is set after the obstacle goes, so the change must still be waiting to be
        // written. The restart then proves that it reached the disk.
        Run(seconds: 1);
        ResetProcess();
        Assert.Equal(2, Preferences.GetInt("level"));
    }

    [Fact]
    public void Play_goes_on_when_the_folder_cannot_be_made()
    {
        // A plain file stands where a parent folder is needed, so the data folder cannot be
        // created.
        File.WriteAllText(Path.Combine(DataFolder.Path, "file"), "");
        DataFolder.Path = Path.Combine(DataFolder.Path, "file", "folder");

        Preferences.SetInt("level", 2);
        Run(seconds: 3);
        Preferences.FinishWriting();

        Assert.Equal(2, Preferences.GetInt("level"));
        Assert.Contains(DataFolder.Path, Assert.Single(Logged));
    }

    [Fact]
    public void Each_damaged_file_is_kept_beside_the_last_and_past_a_handful_the_next_is_left_alone()
    {
        const int Kept = 5;
        // Six files, each an object without its closing brace, numbered 0 to 5 so that their
        // contents tell them apart.
        string[] damaged = [.. Enumerable.Range(0, Kept + 1).Select(run => $"{{\"run\": {run}")];
        foreach (string contents in damaged)
        {
            File.WriteAllText(Preferences.FilePath, contents);
            // Makes the next SetInt load the file just written instead of going on with values in
            // memory.
            ResetProcess();
            Preferences.SetInt("level", 2);
            Preferences.Save();
        }

        // Run 0 goes to ".bad" and runs 1 to 4 to ".bad.1" to ".bad.4". Run 5 finds no free name,
        // so it stays at FilePath and the level lives in memory only.
        string[] keptAs = [".bad", .. Enumerable.Range(1, Kept - 1).Select(number => $".bad.{number}")];
        Assert.Equal(damaged[..Kept], keptAs.Select(end => File.ReadAllText(Preferences.FilePath + end)));
        Assert.Equal(damaged[^1], File.ReadAllText(Preferences.FilePath));
        Assert.Equal(2, Preferences.GetInt("level"));
        Assert.Contains("left as it is", Logged[^1]);
    }

    [Fact]
    [SupportedOSPlatform("linux")]
    public void A_file_that_cannot_be_opened_is_left_as_it_is_and_play_goes_on_in_memory()
    {
        const string Saved = """{"levelIndex": 7}""";
        File.WriteAllText(Preferences.FilePath, Saved);
        File.SetUnixFileMode(Preferences.FilePath, UnixFileMode.None);
        // Asks by trying, since the mode bits do not bind root.
        bool refused = Refuses(Preferences.FilePath);
        if (!refused)
        {
            // Permissions do not stop root, but a setting of the kernel that can only be written does.
            File.Delete(Preferences.FilePath);
            File.CreateSymbolicLink(Preferences.FilePath, WriteOnlyKernelSetting);
        }

        Assert.Equal(0, Preferences.GetInt("levelIndex"));
        Preferences.SetInt("levelIndex", 1);
        Run(seconds: 2);
        Preferences.Save();

        Assert.Equal(1, Preferences.GetInt("levelIndex"));
        // Neither a ".bad" nor a ".new" may appear: a file that cannot be read may still be good,
        // so it is not moved or replaced.
        Assert.Equal([Preferences.FilePath], Directory.GetFileSystemEntries(DataFolder.Path));
        if (refused)
        {
            // The test needs the permission back to read the contents itself.
            File.SetUnixFileMode(Preferences.FilePath, UnixFileMode.UserRead | UnixFileMode.UserWrite);
            Assert.Equal(Saved, File.ReadAllText(Preferences.FilePath));
        }
        else
        {
            Assert.Equal(WriteOnlyKernelSetting, new FileInfo(Preferences.FilePath).LinkTarget);
        }
        Assert.Contains("cannot be read", Assert.Single(Logged));
    }

    [Fact]
    public void Entries_that_the_game_does_not_read_stay_in_the_file_as_they_were()
    {
        const string Unread = """{"half": 3.0, "on": true, "none": null, "deep": {"a": [1, {"b": "c"}]}, "huge": 99999999999}""";
        // Cuts off the closing brace to append two entries that the game does read.
        File.WriteAllText(Preferences.FilePath, Unread[..^1] + """, "levelIndex": 4, "name": "Zoë"}""");

        Assert.Equal((false, -1), (Preferences.Has("half"), Preferences.GetInt("huge", -1)));
        Preferences.SetInt("levelIndex", 5);
        Preferences.Save();

        using var written = JsonDocument.Parse(File.ReadAllText(Preferences.FilePath));
        using var found = JsonDocument.Parse(Unread);
        foreach (JsonProperty entry in found.RootElement.EnumerateObject())
            Assert.Equal(entry.Value.GetRawText(), written.RootElement.GetProperty(entry.Name).GetRawText());
        Assert.Equal((5, "Zoë"), (written.RootElement.GetProperty("levelIndex").GetInt32(), Preferences.GetText("name")));
        Assert.Empty(Logged);
    }

    /// <summary>
    /// Each kind would hang or swamp a plain read of the whole file: a device without end, a pipe
    /// that waits for a writer, or far too much data. A folder cannot be read as a file at all.
    /// </summary>
    [Theory]
    [InlineData("folder")]
    [InlineData("link to a device")]
    [InlineData("pipe")]
    [InlineData("3 GB")]
    [InlineData("one text of 17 MB")]
    public void A_file_that_is_no_plain_file_of_a_sensible_size_is_set_aside_at_once(string kind)
    {
        string file = Preferences.FilePath;
        switch (kind)
        {
            case "folder":
                Directory.CreateDirectory(file);
                break;
            case "link to a device":
                File.CreateSymbolicLink(file, "/dev/zero");
                break;
            case "pipe":
                Process.Start("mkfifo", [file]).WaitForExit();
                break;
            case "3 GB":
                // Setting the length alone gives the size without writing 3 GB of data.
                using (FileStream sparse = File.Create(file))
                    sparse.SetLength(3L << 30);
                break;
            default:
                File.WriteAllText(file, $"{{\"name\": \"{new string('x', 17 << 20)}\"}}");
                break;
        }
        // Started once the file is in place, so making a large one does not count against the
        // limit.
        var clock = Stopwatch.StartNew();

        Preferences.SetInt("levelIndex", 1);
        Run(seconds: 1);

        Assert.InRange(clock.Elapsed.TotalSeconds, 0, 3);
        Assert.True(Path.Exists(file + ".bad") || new FileInfo(file + ".bad").LinkTarget is not null);
        Assert.Contains(".bad", Assert.Single(Logged));
        ResetProcess();
        // A null link target shows that the new file is a plain one and that the save did not go
        // through the old link.
        Assert.Equal((1, null), (Preferences.GetInt("levelIndex"), new FileInfo(file).LinkTarget));
    }

    [Fact]
    public void A_link_in_place_of_the_file_is_written_through_to_what_it_leads_to()
    {
        string elsewhere = Directory.CreateDirectory(Path.Combine(DataFolder.Path, "elsewhere")).FullName;
        File.WriteAllText(Path.Combine(elsewhere, "kept.json"), """{"levelIndex": 1}""");
        File.CreateSymbolicLink(Preferences.FilePath, "elsewhere/kept.json");

        Assert.Equal(1, Preferences.GetInt("levelIndex"));
        Preferences.SetInt("levelIndex", 2);
        Preferences.Save();

        // The link itself must survive. A save that put a new file in its place would cut it off
        // from the file it leads to.
        Assert.Equal("elsewhere/kept.json", new FileInfo(Preferences.FilePath).LinkTarget);
        ResetProcess();
        Assert.Equal(2, Preferences.GetInt("levelIndex"));
        // The draft must not be left behind in the folder the link leads to either.
        Assert.Equal(["kept.json"], Directory.GetFileSystemEntries(elsewhere).Select(Path.GetFileName));
    }

    [Fact]
    public void A_draft_that_a_kill_left_is_replaced_but_a_link_in_its_place_is_not_written_through()
    {
        string draft = Preferences.FilePath + ".new", victim = Path.Combine(DataFolder.Path, "victim");
        // Half an object, as a save stopped midway would leave it. The next save must write over
        // it and not fail because it exists.
        File.WriteAllText(draft, "{\"levelIndex\": ");
        Preferences.SetInt("levelIndex", 1);
        Preferences.Save();
        ResetProcess();
        Assert.Equal(1, Preferences.GetInt("levelIndex"));

        File.WriteAllText(victim, "mine");
        File.CreateSymbolicLink(draft, victim);
        Preferences.SetInt("levelIndex", 2);
        Preferences.Save();

        // Writing the draft through the link would have replaced this text.
        Assert.Equal("mine", File.ReadAllText(victim));
        Assert.Contains("link", Assert.Single(Logged));
    }

    [Fact]
    public void A_save_that_fails_in_an_unforeseen_way_is_logged_once_and_play_goes_on()
    {
        Preferences.SetInt("levelIndex", 1);
        // A null character is not allowed in a path, so file calls throw ArgumentException, which
        // is not an I/O error.
        DataFolder.Path += "\0";

        Run(seconds: 3);
        Preferences.FinishWriting();

        Assert.Equal(1, Preferences.GetInt("levelIndex"));
        Assert.Single(TakeExceptions());
    }

    const string WriteOnlyKernelSetting = "/sys/bus/pci/rescan";

    /// <summary>
    /// Tries a real read. Only a denied access counts as a refusal; other errors go on to fail the
    /// test.
    /// </summary>
    static bool Refuses(string file)
    {
        try
        {
            File.ReadAllBytes(file);
            return false;
        }
        catch (UnauthorizedAccessException)
        {
            return true;
        }
    }
}
