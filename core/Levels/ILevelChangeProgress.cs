namespace Quorvel;

/// <summary>The moments of the switch between the home view and the game.</summary>
public interface ILevelChangeProgress
{
    void BeforeGotoHome() { }

    void AfterGotoHome() { }

    void BeforeBackToGame() { }

    void AfterBackToGame() { }

    void SyncReady(bool ready) { }

    void FixMapCenter(Vector3 centerPos) { }
}
