/*
 * Exercises QualityLevelManager, which samples the frame rate, keeps a running score and either
 * lowers the quality level or settles and disables itself. The tests drive it with chosen frame
 * lengths and time scales, then read Quality.Level, the log or the score in times.
 */
using Quorvel;

namespace MosaicRoll.Tests.Core;

public class QualityLevelManagerTests : SceneTest
{
    const string Again = "Start try count quality again!";

    [Fact]
    public void Slow_machine_steps_down_every_eighth_sample_and_settles_on_the_lowest_level()
    {
        // At ten frames a second every third frame takes a sample, and a fresh measurement takes one on its first.
        SceneObject holder = Place(new QualityLevelManager()).SceneObject;
        // The first round samples on frames 3, 6 and so on to 24, so 23 frames are one short.
        // Later rounds sample on frames 1, 4 and so on to 22, hence 2.2 seconds below.
        Run(seconds: 2.3f, frame: 0.1f);
        Assert.Equal(Quality.Highest, Quality.Level);
        Run(seconds: 0.1f, frame: 0.1f);
        Assert.Equal(Quality.Highest - 1, Quality.Level);
        Run(seconds: 2.2f, frame: 0.1f);
        Assert.Equal(Quality.Highest - 2, Quality.Level);

        Run(seconds: 20, frame: 0.1f);

        Assert.Equal([.. Enumerable.Repeat(Again, Quality.Highest), Settled(0)], Logged);
        Assert.False(Assert.Single(holder.GetAll<QualityLevelManager>()).Enabled);
    }

    [Theory]
    [InlineData(0.24f, 1, 21 * 0.25f)]
    [InlineData(5, 1, 10)]
    [InlineData(5, 0.5f, 20)]
    public void Fast_machine_keeps_its_level_after_21_samples_or_the_budget_of_game_time(float polling, float speed, float seconds)
    {
        Time.Scale = speed;
        QualityLevelManager manager = Place(new QualityLevelManager { PollingRate = polling });

        // At a polling rate of 5 the game-time budget of 10 seconds ends the measurement first,
        // which takes 20 seconds at half speed.
        Assert.Equal(seconds, RunUntil(() => !manager.Enabled, atMostSeconds: 30), tolerance: 2 * Frame);
        Assert.Equal([Settled(Quality.Highest)], Logged);
    }

    [Theory]
    [InlineData(15.4f, 1, 7)]
    [InlineData(16, 1, 8.2f)]
    [InlineData(12, 0.5f, 8.2f)]
    [InlineData(12, 0, 8)]
    public void Sample_judges_the_rounded_frames_per_second_of_game_time(float realRate, float speed, float score)
    {
        Time.Scale = speed;
        QualityLevelManager manager = Place(new QualityLevelManager());

        Run(seconds: 0.4f, frame: 1 / realRate);

        // The score starts at 8. A rate of 15.4 rounds to 15 and costs 1, while 16 earns 0.2.
        // Twelve real frames at half speed count as 24, and stopped time gives no sample.
        Assert.Equal(score, manager.times);
    }

    static string Settled(int level) => $"Now quality: <color=#00FFFF>{Quality.Levels[level].Name}</color>";
}
