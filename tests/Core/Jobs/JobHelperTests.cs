/*
 * Checks the numeric, merging, matrix and transform helpers of DoJob, which can compute by a job
 * or by plain code. The static flag DoJob.NoJobs picks the path, so tests that cover both set it
 * before their first call. Mostly the two paths must agree, but movement near a target and the
 * ring points have results of their own on each path, and some helpers log a line when jobs are
 * off. The expected numbers are worked out by hand from the inputs.
 */
using Quorvel;

namespace MosaicRoll.Tests.Core;

public sealed class JobHelperTests : SceneTest
{
    /// <summary>
    /// Values for NoJobs: false takes the job path, true the plain one.
    /// </summary>
    public static TheoryData<bool> BothPaths => [false, true];

    [Theory]
    [InlineData(PlayerKind.Desktop, false, "<color=#00FF00>Job can work</color>")]
    [InlineData(PlayerKind.Web, true, "<color=#808080>Job can`t work</color>")]
    public void Only_the_web_player_goes_without_jobs(PlayerKind kind, bool noJobs, string line)
    {
        // Has to be set before CheckJob, which reads the kind of player, stores the outcome in
        // NoJobs and logs it.
        HostPlayer.Kind = kind;

        DoJob.CheckJob();

        Assert.Equal(noJobs, DoJob.NoJobs);
        Assert.Equal([line], Logged);
    }

    [Theory, MemberData(nameof(BothPaths))]
    public void Smoothing_steps_are_clamped_and_hexagons_point_along_z(bool noJobs)
    {
        DoJob.NoJobs = noJobs;

        // The share of the way is speed * time, clamped to 0..1: 30 * 0.05 = 1.5 becomes 1 and
        // gives the target 10, -1 becomes 0 and gives the start 2, and 2 * 0.25 = 0.5 gives 2 +
        // 0.5 * 8 = 6.
        Assert.Equal([10, 2, 6], [DoJob.Lerp(0, 10, 30, 0.05f), DoJob.Lerp(2, 10, -1, 1), DoJob.Lerp(2, 10, 2, 0.25f)]);
        AssertNear(new(2, 3, 4), DoJob.V3Lerp(new(1, 1, 1), new(3, 5, 7), 5, 0.1f));

        // A step towards where a value already is must leave it there to the last bit, or a settled value creeps.
        Assert.Equal([0.9f, 3.3f, 0.4f], [DoJob.Lerp(0.9f, 0.9f, 1, 0.1f), DoJob.Lerp(3.3f, 3.3f, 2, 0.1f), DoJob.Lerp(0.4f, 0.4f, 4, 0.1f)]);
        Assert.Equal(new Vector3(1.7f, 6.1f, 0.2f), DoJob.V3Lerp(new(1.7f, 6.1f, 0.2f), new(1.7f, 6.1f, 0.2f), 2, 0.05f));
        // Corner i lies at 60 * i - 30 degrees in the xz plane. Corner 0 is at -30 degrees, and
        // corner 2 at 90 degrees, which adds the size 2 to the centre's z: 3 + 2 = 5.
        AssertNear(new(0.8660254f, 0, -0.5f), DoJob.PointyHexCorner(Vector3.Zero, 1, 0));
        AssertNear(new(1, 2, 5), DoJob.PointyHexCorner(new(1, 2, 3), 2, 2));
    }

    /// <summary>
    /// The price is base * (1 + up * (level - 1)), so level 4 costs 100 * (1 + 0.3 * 3) = 190 and
    /// level 0 falls one step below the base. A result of 11.5 becomes 12, while whole results such
    /// as 13 must not slip to a neighbour through float error.
    /// </summary>
    [Theory, MemberData(nameof(BothPaths))]
    public void Prices_rise_by_the_single_precision_curve(bool noJobs)
    {
        DoJob.NoJobs = noJobs;
        (int Level, int Base, float Up, int Price)[] cases =
        [
            (0, 100, 0.5f, 50), (1, 100, 0.5f, 100), (3, 100, 0.5f, 200), (2, 10, 0.15f, 12), (3, 10, 0.15f, 13),
            (11, 100, 0.1f, 200), (6, 100, 0.1f, 150), (5, 50, 0.2f, 90), (4, 100, 0.3f, 190),
        ];

        Assert.All(cases, known => Assert.Equal(known.Price, CurrencyMath.Level(known.Level, known.Base, known.Up)));
    }

    /// <summary>
    /// A full step is speed * time = 4 * 0.5 = 2. The job scales it by a distance below 1, so 0.5
    /// gives 1, where the plain path still goes 2. With zeroY the offset's y of 9 is dropped; the
    /// job puts gravity * time = -4 in its place, and (3, -4) cut to length 2 is (1.2, -1.6). A
    /// distance of zero must give zero, not NaN.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5f, false, 1, 0)]
    [InlineData(true, 0.5f, false, 2, 0)]
    [InlineData(false, 3, true, 1.2f, -1.6f)]
    [InlineData(true, 3, true, 2, 0)]
    [InlineData(true, 0, false, 0, 0)]
    public void Only_the_job_slows_near_its_target_and_falls(bool noJobs, float distance, bool zeroY, float x, float y)
    {
        DoJob.NoJobs = noJobs;
        Vector3 offset = new(distance, zeroY ? 9 : 0, 0);

        AssertNear(new(x, y, 0), DoJob.MoveToDirection(Vector3.One, offset, Vector3.One, gravity: -8, speed: 4, time: 0.5f, zeroY));
    }

    /// <summary>
    /// Odd rings, -1 included, are turned by 0.3. On the job path the radius is 2 + 3 * ring, while
    /// the plain path gives ring 3 a radius of 2 + 3.
    /// </summary>
    [Theory]
    [InlineData(false, 2, 0, 2 + 3 * 2)]
    [InlineData(false, -1, 0.3f, 2 - 3)]
    [InlineData(true, 3, 0.3f, 2 + 3)]
    public void Ring_points_spiral_out_and_take_their_paths_noise(bool noJobs, int ring, float turn, float radius)
    {
        DoJob.NoJobs = noJobs;

        Vector3[] points = DoJob.EvaluateRadialPosition(ring, 4, 2, 3, 0.5f, 1, 0.3f, spread: 2, noise: 0.37f);

        Assert.Equal(4, points.Length);
        Assert.All(points, (point, i) =>
        {
            float angle = i * MathF.PI / 2 + turn;
            // The four points stand a quarter turn apart, and each lies 0.5 further out than the
            // one before, which makes the ring a spiral.
            Vector3 smooth = new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * (radius + 0.5f * i);
            // Noise is sampled at the smooth position and added to x and z; only then does the
            // spread of 2 scale the sum. The two paths use different ranges of noise, so their
            // points differ.
            float noise = noJobs ? Noise.Unit(smooth.X * 0.37f, smooth.Z * 0.37f) : Noise.Signed(smooth.X * 0.37f, smooth.Z * 0.37f);
            AssertNear(new(noise, 0, noise), DoJob.NoiseV3(smooth, 0.37f));
            AssertNear((smooth + new Vector3(noise, 0, noise)) * 2, point);
            // The helper for a single point must agree with the array at the same index.
            AssertNear(point, DoJob.EvaluateRadialPositionOnIt(i, ring, 4, 2, 3, 0.5f, 1, 0.3f, spread: 2, noise: 0.37f));
        });
    }

    [Theory, MemberData(nameof(BothPaths))]
    public void The_smallest_equal_pair_merges_first(bool noJobs)
    {
        DoJob.NoJobs = noJobs;

        // One merge only: the two 2s become a 4, and the result comes back sorted.
        Assert.Equal([4, 4, 4], DoJob.MergeRepeatCount([4, 2, 4, 2]));
        Assert.Equal([1, 2, 3], DoJob.MergeRepeatCount([1, 2, 3]));
        // Two merges: 1, 2, 2, 4, 4 becomes 1, 4, 4, 4 and then 1, 4, 8.
        Assert.Equal([1, 4, 8], DoJob.MergeRepeatCountTimes([4, 2, 1, 4, 2], 2));
        // This one returns positions, not values: the three 2s stand at 1, 3 and 4. Without three
        // equal numbers, as with two 8s or no input, it returns three zeros.
        Assert.Equal([1, 3, 4], DoJob.MergeRepeatInt([4, 2, 4, 2, 2], 4));
        Assert.Equal([0, 0, 0], DoJob.MergeRepeatInt([8, 8], 15));
        Assert.Equal([0, 0, 0], DoJob.MergeRepeatInt([], 15));
    }

    /// <summary>
    /// Covers an empty input, which must give an empty array, and one of 3000 entries for the job.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(false, 3000)]
    [InlineData(true, 3)]
    public void Matrices_place_each_entry_and_collapse_the_disabled(bool noJobs, int count)
    {
        DoJob.NoJobs = noJobs;
        T[] Each<T>(Func<int, T> make) => [.. Enumerable.Range(0, count).Select(make)];

        Matrix4x4[] matrices = DoJob.ComputeM4(
            Each(i => new Vector3(0, i, 0)), Each(_ => new Vector3(0, 90, 0)), Each(_ => new Vector3(1, 1, 2)),
            Each(int.IsEvenInteger));

        Assert.Equal(count, matrices.Length);
        // The unit z vector is doubled by the scale and turned onto x by the 90 degrees, then
        // moved up by i. Odd entries are disabled, so their scale is zero and the vector ends on
        // the entry's position.
        Assert.All(matrices, (matrix, i) => AssertNear(new(i % 2 == 0 ? 2 : 0, i, 0), Vector3.Transform(Vector3.UnitZ, matrix)));
    }

    [Fact]
    public void Random_matrices_draw_from_one_stream_and_only_for_positive_bounds()
    {
        // The generator's first four states from 1.
        float[] draws = [.. new uint[] { 270369, 67634689, 2647435461, 307599695 }.Select(state => (state >> 9) / 8388608f)];
        Vector3[] positions = [.. Enumerable.Repeat(Vector3.UnitX, 3000)];

        Matrix4x4[] matrices = DoJob.ComputeM4Random(positions, new(1, 3), new(0, 360, -5), out var sizes, out var turns, seed: 1);

        // Each entry draws its size first and then one number per positive bound. Only y has one
        // here, so entry 0 uses draws 0 and 1, and entry 1 uses draws 2 and 3. The x bound 0 and
        // the z bound -5 are taken as they are, without a draw.
        Assert.Equal([new(1 + 2 * draws[0]), new(1 + 2 * draws[2])], sizes[..2]);
        Assert.Equal([new(0, 360 * draws[1], -5), new(0, 360 * draws[3], -5)], turns[..2]);
        Assert.Equal(DoJob.ComputeM4(positions, turns, sizes, [.. positions.Select(_ => true)]), matrices);
        // A generator that started again for each batch would repeat sizes in bulk; a few chance
        // repeats are allowed for.
        Assert.InRange(sizes.Distinct().Count(), 2990, 3000);
    }

    [Fact]
    public void The_ground_test_looks_below_the_point_for_solid_colliders_of_its_layers()
    {
        BoxCollider ground = Place(new BoxCollider());
        bool Touches(float offset, LayerMask layers)
        {
            // The sphere's centre lies the offset below the point. Offset 1 puts it at y 1, and
            // with radius 0.6 it reaches down to 0.4 and touches the box; offset 0.5 ends at 0.9
            // and misses.
            var job = new CheckSphereJob { position = new(0, 2, 0), GroundedOffset = offset, GroundedRadius = 0.6f, WaterLayers = layers };
            bool touches = DoJob.CheckSphere(job.position, offset, job.GroundedRadius, layers);
            Assert.Equal(touches, DoJob.Evaluate<CheckSphereJob, bool>(job));
            return touches;
        }

        Assert.True(Touches(1, LayerMask.All));
        Assert.False(Touches(0.5f, LayerMask.All));
        Assert.False(Touches(1, LayerMask.Of(3)));
        ground.IsTrigger = true;
        Assert.False(Touches(1, LayerMask.All));
    }

    [Theory, MemberData(nameof(BothPaths))]
    public void Transforms_move_and_turn_in_the_space_asked_for(bool noJobs)
    {
        DoJob.NoJobs = noJobs;
        Transform child = ChildOfTurnedParent();
        // Sets the frame time to 0.1, which the turning helpers below use since they take no time:
        // smooth 5 means half of the way, and 50 is clamped to all of it.
        Engine.Step(0.1f);

        DoJob.DoPosition(child, new(1, 0, 0), new(3, 0, 0), s: 0, time: 1, local: true);
        AssertNear(new(1, 0, 0), child.LocalPosition);
        DoJob.DoPosition(child, Vector3.Zero, new(3, 0, 0), s: 2, time: 1, local: false);
        AssertNear(new(3, 0, 0), child.Position);
        // Starts from where the transform is now, not from a given point: 3 + 0.25 * (7 - 3) = 4.
        DoJob.Apply(new MovePosition { to = new(7, 0, 0), smooth = 1, time = 0.25f }, child);
        AssertNear(new(4, 0, 0), child.Position);

        // Half way from 0 to 40 is 20 in local space, and the parent's 90 makes it 110 in the
        // world.
        DoJob.MoveEulerAngles(child, new(0, 40, 0), smooth: 5, local: true);
        AssertNear(new(0, 110, 0), child.EulerAngles);
        DoJob.MoveEulerAngles(child, new(0, 40, 0), smooth: 50, local: false);
        AssertNear(new(0, 40, 0), child.EulerAngles);
        // Goes the short way round: from 40 to 340 is -60 degrees, so half of it ends at 10.
        DoJob.MoveRotation(child, Quaternion.FromEuler(new(0, 340, 0)), smooth: 5);
        AssertNear(new(0, 10, 0), child.EulerAngles);
        // The target is a point. Seen from x 4 it lies along +x once its height is ignored, which
        // is a turn of 90 degrees, and half way from 10 to 90 is 50.
        DoJob.MoveRotationLookAt(child, new(9, 50, 0), smooth: 5);
        AssertNear(new(0, 50, 0), child.EulerAngles);
    }

    [Fact]
    public void A_flight_step_moves_and_turns_at_separate_rates()
    {
        Transform child = ChildOfTurnedParent();
        TransformMoveAndLocalRotationJob step =
            new() { to = new(8, 0, 0), toA = new(0, 60, 0), localRotation = true, time = 0.25f, smooth = 1, rotateSmooth = 2 };

        DoJob.Apply(step, child);

        // The move covers 1 * 0.25 of the way, measured from the origin: 8 * 0.25 = 2. The turn
        // covers 2 * 0.25 of 60 degrees, in local space.
        AssertNear(new(2, 0, 0), child.Position);
        AssertNear(new(0, 30, 0), child.LocalEulerAngles);
    }

    [Theory, MemberData(nameof(BothPaths))]
    public void Helpers_without_a_plain_path_say_so_and_work_all_the_same(bool noJobs)
    {
        DoJob.NoJobs = noJobs;
        Transform[] pair = [ChildOfTurnedParent(), ChildOfTurnedParent()];

        DoJob.SetPosition(pair, [default, new(1, 2, 3)], [Vector3.One, new(2)], [default, new(10, 20, 30)]);
        // Seed 0 leaves this shift-and-xor generator at zero, so the draw is 0 and the size is the
        // lower bound 2.
        DoJob.ComputeM4Random([default], new(2, 3), default, out Vector3[] sizes, out _, seed: 0);
        Assert.Equal(2, DoJob.ShuffleJob(pair, 1).Length);

        AssertNear(new(1, 2, 3), pair[1].Position);
        AssertNear(new(2), pair[1].LocalScale);
        AssertNear(new(10, 20, 30), pair[1].EulerAngles);
        Assert.Equal([new(2)], sizes);
        // The log lines follow the order of the three calls above; on the job path nothing is
        // logged.
        Assert.Equal(noJobs ? ["SetPosition no job", "ComputeM4Random no job", "ShuffleJob no job"] : [], Logged);
    }

    [Fact]
    public void Each_seed_shuffles_into_a_repeatable_permutation_of_its_own()
    {
        Transform[] transforms = [.. "abcdefghijkl".Select(name => new SceneObject($"{name}").Transform)];
        string Order(int seed) => string.Concat(DoJob.ShuffleJob(transforms, seed).Select(transform => transform.Name));

        string[] orders = [.. Enumerable.Range(0, 20).Select(Order)];

        Assert.All(orders, order => Assert.Equal("abcdefghijkl", string.Concat(order.Order())));
        // Equal to its own distinct list means that no two of the twenty seeds gave the same
        // order.
        Assert.Equal(orders, orders.Distinct());
        // Also shows that the input array is left as it was, since shuffling in place would start
        // this run from another order.
        Assert.Equal(orders[7], Order(7));
    }

    [Fact]
    public void The_helpers_that_run_every_frame_make_no_garbage()
    {
        // Created outside the measured action, so its own allocations do not count.
        Transform child = ChildOfTurnedParent();

        AssertNoGarbage(() =>
        {
            DoJob.DoPosition(child, default, DoJob.V3Lerp(default, Vector3.One, 1, Frame), DoJob.Lerp(0, 1, 1, Frame), Frame);
            DoJob.MoveEulerAngles(child, Vector3.One, 1);
            DoJob.MoveRotationLookAt(child, Vector3.One, 1);
        });
    }

    /// <summary>
    /// The parent is moved and turned, so local and world values differ and a helper that confuses
    /// them is caught.
    /// </summary>
    static Transform ChildOfTurnedParent()
    {
        Transform parent = new SceneObject("Parent").Transform;
        (parent.Position, parent.EulerAngles) = (new(5, 0, 0), new(0, 90, 0));
        return new SceneObject("Child", parent).Transform;
    }
}
