using MosaicRoll.App;

namespace MosaicRoll.Tests.App;

/// <summary>The base of tests that play the game as it ships. Only those that draw need a display.</summary>
public abstract class GameTest : WindowTest
{
    const float SecondsAllowed = 600;

    protected static readonly List<Level> Levels = LevelList.Load();

    protected static string LevelName => GameManager.I.levelTemplate!.Name;

    /// <summary>Starts the game as for a player who has reached a level.</summary>
    protected static void Open(int levelIndex = 0)
    {
        Preferences.SetInt("levelIndex", levelIndex);
        MosaicRoll.App.Game.Start(Levels);
        Step(2);
    }

    /// <summary>Lets a bot play until a condition holds, or else until the picture is whole. Returns the seconds it took.</summary>
    private protected static float Play(Bot bot, Func<bool>? until = null, Func<float>? frameTime = null)
    {
        float began = Time.Now;
        PixelMapCreater picture = PixelMapCreater.I;
        while (!(until?.Invoke() ?? picture.tileList.Count == 0))
        {
            Assert.True(Time.Now - began < SecondsAllowed, $"{LevelName} is stuck with {picture.tileList.Count} tiles empty.");
            bot.Steer();
            Engine.Step(frameTime?.Invoke() ?? Frame);
        }
        bot.Steer();
        return Time.Now - began;
    }

    /// <summary>Waits for the end panel, and checks that each tile has come to carry a cube of its own colour.</summary>
    protected static void AdmirePicture()
    {
        Run(4.5f);
        Dictionary<(int, int), MyCube> cubeAt = Scene.FindAll<MyCube>().ToDictionary(cube => Spot(cube.Transform));
        List<PixelTile> tiles = Scene.FindAll<PixelTile>();
        Assert.Equal(tiles.Count, cubeAt.Count);
        Assert.All(tiles, tile => Assert.Equal(tile.color, cubeAt[Spot(tile.Transform)].Get<Renderer>()!.SharedMaterial.Color));
        Assert.Equal("0", PixelMapCreater.I.cubesNumText!.Text);

        static (int, int) Spot(Transform placed) =>
            ((int)MathF.Round(placed.LocalPosition.X * 100), (int)MathF.Round(placed.LocalPosition.Z * 100));
    }
}
