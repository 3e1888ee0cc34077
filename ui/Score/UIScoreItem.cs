namespace Quorvel;

/// <summary>One row of the score list view. Its object carries a <see cref="CanvasGroup"/>, which starts clear.</summary>
public sealed class UIScoreItem : Component
{
    /// <summary>The row's slot, 0 being the top; negative while it is hidden.</summary>
    [RunTime] public int myIndex = -1;

    public Label playerName = null!, score = null!;

    /// <summary>Tinted with the player's colour.</summary>
    public Image background = null!;

    /// <summary>Shown on the leader's row once the leader has scored.</summary>
    public Image crown = null!;

    /// <summary>The background of other players, and that of the protagonist.</summary>
    public Sprite? spriteNormal, spritePlayer;

    public void SetUp(PlayerScore myScoreInfo)
    {
        playerName.Text = myScoreInfo.player.Name;
        score.Text = CountUps.Format(myScoreInfo.score);
        background.Color = myScoreInfo.color;
        background.Sprite = myScoreInfo.protagonist ? spritePlayer : spriteNormal;
    }

    /// <summary>Without an entry, the row keeps its last score.</summary>
    public void UpdateScore(PlayerScore? myScoreInfo)
    {
        if (myScoreInfo is not null)
            score.Text = CountUps.Format(myScoreInfo.score);
        crown.SceneObject.SetActive(myIndex == 0 && myScoreInfo?.score > 0);
    }
}
