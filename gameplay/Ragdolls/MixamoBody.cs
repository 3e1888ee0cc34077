namespace Quorvel;

/// <summary>Finds the main bones of a humanoid by their names. A bone that the rig lacks stays empty.</summary>
public sealed class MixamoBody : Component
{
    public Mussle? head, headTop, leftHand, rightHand, leftFoot, rightFoot, body, hips;

    public void GetProperty()
    {
        head = Find("mixamorig:Head");
        headTop = Find("mixamorig:HeadTop_End");
        leftHand = Find("mixamorig:LeftHand");
        rightHand = Find("mixamorig:RightHand");
        leftFoot = Find("mixamorig:LeftFoot");
        rightFoot = Find("mixamorig:RightFoot");
        body = Find("mixamorig:Spine2");
        hips = Find("mixamorig:Hips");
    }

    public Mussle? CreateMussle(Transform? bone) =>
        bone.IsAlive() ? new Mussle { mussle = bone, rb = bone.Get<Body>(), collider = bone.Get<Collider>() } : null;

    protected override void OnValidate()
    {
        if (hips?.mussle is null)
            GetProperty();
    }

    Mussle? Find(string name) => CreateMussle(Transform.FindChildByName(name));
}

/// <summary>A bone, with the body and collider on it if it has them.</summary>
public sealed class Mussle
{
    public Transform mussle = null!;
    public Body? rb;
    public Collider? collider;
}
