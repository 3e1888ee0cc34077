namespace Quorvel;

/// <summary>Short forms that reach the <see cref="ScoreManager"/>, and finders over its entries.</summary>
public static class ScoreManagerEx
{
    /// <inheritdoc cref="ScoreManager.Join"/>
    public static bool JoinScore(this Transform player, bool protagonist, Color c, int defaultScore) =>
        ScoreManager.I.Join(player, protagonist, c, defaultScore);

    public static void AddScore(this Transform tran, int score) => ScoreManager.I.AddScore(tran, score);

    public static void SubScore(this Transform tran, int score) => ScoreManager.I.SubScore(tran, score);

    /// <inheritdoc cref="ScoreManager.IsStopScore"/>
    public static void IsStopScore(this Transform tran, bool stop) => ScoreManager.I.IsStopScore(tran, stop);

    /// <summary>The first entry of a player.</summary>
    public static PlayerScore? Find(this IEnumerable<PlayerScore> list, Transform? who) =>
        list.FirstOrDefault(entry => IsSamePlayer(entry.player, who));

    /// <summary>The first protagonist's entry.</summary>
    public static PlayerScore? FindPlayer(this IEnumerable<PlayerScore> list) => list.FirstOrDefault(entry => entry.protagonist);

    /// <summary>Whether two references mean the same player. One that has been destroyed is also matched by null.</summary>
    public static bool IsSamePlayer(Transform? a, Transform? b) => a is null || b is null ? !(a ?? b).IsAlive() : a == b;
}
