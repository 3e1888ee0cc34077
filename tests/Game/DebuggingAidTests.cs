/*
 * Calls non-public methods of the ball, a box and the game manager by name through reflection, and
 * checks what each leaves in the scene, returns or announces.
 */
using System.Reflection;
using Quorvel;

namespace MosaicRoll.Tests.Game;

/// <summary>The private aids that play never reaches, called as a debugger would call them.</summary>
public sealed class DebuggingAidTests : PuzzleTest
{
    [Fact]
    public void A_point_can_be_marked_on_the_ball()
    {
        Call(Ball, "BornPoint", Vector3.UnitX, 7);

        Transform marker = Ball.Transform.FindChildByName("Cube7")!;
        Assert.Equal((Vector3.UnitX, new(0.1f)), (marker.LocalPosition, marker.LocalScale));
    }

    [Fact]
    public void A_box_picks_spots_on_the_ground_round_itself()
    {
        DigAble box = Spawner.digObj.Instantiate(new Vector3(10, 4, 0), Quaternion.Identity);

        // The spot is random, hence the 20 draws. The radius serves as the tolerance, and the
        // height is 0.1 whatever the height of the box.
        for (int i = 0; i < 20; i++)
            AssertNear(new(10, 0.1f, 0), (Vector3)Call(box, "randomPosition")!, box.spawnRadius);
    }

    [Fact]
    public void A_win_can_be_announced_at_once()
    {
        List<bool> results = [];
        EventManager.GameWinOrFail.Add(results.Add);

        Call(new GameManager(), "Test");

        Assert.Equal([true], results);
    }

    /// <summary>
    /// A misspelt or renamed method is not caught by the compiler: the lookup gives null and the
    /// call throws.
    /// </summary>
    static object? Call(Component target, string method, params object[] arguments) => target.GetType()
        .GetMethod(method, BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static)!.Invoke(target, arguments);
}
