/*
 * Checks the two guides that lead a player to a goal: an arrow that rides with the player and
 * points, and a line that grows along the ground. Both react to the GameType event, but with
 * opposite values here: the arrow appears on true, the line on false. The player stands at (1, 0,
 * 0) and the goal two units along and two up, so a flattened direction differs from a direct one.
 */
using Quorvel;
using static MosaicRoll.Tests.Gameplay.Stage;

namespace MosaicRoll.Tests.Gameplay;

public sealed class GuideTests : SceneTest
{
    readonly Transform player, goal;

    public GuideTests()
    {
        player = Mark(new(1, 0, 0));
        goal = Mark(new(3, 2, 0));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_arrow_rides_with_the_follow_point_from_the_start_of_play_and_hides_near_the_target(bool animated)
    {
        Place(new CameraFollowerCenter { center = player });
        LevelTutorialArrow guide = Place(new LevelTutorialArrow { target = goal, rotationAnimated = animated });
        SceneObject arrow = guide.arrow = new("Arrow", guide.Transform);
        Step();
        EventManager.GameType.Raise(false);
        Run(seconds: 1);
        Assert.False(arrow.IsActive);

        EventManager.GameType.Raise(true);
        Run(seconds: 2);

        Assert.True(arrow.IsActive);
        AssertNear(player.Position, guide.Transform.Position);
        // The goal lies at (2, 2, 0) from the player. The plain arrow points straight at it; the
        // animated one stays level and drops the height.
        AssertNear(new Vector3(1, animated ? 0 : 1, 0).Normalized(), guide.Transform.Forward);
        // Near comes first, then far, so the arrow must also come back once the goal is more than
        // one unit away.
        foreach (float distance in new[] { 0.9f, 1.1f })
        {
            goal.Position = player.Position + Vector3.UnitY * distance;
            Step();
            Assert.Equal(distance > 1, arrow.IsActive);
        }
    }

    [Fact]
    public void The_line_grows_along_the_ground_to_its_target_and_tells_its_own_material_how_long_it_is()
    {
        var shared = new Material();
        LineRenderer line = Place(new LineRenderer { Enabled = false, SharedMaterial = shared });
        Place(new LevelTutorialLine { line = line, player = player, target = goal });
        Run(seconds: 1);
        Assert.False(line.Enabled);

        EventManager.GameType.Raise(false);
        Step();
        // In one frame the end covers a share of 2 * Frame of the two units to the goal. Both ends
        // lie at 0.1, whatever the goal's height.
        AssertNear(new(1 + 2 * 2 * Frame, 0.1f, 0), line.Points[1]);
        Run(seconds: 5);

        AssertNear(new(1, 0.1f, 0), line.Points[0]);
        AssertNear(new(3, 0.1f, 0), line.Points[1]);
        // Five times the line's length of 2. The shared material must stay at 0, or other lines
        // using it would change too.
        Assert.Equal(10, line.SharedMaterial.GetFloat("_Distance"), tolerance: 0.01f);
        Assert.Equal(0, shared.GetFloat("_Distance"));
    }

    [Fact]
    public void The_line_hides_when_its_target_is_taken_away_or_destroyed()
    {
        LineRenderer line = Place(new LineRenderer());
        Place(new LevelTutorialLine { line = line, player = player, target = goal });

        // Placing the component has made it Current, and ChangeTarget(null) must hide the line
        // without waiting for a frame.
        LevelTutorialLine.Current!.ChangeTarget(null);
        Assert.False(line.Enabled);
        LevelTutorialLine.Current.ChangeTarget(goal);
        Step();
        Assert.True(line.Enabled);

        goal.SceneObject.DestroyNow();
        Step();
        Assert.False(line.Enabled);
    }
}
