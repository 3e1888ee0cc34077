using Quorvel;

namespace MosaicRoll.Tests.Core;

public class TextureFileSaverTests : SceneTest
{
    const byte PngMark = 0x89, JpgMark = 0xFF;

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
        Assert.Equal(3, LoggedAt(LogLevel.Error).Count(line => line.Contains("shot.png")));
    }
}
