/*
 * Checks what a SectorRadar sees, when it reports a catch and to whom, and how a PatrolPath picks
 * its next point. The radar hangs under a Guard that records catches, while each Intruder counts
 * the frames in which it was told it is seen or out of sight. The tests place people on the People
 * layer and step frame by frame, because a catch needs a target to stay in view for a run of
 * frames.
 */
using Quorvel;

namespace MosaicRoll.Tests.Gameplay;

public sealed class GuardTests : SceneTest
{
    const int People = 3;

    readonly Guard guard;
    readonly SectorRadar radar;

    public GuardTests()
    {
        guard = PlacePerson(new Guard(), Vector3.Zero);
        radar = Place(new SectorRadar { layerMask = LayerMask.Of(People) }, parent: guard.Transform);
    }

    /// <summary>
    /// An opening of 70 reaches 35 degrees to each side, so -34 is inside and 36 outside. The last
    /// row expects a target straight behind to go unseen even at 360.
    /// </summary>
    [Theory]
    [InlineData(1.9f, 0, 70, true)]
    [InlineData(2.1f, 0, 70, false)]
    [InlineData(1.5f, -34, 70, true)]
    [InlineData(1.5f, 36, 70, false)]
    [InlineData(1.5f, 180, 360, false)]
    public void Only_a_target_inside_the_fan_is_seen_and_caught(float distance, float bearing, float opening, bool inside)
    {
        radar.angle = opening;
        Intruder intruder = PlacePerson(new Intruder(), Quaternion.AroundAxis(Vector3.UnitY, bearing) * Vector3.UnitZ * distance);

        // Twenty frames in view are not yet enough for a catch, and 22 are; the other tests build
        // on these two bounds.
        Step(20);
        Assert.Equal((inside ? (20, 0) : (0, 20), 0), ((intruder.Seen, intruder.Unseen), guard.Caught.Count));
        Step(2);
        Assert.Equal(inside ? [intruder.Transform] : [], guard.Caught);
    }

    [Fact]
    public void A_wall_halts_the_count_but_stepping_out_of_the_fan_restarts_it()
    {
        Intruder intruder = PlacePerson(new Intruder(), new(0, 0, 1.9f));
        // The two runs of 15 would pass the limit if they were added up. The single frame out of
        // the fan between them must reset the count.
        Step(15);
        intruder.Transform.Position = new(1.9f, 0, 0);
        Step();
        intruder.Transform.Position = new(0, 0, 1.9f);
        Step(15);

        BoxCollider wall = Place(new BoxCollider { Size = new(2, 2, 0.1f) }, new(0, 1, 1));
        Run(1);
        // Behind the wall neither counter moves, since the target is told nothing. The count of 15
        // is kept, so 7 more frames make 22 and bring the catch.
        Assert.Equal((30, 1, 0), (intruder.Seen, intruder.Unseen, guard.Caught.Count));
        wall.Enabled = false;
        Step(7);
        Assert.Single(guard.Caught);
    }

    [Fact]
    public void Targets_in_sight_together_count_towards_one_catch()
    {
        PlacePerson(new Intruder(), new(-0.5f, 0, 1.5f));
        PlacePerson(new Intruder(), new(0.5f, 0, 1.5f));

        // Two targets add two per frame: 10 frames give 20, still too few, and 12 give 24. One
        // person is reported, not both.
        Step(10);
        Assert.Empty(guard.Caught);
        Step(2);
        Assert.Single(guard.Caught);
    }

    [Fact]
    public void A_target_so_low_that_the_line_of_sight_passes_over_it_is_still_seen()
    {
        Intruder crawler = PlacePerson(new Intruder(), new(0, -1.5f, 1));
        Step();

        Assert.Equal(1, crawler.Seen);
    }

    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(false, true, 3)]
    [InlineData(true, false, 3)]
    public void The_trigger_object_is_asked_and_only_an_accepted_catch_is_passed_over(bool accepts, bool autoPass, int catches)
    {
        // Not a parent of the radar, so it hears of catches just because it is set as the trigger,
        // and the radar's own parent then hears none.
        Guard office = Place(new Guard { Accepts = accepts });
        (radar.trigger, radar.autoPass) = (office.Transform, autoPass);
        PlacePerson(new Intruder(), new(0, 0, 1.5f));
        Run(1.2f);

        // A catch that is refused, or made with autoPass off, is reported again while the target
        // stays in view, three times in this span.
        Assert.Equal((catches, 0), (office.Caught.Count, guard.Caught.Count));
    }

    [Theory]
    [InlineData(3, true, "1 2 0 1 2 0 1")]
    [InlineData(4, false, "1 2 3 2 1 0 1")]
    [InlineData(2, false, "1 0 1 0 1 0 1")]
    [InlineData(1, false, "0 0 0 0 0 0 0")]
    [InlineData(0, false, "0 0 0 0 0 0 0")]
    public void A_patrol_loops_or_turns_round_at_its_ends(int points, bool loop, string route)
    {
        PatrolPath path = Place(new PatrolPath { points = [.. new Vector3[points]], closedCircle = loop });
        int at = 0;

        // Each answer is fed back as the next input. On an open path the same index leads on first
        // and back later (1 gives 2, then 0), so the path itself must remember its direction.
        Assert.Equal(route, string.Join(' ', Enumerable.Range(0, 7).Select(_ => at = path.ClosePoint(at))));
    }

    [Fact]
    public void Moving_a_way_point_replaces_that_one_alone()
    {
        PatrolPath path = Place(new PatrolPath { points = [Vector3.Zero, Vector3.UnitX, Vector3.UnitZ] });

        path.MovePoint(1, Vector3.One);

        Assert.Equal([Vector3.Zero, Vector3.One, Vector3.UnitZ], path.points);
    }

    static T PlacePerson<T>(T person, Vector3 position) where T : Component
    {
        // The radar looks for colliders on this layer. The guard gets both too, but it is no
        // ISectorRadarTarget.
        Place(person, position).SceneObject.Layer = People;
        person.SceneObject.Add(new CapsuleCollider { Radius = 0.3f, Center = Vector3.UnitY });
        return person;
    }

    sealed class Guard : Component, ISectorRadarListener
    {
        public readonly List<Transform> Caught = [];
        public bool Accepts = true;

        public bool CatchPerson(Transform person)
        {
            // Recorded before answering, so refused catches count as well.
            Caught.Add(person);
            return Accepts;
        }
    }

    sealed class Intruder : Component, ISectorRadarTarget
    {
        public int Seen, Unseen;

        public void OnRadarScan() => Seen++;
        public void OutRadarScan() => Unseen++;
    }
}
