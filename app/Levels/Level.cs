using Quorvel;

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
        if (ImageFile.Read(file) is not { } picture)
            return null;

        var level = new Level(name, picture);
        if (level.CubeCount > 0)
            return level;

        DebugLog.Error($"{file} has no opaque pixels.");
        return null;
    }
}
