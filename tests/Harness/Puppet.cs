/*
 * Builds a figure out of boxes, with colliders, bodies and joints, for tests to animate, pose or
 * drop. The constructor makes the hips first, because the head and limbs hang from them and are
 * jointed to their body. Arm and Leg only choose measurements, Limb chains two bones and a tip,
 * and Bone makes the physics of a single part. The finished limbs go to a Reacher, through which
 * the indexer finds a hand or foot again.
 */
namespace MosaicRoll.Tests;

/// <summary>A jointed wooden figure, standing on the origin with its arms out, that can be animated, posed and dropped.</summary>
sealed class Puppet
{
    static readonly Material Shirt = Paint(0xE8574B), Trousers = Paint(0x3F6FD1), Skin = Paint(0xF5C79A);

    public Puppet(SceneObject? root = null)
    {
        Root = root ?? new SceneObject(nameof(Puppet));
        Hips = Bone("Hips", Root.Transform, new(0, 1, 0), new(0, 0.6f, 0), 0.36f, Shirt);
        Hips.Get<Body>()!.Mass = 4;
        Bone("Head", Hips, new(0, 1.6f, 0), new(0, 0.32f, 0), 0.3f, Skin);
        Reacher = Root.Add(new Reacher
        {
            Limbs = [Arm(Effector.LeftHand, -1), Arm(Effector.RightHand, 1), Leg(Effector.LeftFoot, -1), Leg(Effector.RightFoot, 1)],
        });
    }

    public SceneObject Root { get; }

    public Transform Hips { get; }

    public Reacher Reacher { get; }

    /// <summary>
    /// The effector's number is used as an index, so the order of Limbs in the constructor has to
    /// match the order of the Effector values.
    /// </summary>
    public Transform this[Effector effector] => Reacher.Limbs[(int)effector].Tip;

    public static Material Paint(int rgb) => new() { Color = Color.FromHex(rgb) };

    /// <summary>A box to look at, with no collider.</summary>
    public static MeshRenderer Block(Transform? parent, Vector3 center, Vector3 size, Material material)
    {
        var block = new SceneObject("Block", parent);
        (block.Transform.LocalPosition, block.Transform.LocalScale) = (center, size);
        return block.Add(new MeshRenderer { Mesh = Shapes.Cube, SharedMaterial = material });
    }

    public static Reachable Grip(Vector3 position, Transform? parent = null, string name = "Grip")
    {
        var grip = new SceneObject(name, parent);
        grip.Transform.Position = position;
        return grip.Add<Reachable>();
    }

    /// <summary>A floor whose top is at height 0.</summary>
    public static void Floor() => Block(null, new(0, -0.5f, 0), new(40, 1, 40), Paint(0x8FCB7A)).SceneObject.Add<BoxCollider>();

    Limb Arm(Effector effector, float side) =>
        Limb(effector, new(0.18f * side, 1.5f, 0), new(0.35f * side, 0, 0), Shirt, bend: new(side, -2, 0));

    Limb Leg(Effector effector, float side) =>
        Limb(effector, new(0.1f * side, 1, 0), new(0, -0.48f, 0), Trousers, bend: Vector3.UnitZ);

    Limb Limb(Effector effector, Vector3 start, Vector3 length, Material material, Vector3 bend)
    {
        Transform upper = Bone($"{effector} upper", Hips, start, length, 0.14f, material);
        // The lower bone starts where the upper one ends, and the tip sits at the lower one's far
        // end. For the left arm, x runs from -0.18 to -0.53 and then to -0.88.
        var tip = new SceneObject($"{effector}", Bone($"{effector} lower", upper, start + length, length, 0.12f, material));
        tip.Transform.LocalPosition = length;
        Block(tip.Transform, Vector3.Zero, new(0.14f), Skin);
        return new Limb { Effector = effector, Tip = tip.Transform, Bend = bend };
    }

    static Transform Bone(string name, Transform parent, Vector3 start, Vector3 length, float thickness, Material material)
    {
        var bone = new SceneObject(name, parent);
        bone.Transform.Position = start;
        // Arms on the left have a negative length, so the size takes absolute values, and the
        // thickness fills the axes along which the bone doesn't run.
        Vector3 size = Vector3.Max(Vector3.Abs(length), new(thickness));
        Block(bone.Transform, length / 2, size, material);
        bone.Add(new BoxCollider { Center = length / 2, Size = size });
        bone.Add(new Body { CenterOfMass = length / 2, IsKinematic = true });
        // Hips whose root has no body get no joint, which leaves them as the free top of the
        // chain.
        if (parent.Get<Body>() is { } socket)
            bone.Add(new Joint { Connected = socket, Axis = length, Swing = 80 });
        return bone.Transform;
    }
}
