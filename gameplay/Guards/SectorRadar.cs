using System.Globalization;

namespace Quorvel;

/// <summary>A guard's field of view: a fan shown on the ground, which catches a target that stays in sight long enough.</summary>
public sealed class SectorRadar : Component
{
    /// <summary>The world height that the line of sight starts at, and how much it rises on its way to the target.</summary>
    const float EyeHeight = 0.35f;

    /// <summary>Keeps the fan from flickering against the ground.</summary>
    const float FanLift = 0.001f;
    const float ClearSightLength = 1000;

    static readonly Color BlockedSight = Color.FromHex(0xFFEB04);

    public LayerMask layerMask;

    /// <summary>The seconds for which a target must be seen.</summary>
    public float catchTime = 0.35f;

    /// <summary>The fan's full opening in degrees, and its reach.</summary>
    public float angle = 70, radius = 2;
    public int segments = 100;

    /// <summary>How far beyond the fan's reach a target is still told that it is not seen.</summary>
    public float toleranceScope = 0.2f;

    /// <summary>How far ahead of the radar the search for targets is centred.</summary>
    public float maxDistance;
    public Material mat = Material.Default;

    /// <summary>A target whose catch was accepted is never tested again.</summary>
    public bool autoPass = true;

    /// <summary>The object whose <see cref="ISectorRadarListener"/> is asked; when not set, the parent's is.</summary>
    public Transform? trigger;

    /// <summary>Draws the fan as an instance. All fans drawn so take the shape of the first.</summary>
    public bool gpu;

    readonly List<Transform> passTargets = [];
    readonly List<Collider> nearby = [];
    float catchingTime;

    /// <summary>Gives the radar a fan that opens the way <paramref name="t"/> faces now.</summary>
    public void DrawAttackArea(Transform t, float _angle, float _radius)
    {
        IEnumerable<Vector3> rim = Enumerable.Range(0, segments + 1)
            .Select(i => Quaternion.AroundAxis(Vector3.UnitY, _angle / segments * i - _angle / 2) * t.Forward * _radius);
        var mesh = new Mesh
        {
            Name = string.Create(CultureInfo.InvariantCulture, $"Sector-a{angle}-r{radius}"),
            Vertices = [t.LocalPosition, .. rim.Select(spoke => t.LocalPosition + spoke)],
            Triangles = [.. Enumerable.Range(0, segments).SelectMany(j => new[] { 0, j + 1, j + 2 })],
        };
        mesh.RecalculateNormals();

        var fan = new SceneObject("AttackArea");
        fan.Transform.SetParent(Transform);
        fan.Transform.LocalPosition = Vector3.UnitY * FanLift;
        fan.Add(new MeshRenderer { Mesh = mesh, SharedMaterial = mat });
        if (gpu)
            fan.Add<MeshGPUInstance>();
    }

    /// <summary>Looks at one target for one frame. All targets share one count of the time seen.</summary>
    public void CheckArea(Transform targetTrans)
    {
        Vector3 offset = (targetTrans.Position - Transform.Position) with { Y = 0 };
        if (!IsInFan(offset))
        {
            catchingTime = 0;
            targetTrans.Get<ISectorRadarTarget>()?.OutRadarScan();
        }
        else if (CanSee(targetTrans, offset))
        {
            targetTrans.Get<ISectorRadarTarget>()?.OnRadarScan();
            catchingTime += Time.Delta;
            if (catchingTime >= catchTime)
                CatchThePerson(targetTrans);
        }
    }

    public void CatchThePerson(Transform target)
    {
        catchingTime = 0;
        ISectorRadarListener? listener = (trigger.IsAlive() ? trigger : Transform.Parent)?.Get<ISectorRadarListener>();
        if (listener is not null && listener.CatchPerson(target) && autoPass)
            passTargets.Add(target);
    }

    protected override void OnStart()
    {
        DrawAttackArea(Transform, angle, radius);
        if (Transform.Parent is { } owner)
            passTargets.Add(owner);
    }

    protected override void OnFrame()
    {
        Vector3 center = Transform.Position + Transform.Forward * maxDistance;
        foreach (Collider found in Physics.OverlapSphere(center, radius + toleranceScope, layerMask, into: nearby))
        {
            if (found.IsAlive() && !passTargets.Contains(found.Transform))
                CheckArea(found.Transform);
        }
    }

    bool IsInFan(Vector3 offset) =>
        Vector3.Dot(offset, Transform.Forward) >= 0 && offset.Length() <= radius
        && Vector3.Angle(offset, Transform.Forward) <= angle / 2;

    bool CanSee(Transform target, Vector3 offset)
    {
        Vector3 eye = Transform.Position with { Y = EyeHeight }, direction = offset with { Y = EyeHeight };
        if (Physics.Raycast(new(eye, direction), float.PositiveInfinity, LayerMask.All) is not { } hit)
            return true;

        bool clear = hit.Transform == target;
        Gizmos.DebugLine(eye, clear ? eye + direction * ClearSightLength : hit.Point, clear ? Color.White : BlockedSight);
        return clear;
    }
}
