/*
 * Exercises ScoreManager through the extension methods on a player's Transform and through
 * ScoreManager.I. Ann and Bob are bare objects that become players by JoinScore and stop being
 * players by Exit. Both manager events append a word to the heard list, so a test can check which
 * calls raised an event as well as what they returned.
 */
using Quorvel;

namespace MosaicRoll.Tests.Core;

public sealed class ScoreManagerTests : SceneTest
{
    readonly Transform ann, bob;
    readonly List<string> heard = [];

    public ScoreManagerTests()
    {
        (ann, bob) = (new SceneObject("Ann").Transform, new SceneObject("Bob").Transform);
        EventManager.ScoreChange.Add(() => heard.Add("score"));
        EventManager.ScorePlayerChange.Add(() => heard.Add("players"));
    }

    [Fact]
    public void A_player_joins_and_leaves_once()
    {
        Assert.True(ann.JoinScore(false, Color.Red, 5));
        Assert.False(ann.JoinScore(true, Color.Blue, 9));
        Assert.True(ScoreManager.I.Exit(ann));
        Assert.False(ScoreManager.I.Exit(ann));
        ann.AddScore(1);
        ann.IsStopScore(true);

        // One event for the join and one for the exit. The refused calls and those on a player who
        // has left raise nothing.
        Assert.Equal(["players", "players"], heard);
    }

    [Fact]
    public void The_protagonist_ranks_by_score_and_then_by_joining_order()
    {
        ann.JoinScore(false, Color.Red, 5);
        // With no protagonist among the players the rank is -1.
        Assert.Equal(-1, ScoreManager.I.GetPlayerRanking(out _));

        bob.JoinScore(true, Color.Blue, 5);
        // Ranks count from 0. At 5 points each, Ann goes first because she joined earlier.
        Assert.Equal(1, ScoreManager.I.GetPlayerRanking(out _));

        ann.SubScore(8);
        Assert.Equal(0, ScoreManager.I.GetPlayerRanking(out PlayerScore? protagonist));
        Assert.Same(bob, protagonist!.player);
        // Scores may go below zero: 5 - 8 = -3.
        Assert.Equal([5, -3], ScoreManager.I.TopList().Select(entry => entry.score));
    }

    [Fact]
    public void A_stopped_player_scores_nothing_until_resumed()
    {
        ann.JoinScore(false, Color.Red, 0);

        // Despite its name this is a command: true stops scoring and false resumes it.
        ann.IsStopScore(true);
        ann.IsStopScore(true);
        ann.AddScore(100);
        ann.IsStopScore(false);
        ann.AddScore(7);

        PlayerScore entry = ScoreManager.I.Players.Find(ann)!;
        Assert.Equal((7, 2), (entry.score, entry.deadTimes));
        // Five calls follow the join, but only four score events are heard.
        Assert.Equal(["players", "score", "score", "score", "score"], heard);
    }

    [Fact]
    public void A_destroyed_player_can_be_removed_as_nobody()
    {
        ann.JoinScore(false, Color.Red, 0);
        bob.JoinScore(false, Color.Red, 0);
        bob.SceneObject.DestroyNow();

        // A destroyed Transform counts as null, so null finds Bob's entry and leaves Ann's alone.
        Assert.True(ScoreManager.I.Exit(null));
        Assert.Same(ann, Assert.Single(ScoreManager.I.Players).player);
    }
}
