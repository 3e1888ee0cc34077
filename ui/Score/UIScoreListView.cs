namespace Quorvel;

/// <summary>Shows the best players as sliding rows, and the protagonist just below them if not among them.</summary>
public sealed class UIScoreListView : Component
{
    const float MoveSeconds = 0.25f;

    /// <summary>The parent of the rows.</summary>
    public Transform parentTrans = null!;

    /// <summary>The template of a row.</summary>
    public UIScoreItem oneItem = null!;

    /// <summary>How many of the best are listed.</summary>
    public int showCount = 5;

    /// <summary>From one slot down to the next, in the units of <see cref="parentTrans"/>.</summary>
    public float distance = 2;

    /// <summary>A row for every player seen so far.</summary>
    [RunTime] public List<ScoreItem> playerList = [];

    /// <summary>The protagonist is among the listed best.</summary>
    [RunTime] public bool playerInTop;

    /// <summary>The listed players, best first.</summary>
    [RunTime] public List<Transform> topList = [];

    /// <summary>Tells the graph on this object to show the list.</summary>
    public void SetUp() => this.RaiseShow(true);

    /// <summary>Tells the graph on this object to hide the list.</summary>
    public void EndShow() => this.RaiseShow(false);

    /// <summary>Gives each new player a row.</summary>
    public void PlayerChange()
    {
        foreach (PlayerScore entry in ScoreManager.Instance.Players.Where(entry => !HasPlayer(entry.player)))
        {
            UIScoreItem row = DictPool.I.Create(oneItem, parentTrans);
            playerList.Add(new() { player = entry.player, ui = row });
            row.SetUp(entry);
        }
        UpdateScore();
    }

    /// <summary>Sends every row to its slot. The row of a player who has left is hidden.</summary>
    public void UpdateScore()
    {
        List<PlayerScore> entries = ScoreManager.Instance.Players;
        GetTopList();
        playerInTop = entries.Exists(entry => entry.protagonist && topList.Contains(entry.player));

        Transform? runnerUp = playerInTop ? null : entries.FindPlayer()?.player;
        foreach (ScoreItem item in playerList)
            MovePlayerUI(item.player == runnerUp ? showCount : topList.IndexOf(item.player), item, entries.Find(item.player));
    }

    /// <summary>Returns every row to the pool.</summary>
    public void CleanList()
    {
        foreach (ScoreItem item in playerList)
            DictPool.I.Destroy(item.ui);
        playerList = [];
    }

    public bool HasPlayer(Transform player) => playerList.Find(player) is not null;

    /// <summary>Brings <see cref="topList"/> up to date.</summary>
    public void GetTopList() => topList = [.. ScoreManager.Instance.TopList().Take(showCount).Select(entry => entry.player)];

    /// <summary>How far a slot lies below the top, as y. Hidden rows go one past the protagonist's slot.</summary>
    public Vector3 GetIndexPosition(int index) => new(0, distance * (index < 0 ? showCount + 1 : index), 0);

    public void MovePlayerUI(int index, ScoreItem item, PlayerScore? myScoreInfo)
    {
        MoveTarget(item.ui, GetIndexPosition(index), index);
        item.ui.UpdateScore(myScoreInfo);
    }

    /// <summary>Slides a row to a slot, fading it if it comes or goes. One that stays hidden is left where it is.</summary>
    public void MoveTarget(UIScoreItem ui, Vector3 position, int index)
    {
        Transform row = ui.Transform;
        bool shown = index >= 0, wasShown = ui.myIndex >= 0;
        Tween.KillAllOn(row);
        if (shown || wasShown)
        {
            Tween.To(() => row.LocalPosition.Y, y => row.LocalPosition = row.LocalPosition with { Y = y }, -position.Y, MoveSeconds)
                .On(row);
        }
        if (shown != wasShown)
            ui.Get<CanvasGroup>()!.Refade(shown ? 1 : 0, MoveSeconds);
        ui.myIndex = index;
    }

    protected override void OnStart()
    {
        EventManager.ScoreChange.Add(UpdateScore);
        EventManager.ScorePlayerChange.Add(PlayerChange);
    }
}
