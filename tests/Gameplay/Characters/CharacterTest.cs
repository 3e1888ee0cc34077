/*
 * Sets up a floor, a character and a diary on the character's own object, for tests to steer and
 * observe. A derived test sets inputs on Hero, lets the engine run, and then reads Feet,
 * SettledVelocity or what WalkDiary noted from the mover's and motor's callbacks. The diary
 * gathers from the start of the test, so the first landing is in it as well.
 */
using Quorvel;

namespace MosaicRoll.Tests.Gameplay;

/// <summary>The base of tests that walk a character about, on a floor 20 across whose top is at height 0.</summary>
public abstract class CharacterTest : CanvasTest
{
    protected const float TopSpeed = 2.7f;

    protected CharacterTest()
    {
        Floor = Block(new(0, -0.5f, 0), new(20, 1, 20));
        using (Engine.BeginEditing())
        {
            // The feet start 0.01 above the floor, the gap at which the character also comes to
            // rest.
            Diary = Place(new WalkDiary(), new(0, 0.01f, 0));
            // The motor is added while the initializer runs, so it is on the object before the
            // mover that refers to it.
            Hero = Diary.SceneObject.Add(new EasyCharacterMove { Motor = Diary.SceneObject.Add<CharacterMotor>() });
        }
    }

    protected BoxCollider Floor { get; }
    protected EasyCharacterMove Hero { get; }
    protected WalkDiary Diary { get; }

    protected Vector3 Feet
    {
        get => Hero.Transform.Position;
        set => Hero.Transform.Position = value;
    }

    protected static BoxCollider Block(Vector3 center, Vector3 size, Vector3 angles = default)
    {
        BoxCollider block = Place(new BoxCollider { Size = size }, center);
        block.Transform.EulerAngles = angles;
        return block;
    }

    /// <summary>Lets the character get up to speed, and measures its velocity over a fifth of a second.</summary>
    protected Vector3 SettledVelocity()
    {
        Run(1.6f);
        Vector3 from = Feet;
        // Frames of one physics step make the measured stretch hold whole steps, so the distance
        // divided by 0.2 is not skewed by a partial one.
        Run(0.2f, Time.PhysicsStep);
        return (Feet - from) / 0.2f;
    }

    /// <summary>Notes what happens to the character.</summary>
    protected sealed class WalkDiary : Component, IEasyCharacterMove, IMotorHitListener
    {
        /// <summary>
        /// Events keeps order and repeats, which tests compare exactly; contacts recur step after
        /// step, so they go into sets.
        /// </summary>
        public readonly List<string> Events = [];
        public readonly HashSet<Collider> Met = [], RanInto = [], StoodOn = [];
        /// <summary>
        /// Holds the latest report, so a test must read it right after the step it cares about.
        /// </summary>
        public Vector3 AirVelocity;
        public float GroundSpeed;

        public void OnAir(Vector3 currentVelocity) => AirVelocity = currentVelocity;
        public void OnGroundSpeed(float speed) => GroundSpeed = speed;
        public void OnCharacterColliderHit(Collider other) => Met.Add(other);
        public void OnLanded() => Events.Add("landed");
        public void OnLeaveStableGround() => Events.Add("left");
        public void OnGroundHit(Collider collider, Vector3 normal, Vector3 point, Footing footing) => StoodOn.Add(collider);
        public void OnMotorHit(MotorHit hit) => RanInto.Add(hit.Collider);
        protected override void OnTriggerEnter(Collider other) => Events.Add("entered");
        protected override void OnTriggerExit(Collider other) => Events.Add("exited");
    }
}
