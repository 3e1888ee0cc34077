/*
 * Loads the same scene three times and checks that the kit object made by each load logs its setup
 * once and is still alive after the later loads.
 */
namespace MosaicRoll.Tests.Game;

public sealed class StartUpTests : SceneTest
{
    [Fact]
    public void The_publisher_kit_starts_with_each_load_of_its_scene_and_every_copy_outlives_the_loads_after()
    {
        Scene.BuildList.Add(() => new SceneObject("Publisher").Add<EasyVarloSDK>());

        for (int load = 0; load < 3; load++)
        {
            Scene.Load(0);
            Step();
        }

        Assert.Equal(3, Scene.FindAll<EasyVarloSDK>().Count);
        Assert.Equal(Enumerable.Repeat("<color=#00FF00>WexoCore Setup</color>", 3), Logged);
    }
}
