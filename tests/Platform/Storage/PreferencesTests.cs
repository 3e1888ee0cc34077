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

        ResetProcess();

        Assert.Equal("Zoë \"Z\"", Preferences.GetText("name"));
        Assert.NotEqual(0, Preferences.GetInt("counter"));
        Assert.False(Preferences.Has("gone"));
        Assert.Equal([Preferences.FilePath], Directory.GetFiles(DataFolder.Path));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"level\": 3")]
    [InlineData("[1, 2]")]
    [InlineData("\0\u0001binary")]
    [InlineData("{\"level\": \"\\ud800\"}")]
    public void An_unreadable_file_is_kept_aside_and_the_game_starts_fresh(string contents)
    {
        File.WriteAllText(Preferences.FilePath, contents);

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
        Preferences.SetInt("level", 2);
        Run(seconds: 3);

        Assert.Single(LoggedAt(LogLevel.Notice));
        Assert.Equal(2, Preferences.GetInt("level"));
        Assert.Equal(Old, File.ReadAllText(Preferences.FilePath));

        obstacle.Delete();
        Run(seconds: 1);
        ResetProcess();
        Assert.Equal(2, Preferences.GetInt("level"));
    }

    [Fact]
    public void Play_goes_on_when_the_folder_cannot_be_made()
    {
        File.WriteAllText(Path.Combine(DataFolder.Path, "file"), "");
        DataFolder.Path = Path.Combine(DataFolder.Path, "file", "folder");

        Preferences.SetInt("level", 2);
        Run(seconds: 3);

        Assert.Equal(2, Preferences.GetInt("level"));
        Assert.Contains(DataFolder.Path, Assert.Single(Logged));
    }
}
