using Quorvel;

namespace UINormal;

/// <summary>
/// The end-of-level panel, whose button asks once a result for the next level. Its object must start switched on: it
/// subscribes when it is created and then switches itself off.
/// </summary>
public class UINormalGameFail : Component
{
    const float ShowSeconds = 0.3f, HideSeconds = 0.1f;

    public Button goNext = null!;
    public AUIPlane plane = null!;

    /// <summary>The result that this panel is for: a win, or else a loss.</summary>
    public bool defaultWin = true;

    bool _once;

    protected override void OnCreate()
    {
        EventManager.GameWinOrFail.Add(WinOrFail);
        EventManager.GameNext.Add(GameRunNext);
        goNext.Clicked.Add(GameNext);
        SceneObject.SetActive(false);
    }

    void WinOrFail(bool arg0)
    {
        if (arg0 == defaultWin)
            plane.ShowOrHide(true, ShowSeconds);
        _once = true;
    }

    void GameNext()
    {
        if (!_once)
            return;

        _once = false;
        EventManager.GameNext.Raise();
    }

    void GameRunNext() => plane.ShowOrHide(false, HideSeconds);
}
