namespace Quorvel;

/// <summary>For the root of a level template that wants to hear that it has been built.</summary>
public interface ILevelEvent
{
    void LevelBuild();
}
