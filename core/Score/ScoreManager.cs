namespace Quorvel;

/// <summary>Keeps and ranks the scores of one match, and announces their changes on the bus.</summary>
public sealed class ScoreManager : Singleton<ScoreManager>
{
    readonly List<PlayerScore> players = [];

    /// <summary>The live list, in joining order.</summary>
    public List<PlayerScore> Players => players;

    /// <summary>Adds a player, or returns false if it is already there.</summary>
    public bool Join(Transform player, bool protagonist, Color c, int defaultScore)
    {
        if (players.Find(player) is not null)
            return false;

        players.Add(new() { player = player, protagonist = protagonist, color = c, score = defaultScore });
        EventManager.ScorePlayerChange.Raise();
        return true;
    }

    /// <summary>Removes a player, or returns false if it is not there.</summary>
    public bool Exit(Transform? player)
    {
        if (players.Find(player) is not { } entry)
            return false;

        players.Remove(entry);
        EventManager.ScorePlayerChange.Raise();
        return true;
    }

    public void AddScore(Transform player, int score) => ChangeScore(player, score);

    public void SubScore(Transform player, int score) => ChangeScore(player, -(long)score);

    /// <summary>Stops or resumes a player's scoring.</summary>
    public void IsStopScore(Transform player, bool stop)
    {
        if (players.Find(player) is not { } entry)
            return;

        entry.dead = stop;
        if (stop)
            entry.deadTimes++;
        EventManager.ScoreChange.Raise();
    }

    /// <summary>A new list of the entries, highest score first and ties in joining order.</summary>
    public List<PlayerScore> TopList() => [.. players.OrderByDescending(entry => entry.score)];

    /// <summary>The protagonist's place, 0 being the top, or -1 if there is no protagonist.</summary>
    public int GetPlayerRanking(out PlayerScore? player)
    {
        player = players.FindPlayer();
        return player is null ? -1 : TopList().IndexOf(player);
    }

    void ChangeScore(Transform player, long change)
    {
        if (players.Find(player) is not { dead: false } entry)
            return;

        entry.score = int.CreateSaturating(entry.score + change);
        EventManager.ScoreChange.Raise();
    }
}
