/*
 * Exercises TextureFileSaver, which stores pictures by name in the Texture2dSaved folder, along
 * with the GetSprite extension and ImageFile.Read, which load them by path. A save writes a draft
 * beside the target, named with .new at the end, before the target changes. Names are checked for
 * leading out of the folder, by their text and through links, and a bad one throws. A file that
 * yields no picture gives null and a line in the error log.
 */
using Quorvel;

namespace MosaicRoll.Tests.Core;

public class TextureFileSaverTests : SceneTest
{
    /// <summary>
    /// The first byte of a PNG file and of a JPEG file, which tell the format whatever the file is
    /// called.
    /// </summary>
    const byte PngMark = 0x89, JpgMark = 0xFF;

    /// <summary>
    /// One red corner and an uneven size make this picture easy to tell from Texture.White.
    /// </summary>
    static readonly Texture Picture = new(3, 2, (x, y) => x == 0 && y == 0 ? Color.Red : Color.Blue);

    [Theory]
    [InlineData("shot", @"^shot\.png$", PngMark)]
    [InlineData("photo.JPG", @"^photo\.JPG$", JpgMark)]
    [InlineData("photo.jpeg", @"^photo\.jpeg$", PngMark)]
    [InlineData(null, @"^[0-9a-f-]{36}\.png$", PngMark)]
    public void A_texture_is_saved_in_the_format_of_its_name_read_back_and_removed(string? name, string stored, byte firstByte)
    {
        string saved = TextureFileSaver.Save(Picture, name);

        Assert.Matches(stored, saved);
        Assert.Equal(firstByte, File.ReadAllBytes($"{DataFolder.Path}/Texture2dSaved/{saved}")[0]);
        Assert.Equal(3, TextureFileSaver.Get(name ?? saved)!.Width);

        TextureFileSaver.Remove(name ?? saved);
        // Removing a picture that is already gone is silent, as the empty log confirms.
        TextureFileSaver.Remove(saved);
        Assert.Null(TextureFileSaver.Get(saved));
        Assert.Empty(Logged);
    }

    [Theory]
    [InlineData("../keep.png")]
    [InlineData("../Texture2dSaved2/keep.png")]
    [InlineData("{0}/keep.png")]
    public void A_name_that_leads_out_of_the_folder_is_refused(string pattern)
    {
        string name = string.Format(pattern, DataFolder.Path);

        Assert.Throws<ArgumentException>(() => TextureFileSaver.Save(Picture, name));
        Assert.Throws<ArgumentException>(() => TextureFileSaver.Get(name));
        Assert.Throws<ArgumentException>(() => TextureFileSaver.Remove(name));
    }

    [Fact]
    public void A_failed_save_leaves_the_earlier_picture()
    {
        string path = TextureFileSaver.Folder() + TextureFileSaver.Save(Picture, "shot");
        // A directory in the draft's place makes the write fail before the earlier picture is
        // touched.
        Directory.CreateDirectory(path + ".new");

        Assert.ThrowsAny<SystemException>(() => TextureFileSaver.Save(Texture.White, "shot"));

        Sprite sprite = path.GetSprite()!;
        Assert.Equal(("shot", new Rect(0, 0, 3, 2), Color.Red), (sprite.Name, sprite.Area, sprite.Texture[0, 0]));
    }

    [Fact]
    public void A_file_that_gives_no_image_is_logged()
    {
        string path = TextureFileSaver.Folder() + TextureFileSaver.Save(Picture, "shot");
        File.WriteAllText(path, "no picture");

        Assert.Null(TextureFileSaver.Get("shot"));
        Assert.Null(path.GetSprite());
        Assert.Null((path + ".missing").GetSprite());
        // The missing path counts as well, since "shot.png.missing" contains "shot.png".
        Assert.Equal(3, LoggedAt(LogLevel.Error).Count(line => line.Contains("shot.png")));
    }

    [Fact]
    public void A_link_that_leads_out_of_the_folder_is_refused_and_one_in_the_drafts_place_is_not_written_through()
    {
        string folder = TextureFileSaver.Folder(), outside = Path.Combine(DataFolder.Path, "keep.png");
        File.WriteAllText(outside, "mine");
        Directory.CreateDirectory(folder + "inner");
        File.CreateSymbolicLink(folder + "away.png", outside);
        Directory.CreateSymbolicLink(folder + "up", DataFolder.Path);
        // A relative link is resolved from its own directory: two steps up from inner is the data
        // folder, where keep.png lies.
        File.CreateSymbolicLink(folder + "inner/around.png", "../../keep.png");

        foreach (string name in new[] { "away.png", "up/keep.png", "inner/around.png" })
        {
            Assert.Throws<ArgumentException>(() => TextureFileSaver.Save(Picture, name));
            Assert.Throws<ArgumentException>(() => TextureFileSaver.Get(name));
            Assert.Throws<ArgumentException>(() => TextureFileSaver.Remove(name));
        }
        // This link has the draft's name. Following it would overwrite keep.png, so the save has
        // to fail.
        File.CreateSymbolicLink(folder + "shot.png.new", outside);
        Assert.Throws<IOException>(() => TextureFileSaver.Save(Picture, "shot"));

        Assert.Equal("mine", File.ReadAllText(outside));
    }

    [Theory]
    [InlineData("/dev/zero", "empty or no plain file")]
    [InlineData("", "more than")]
    public void A_link_to_a_device_or_a_file_too_large_for_a_picture_gives_null_and_one_line(string leadsTo, string why)
    {
        string path = Path.Combine(DataFolder.Path, "odd.png");
        if (leadsTo == "")
        {
            using FileStream huge = File.Create(path);
            // Sets the length without writing any content, one byte over the limit.
            huge.SetLength(ImageFile.LargestFile + 1);
        }
        else
        {
            // The device reports no length yet can be read without end, so it must be turned down
            // before reading.
            File.CreateSymbolicLink(path, leadsTo);
        }

        Assert.Null(ImageFile.Read(path));
        Assert.Contains(why, Assert.Single(LoggedAt(LogLevel.Error)));
    }
}
