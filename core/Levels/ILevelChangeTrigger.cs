namespace Quorvel;

/// <summary>What buttons, graphs and scene code may ask of the switch between the home view and the game.</summary>
public interface ILevelChangeTrigger
{
    void BackToGame();

    /// <summary>Shows how far the return to the game has come, from 0 to 100.</summary>
    void SyncAnimation(float value);

    /// <summary>Shows or hides the play map ahead of the return, and ends any move under way.</summary>
    void SyncReady(bool ready);
}
