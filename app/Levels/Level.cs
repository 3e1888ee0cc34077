namespace MosaicRoll.App;

/// <summary>A level is a picture and what it is called. Everything else about it follows from the picture's size.</summary>
public sealed record Level(string Name, Texture Picture)
{
    /// <summary>The number of opaque pixels, and so of tiles and of cubes.</summary>
    public int CubeCount { get; } =
        Enumerable.Range(0, Picture.Width * Picture.Height).Count(i => Picture[i % Picture.Width, i / Picture.Width].A != 0);

    /// <summary>Reads a level's picture. One that cannot be played is reported by its file name and gives null.</summary>
    public static Level? Load(string name, string file)
    {
        Texture? picture;
        try
        {
            picture = Texture.Decode(File.ReadAllBytes(file));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return LeaveOut("is missing or cannot be read");
        }

        if (picture is null)
            return LeaveOut("is not a PNG image");
        return new Level(name, picture) is { CubeCount: > 0 } level ? level : LeaveOut("has no opaque pixels");

        Level? LeaveOut(string reason)
        {
            DebugLog.Error($"The picture {Path.GetFileName(file)} {reason}, so the level \"{name}\" is left out.");
            return null;
        }
    }
}
