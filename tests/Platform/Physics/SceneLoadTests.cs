namespace MosaicRoll.Tests.Platform;

public sealed class SceneLoadTests : SceneTest
{
    const int Crates = 20;

    /// <summary>The ground and the bodies of the scene built last.</summary>
    static readonly List<Body> Built = [];

    static readonly Ray DownAtFirstScene = new(new(0, 10, 0), -Vector3.UnitY), DownAtSecondScene = new(new(30, 10, 0), -Vector3.UnitY);

    public SceneLoadTests() => Scene.BuildList.AddRange([() => CratesOnGround(x: 0), () => CratesOnGround(x: 30)]);

    [Fact]
    public void A_scene_loaded_after_another_has_all_its_bodies_simulated_and_none_of_the_old()
    {
        Scene.Load(0);
        Run(0.3f);
        List<Body> old = [.. Built];

        Scene.Load(1);
        Step();

        // Only the ground of the new scene and its crates, with the world's own fixed body, before any step of it.
        Assert.Equal(1 + 1 + Crates, PhysicsWorld.World.RigidBodies.Count);
        Assert.All(Built, body => Assert.NotNull(body.Simulated));
        Assert.Null(Physics.Raycast(DownAtFirstScene, 20, LayerMask.All));
        Assert.NotNull(Physics.Raycast(DownAtSecondScene, 20, LayerMask.All));

        // A reference kept to a body of the old scene, caught in its fall, must not lead into the world that was dropped.
        Assert.All(old, body => Assert.Equal((null, false, Vector3.Zero), (body.Simulated, body.IsAsleep, body.Velocity)));
    }

    [Fact]
    public void A_body_kept_across_loads_falls_on_undisturbed_onto_the_ground_of_each_scene()
    {
        Body kept = Place(new BoxCollider(), new(30, 3, 0)).SceneObject.Add<Body>();
        kept.SceneObject.KeepAcrossLoads();
        Scene.Load(0);
        Run(0.2f);
        float height = kept.Transform.Position.Y;

        Scene.Load(1);
        Step();
        Assert.Equal(1 + 1 + 1 + Crates, PhysicsWorld.World.RigidBodies.Count);
        Assert.InRange(kept.Transform.Position.Y, height - 0.5f, height);
        Run(3);

        AssertNear(new Vector3(30, 0.5f, 0), kept.Transform.Position, 0.05f);
    }

    static void CratesOnGround(float x)
    {
        Built.Clear();
        Place(new BoxCollider { Size = new(10, 2, 10), Center = new(0, -1, 0) }, new(x, 0, 0));
        for (int i = 0; i < Crates; i++)
            Built.Add(Place(new BoxCollider(), new(x + i % 5 * 1.5f - 3, 2 + i / 5 * 1.5f, -2.5f)).SceneObject.Add<Body>());
    }
}
