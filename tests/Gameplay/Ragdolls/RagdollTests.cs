/*
 * Drops puppets, copied enemies and loose bodies under physics and checks that ragdolls hold
 * together, and also covers the finding of rig bones and the posing of hands and feet. The two
 * falling tests share AssertFallsInOnePiece, which pushes the hips, watches the joints frame by
 * frame and waits for rest. It has to be called after the character has been switched to its
 * ragdoll state, because it only pushes and steps. The other tests build their own small scene and
 * read the result back from transforms and bodies.
 */
using Quorvel;

namespace MosaicRoll.Tests.Gameplay;

public sealed class RagdollTests : SceneTest
{
    /// <summary>
    /// xUnit makes a new instance for each test, so the floor is laid before each test body runs.
    /// </summary>
    public RagdollTests() => Puppet.Floor();

    [Fact]
    public void A_toggled_character_falls_in_one_piece_every_time()
    {
        var puppet = new Puppet();
        Animator animator = puppet.Root.Add<Animator>();
        Collider own = puppet.Root.Add(new CapsuleCollider { Center = Vector3.UnitY });
        RogdollToggle toggle = puppet.Root.Add<RogdollToggle>();
        // Taken while the puppet still stands, since these local positions are what the bones are
        // put back to between falls.
        var pose = puppet.Root.GetAllInChildren<Body>().ConvertAll(bone => (bone.Transform, bone.Transform.LocalPosition));

        // The second round shows that switching the toggle off gives back a character that stands
        // by its animator and can fall again.
        for (int fall = 0; fall < 2; fall++)
        {
            Run(seconds: 0.5f);
            AssertNear(Vector3.UnitY, puppet.Hips.Position);
            Assert.True(animator.Enabled && own.Enabled && !puppet.Hips.Get<Collider>()!.Enabled);

            toggle.Toggle = true;
            AssertFallsInOnePiece(puppet.Root);
            Assert.Equal((true, false, false), (toggle.Toggle, animator.Enabled, own.Enabled));

            toggle.Toggle = false;
            // The next round expects the hips at (0, 1, 0) again and measures the joints from
            // their current places, so a pose left over from the fall would spoil both.
            foreach (var (bone, position) in pose)
                (bone.LocalPosition, bone.LocalRotation) = (position, Quaternion.Identity);
        }
    }

    [Fact]
    public void A_copy_of_a_template_stands_on_its_own_body_until_it_dies_and_then_only_its_bones_fall()
    {
        var template = new Puppet(SceneObject.NewTemplate("Enemy"));
        template.Root.Add(new CapsuleCollider { Center = Vector3.UnitY });
        template.Root.Add(new Body { Constraints = BodyConstraints.Rotation });
        template.Root.Add<Animator>();
        template.Root.Add<EasyRagdoll>().GetMuscle();
        // The copy starts one unit above the floor. Its hips sit one unit above its root, so hips
        // at height 1 after two seconds mean that the root has dropped to 0 and the copy stands.
        EasyRagdoll enemy = template.Root.Instantiate(new(3, 1, 0), Quaternion.FromEuler(new(0, 50, 0))).Get<EasyRagdoll>()!;
        Run(seconds: 2);
        AssertNear(new(3, 1, 0), enemy.muscles[0].Transform.Position, 0.03f);

        // A hand that holds something must not keep the body up.
        enemy.Get<Reacher>()!.Reach(Effector.RightHand, Puppet.Grip(new(3.3f, 1.9f, 0)), interrupt: true);
        Run(seconds: 0.5f);
        enemy.State = EasyRagdollType.Dead;

        AssertFallsInOnePiece(enemy.SceneObject);
        // The push given to the hips must not drag the root along, so the enemy object stays where
        // it stood while its bones fall.
        AssertNear(new(3, 0, 0), enemy.Transform.Position, 0.03f);
        Assert.Equal((EasyRagdollType.Dead, false, false), (enemy.State, enemy.ani!.Enabled, enemy.Get<Collider>()!.Enabled));
    }

    [Fact]
    public void Frozen_muscles_stop_for_a_moment_and_fall_on()
    {
        Muscle[] muscles = [new(Place(new Body())), new(Place(new Body()))];
        Run(seconds: 0.5f);

        muscles.Freeze();
        Assert.All(muscles, muscle => Assert.Equal(Vector3.Zero, muscle.Body.Velocity));

        Run(seconds: 0.5f);
        // Half a second under a gravity of about 9.8 gives roughly -4.9, so a limit of -4 shows
        // that the bodies fall freely again after the stop.
        Assert.All(muscles, muscle => Assert.True(muscle.Body.Velocity.Y < -4));
    }

    [Fact]
    public void Validation_finds_the_bones_that_a_rig_has()
    {
        var puppet = new Puppet();
        // Only two bones get a name with this prefix, which is why headTop is expected to stay
        // null further down.
        puppet.Hips.SceneObject.Name = "mixamorig:Hips";
        puppet[Effector.LeftFoot].SceneObject.Name = "mixamorig:LeftFoot";
        MixamoBody rig;

        using (Engine.BeginEditing())
            rig = puppet.Root.Add<MixamoBody>();

        Assert.Equal((puppet.Hips.Get<Body>(), puppet.Hips.Get<Collider>()), (rig.hips!.rb, rig.hips.collider));
        // The foot is found by name although it has no Body, so its transform is set while rb
        // stays null.
        Assert.Equal((puppet[Effector.LeftFoot], null), (rig.leftFoot!.mussle, rig.leftFoot.rb));
        Assert.Null(rig.headTop);
    }

    [Fact]
    public void Feet_join_the_hands_in_a_pose_but_hands_begin_by_letting_go_of_everything()
    {
        var puppet = new Puppet();
        Reachable wheel = Puppet.Grip(new(0, 1.3f, 0.4f)), pedal = Puppet.Grip(new(0, 0.4f, 0.4f));
        BodyInteractionPose pose = Place(new BodyInteractionPose
        {
            handsTarget = new() { leftEffector = Effector.LeftHand, rightEffector = Effector.RightHand, rightObj = wheel },
            feetTarget = new()
            {
                leftEffector = Effector.LeftFoot,
                leftObj = pedal,
                rightEffector = Effector.RightFoot,
                rightObj = pedal,
            },
        });
        // Each call also advances the scene by 0.3 seconds, so it changes what it reports on. The
        // grips lie at z 0.4, and a limb within about a centimetre of that depth counts as
        // holding.
        Effector[] Holding()
        {
            Run(seconds: 0.3f);
            return Array.FindAll(Enum.GetValues<Effector>(), effector => puppet[effector].Position.Z > 0.39f);
        }

        // False because the left hand has no object to hold, yet the right hand still takes the
        // wheel, as the next check shows.
        Assert.False(pose.RunHands(SidePart.All, puppet.Reacher));
        Assert.True(pose.RunFeet(SidePart.Left, puppet.Reacher));
        Assert.Equal([Effector.RightHand, Effector.LeftFoot], Holding());

        // The left foot is already on the pedal, so a request that may not interrupt is refused.
        // The same foot is accepted below, where interrupting is allowed.
        Assert.False(pose.RunFeet(SidePart.Left, puppet.Reacher, interrupt: false));
        Assert.True(pose.RunFeet(SidePart.All, puppet.Reacher));
        // Accepted without interrupting because the hands first release all limbs. Both feet
        // therefore leave the pedal and only the right hand is left holding.
        Assert.True(pose.RunHands(SidePart.Right, puppet.Reacher, interrupt: false));
        Assert.Equal([Effector.RightHand], Holding());
    }

    [Fact]
    public void The_pose_of_a_copied_vehicle_marks_places_on_the_copy()
    {
        var bike = SceneObject.NewTemplate("Bike");
        bike.Add(new BodyPose { footsTarget = { left = new SceneObject("Pedal", bike.Transform).Transform } });

        SceneObject copy = bike.Instantiate();

        // The reference has to be redirected to the copy's own pedal; one that still pointed into
        // the template would mark a place off the copied bike.
        Assert.Same(copy.Transform.Children[0], copy.Get<BodyPose>()!.footsTarget.left);
    }

    /// <summary>
    /// Needs a character whose first child is the hips with a Body. Each jointed bone may stray at
    /// most 0.08 from its starting place relative to its parent, which is what being in one piece
    /// means here.
    /// </summary>
    static void AssertFallsInOnePiece(SceneObject character)
    {
        var sockets = character.GetAllInChildren<Joint>().ConvertAll(joint => (joint.Transform, joint.Transform.LocalPosition));
        Body hips = character.Transform.Children[0].Get<Body>()!;
        hips.AddImpulse(new(2, 0, 6));

        // Stepped on several cores, the fall is not the same twice, and some take longer than others to come to rest.
        bool resting = false;
        // Runs for at least 360 frames and at most 600. A still moment at frame 100 does not end
        // the loop, while a body at rest from frame 400 ends it there.
        for (int frame = 0; frame < 600 && !(frame >= 360 && resting); frame++)
        {
            Step();
            sockets.ForEach(socket => AssertNear(socket.LocalPosition, socket.Transform.LocalPosition, 0.08f));
            resting = sockets.TrueForAll(socket => socket.Transform.Get<Body>()!.Velocity.Length() < 0.05f);
        }

        Assert.All(sockets, socket => Assert.InRange(socket.Transform.Position.Y, 0, 0.5f));
        // Fails if the loop ran out at 600 frames with a bone still moving.
        Assert.All(sockets, socket => AssertNear(Vector3.Zero, socket.Transform.Get<Body>()!.Velocity, 0.05f));
    }
}
