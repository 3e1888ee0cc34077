namespace Quorvel;

/// <summary>The image formats in which a texture can be saved.</summary>
public enum TextureFileSaverType
{
    PNG,
    JPG,
}

/// <summary>
/// Keeps textures as image files in the data folder. A name that leads out of <see cref="Folder"/>, also by way of a
/// link, throws.
/// </summary>
public static class TextureFileSaver
{
    public static string Folder() => DataFolder.Path + "/Texture2dSaved/";

    public static string EndF(TextureFileSaverType type) => type == TextureFileSaverType.JPG ? ".jpg" : ".png";

    /// <summary>The name under which a texture is stored, and its format: PNG unless the name ends in ".jpg".</summary>
    public static string FileName(string filename, out TextureFileSaverType type)
    {
        bool jpg = filename.EndsWith(EndF(TextureFileSaverType.JPG), StringComparison.OrdinalIgnoreCase);
        type = jpg ? TextureFileSaverType.JPG : TextureFileSaverType.PNG;
        return filename.Contains('.') ? filename : filename + EndF(type);
    }

    /// <summary>Writes a texture, under a made-up name if none is given, and returns the name of the file.</summary>
    public static string Save(Texture t, string? filename)
    {
        string name = FileName(filename ?? Guid.NewGuid().ToString(), out TextureFileSaverType type);
        DataFolder.WriteWhole(PathOf(name), type == TextureFileSaverType.JPG ? t.EncodeJpg() : t.EncodePng());
        return name;
    }

    public static void Remove(string filename)
    {
        string path = PathOf(filename);
        if (File.Exists(path))
            File.Delete(path);
    }

    /// <summary>The saved texture; null if there is no such file or it holds no image.</summary>
    public static Texture? Get(string filename) => PathOf(filename) is var path && File.Exists(path) ? ImageFile.Read(path) : null;

    /// <summary>The file's path with every link on the way followed, so that what is checked is what is then opened.</summary>
    static string PathOf(string filename)
    {
        string folder = DataFolder.Resolved(Folder()) + Path.DirectorySeparatorChar;
        string path = DataFolder.Resolved(Path.GetFullPath(FileName(filename, out _), folder));
        return path.StartsWith(folder, StringComparison.Ordinal)
            ? path
            : throw new ArgumentException($"\"{filename}\" leads outside the texture folder.", nameof(filename));
    }
}
