namespace Quorvel;

/// <summary>What the level controller calls, in this order, to have a level built.</summary>
public interface ILevelBuild
{
    void BeforeBuild(LevelItemPuzzle level, bool editor) { }

    void GameBuild(bool editor) { }
}
