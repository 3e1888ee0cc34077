using Quorvel;

/// <summary>Steers the ball with the joystick: freely over the ground, or creeping into and round a dig box.</summary>
public sealed class PlayerController : Singleton<PlayerController>
{
    const float DiggingRollSpeed = 6, CreepShare = 0.05f;

    /// <summary>Units a second over the ground.</summary>
    public float moveSpeed = 5;

    public Joystick joystick = null!;

    /// <summary>The radius that the rolling is worked out for.</summary>
    public float ballRadius = 0.5f;

    public float rotateSpeed = 30;

    /// <summary>The ball is touching a dig box.</summary>
    [RunTime] public bool ifDiging;

    [RunTime] public Body? rb;

    /// <summary>The dig box touched last.</summary>
    [RunTime] public Transform? digObj;

    public bool IsPlayerInsideLimitArea() =>
        Physics.OverlapBox(Transform.Position, Transform.LocalScale / 2, Transform.Rotation, LayerMask.All)
            .Exists(touched => touched.SceneObject.Tag == Tags.LimitArea);

    protected override void OnStart() => rb = Get<Body>();

    protected override void OnFrame()
    {
        var stick = new Vector3(joystick.Horizontal, 0, joystick.Vertical);
        if (stick == Vector3.Zero)
            return;

        if (!ifDiging)
            Transform.Position += stick * Time.Delta * moveSpeed;
        else if (digObj.IsAlive())
            Transform.Position += VelocityAgainst(digObj, stick * moveSpeed) * Time.Delta;

        float degrees = rotateSpeed * Time.Delta * (ifDiging ? DiggingRollSpeed : moveSpeed) * (ballRadius * MathF.Tau);
        Transform.RotateInWorld(new Vector3(stick.Z, 0, -stick.X).Normalized() * degrees);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.SceneObject.Tag == Tags.DigObj)
            (digObj, ifDiging) = (collision.SceneObject.Transform, true);
    }

    protected override void OnCollisionExit(Collision collision)
    {
        if (collision.SceneObject.Tag == Tags.DigObj)
            ifDiging = false;
    }

    /// <summary>Pushing into the box only creeps, and circles it as far as the push points at it. Pulling away is free.</summary>
    Vector3 VelocityAgainst(Transform box, Vector3 wanted)
    {
        Vector3 inwards = ((box.Position - Transform.Position) with { Y = 0 }).Normalized();
        Vector3 tangent = new(-inwards.Z, 0, inwards.X);
        float push = Vector3.Dot(wanted, inwards), slide = Vector3.Dot(wanted, tangent);
        return push > 0
            ? inwards * push * CreepShare + tangent * slide * (push / wanted.Length())
            : inwards * push + tangent * slide;
    }
}
