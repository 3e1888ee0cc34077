using Quorvel;

namespace MosaicRoll.App;

/// <summary>The program's two scenes: one that runs once at start-up, and one that is loaded anew for every level.</summary>
public static class Game
{
    public const string Title = "Mosaic Roll";

    const int StartUpIndex = 0, PlayIndex = 1;

    /// <summary>The least window, in pixels, in which the game can still be read.</summary>
    public static Vector2 SmallestWindow => Hud.SmallestWindow;

    /// <summary>Has the next frames open the game on the level that the player has reached.</summary>
    public static void Start(IReadOnlyList<Level> levels)
    {
        DoJob.CheckJob();
        Scene.BuildList.AddRange([BuildStartUp, () => PlayScene.Build(levels)]);
        Scene.Load(StartUpIndex);
    }

    static void BuildStartUp()
    {
        new SceneObject("Publisher").Add<EasyVarloSDK>();
        new SceneObject("Camera").Add(new Camera { Background = Palette.Sky });
        new SceneObject("Doorway").Add<Doorway>();
    }

    sealed class Doorway : Component
    {
        protected override void OnStart() => Scene.Load(PlayIndex);
    }
}
