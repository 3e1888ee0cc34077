namespace Quorvel;

/// <summary>A row of the score list view, and the player that it belongs to.</summary>
public sealed class ScoreItem
{
    public Transform player = null!;
    public UIScoreItem ui = null!;
}

/// <summary>The finder over rows, to go with those of <see cref="ScoreManagerEx"/> over entries.</summary>
public static class ScoreItemEx
{
    /// <summary>The first row of a player.</summary>
    public static ScoreItem? Find(this List<ScoreItem> list, Transform? who) =>
        list.Find(row => ScoreManagerEx.IsSamePlayer(row.player, who));
}
