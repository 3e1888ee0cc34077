/*
 * Keeps the last move and look vectors and turns them into rotation and velocity when the motor
 * calls back. OnCreate registers the component as the motor's controller, so Motor must be
 * assigned by then. SetInputs only stores vectors, which stay in force until replaced;
 * UpdateRotation and UpdateVelocity close a share of the gap to them in each step, and
 * AfterCharacterUpdate settles jumping and crouching. Shoves from AddVelocity pile up until the
 * next UpdateVelocity spends them.
 */
namespace Quorvel;

/// <summary>Turns and walks a character through its motor, by the last input that it was given.</summary>
public sealed partial class EasyCharacterMove : Component, IMotorController
{
    public CharacterMotor Motor = null!;

    public float MaxStableMoveSpeed = 2.7f, StableMovementSharpness = 5, OrientationSharpness = 3;
    public OrientationMethod OrientationMethod = OrientationMethod.TowardsMovement;

    /// <summary>
    /// MaxAirMoveSpeed bounds what steering can add in the air, not the speed a jump or a shove
    /// brings along.
    /// </summary>
    public float MaxAirMoveSpeed = 2.7f, AirAccelerationSpeed = 5, Drag = 0.1f;

    public bool AllowJumpingWhenSliding;
    public float JumpUpSpeed = 5, JumpScalableForwardSpeed = 5.5f, JumpPreGroundingGraceTime, JumpPostGroundingGraceTime;

    public List<Collider> IgnoredColliders = [];
    public BonusOrientationMethod BonusOrientationMethod;
    public float BonusOrientationSharpness = 10;
    public Vector3 Gravity = new(0, -30, 0);

    /// <summary>The visible body.</summary>
    public Transform? MeshRoot;

    /// <summary>Offered to camera rigs.</summary>
    public Transform? CameraFollowPoint;
    public float CrouchedCapsuleHeight = 1;

    Vector3 _moveInputVector, _lookInputVector, _internalVelocityAdd;
    /// <summary>
    /// Null when nothing on the object listens, hence the conditional calls.
    /// </summary>
    IEasyCharacterMove? iMove;

    public CharacterState CurrentCharacterState { get; private set; }

    bool IsInDefaultState => CurrentCharacterState == CharacterState.Default;

    /// <summary>
    /// The exit hook runs while CurrentCharacterState still holds the old state, the enter hook
    /// once it holds the new one.
    /// </summary>
    public void TransitionToState(CharacterState newState)
    {
        CharacterState oldState = CurrentCharacterState;
        OnStateExit(oldState, newState);
        CurrentCharacterState = newState;
        OnStateEnter(newState, oldState);
    }

    public void OnStateEnter(CharacterState state, CharacterState fromState) { }

    public void OnStateExit(CharacterState state, CharacterState toState) { }

    /// <summary>Takes the move and the facing from the player's input. Its jump and crouch flags are not acted on.</summary>
    public void SetInputs(PlayerCharacterInputs inputs)
    {
        if (!IsInDefaultState)
            return;

        // A camera that looks straight down has no forward on the ground; the top of its picture serves.
        Vector3 cameraDirection = Level(inputs.CameraRotation * Vector3.UnitZ).Normalized();
        if (cameraDirection == Vector3.Zero)
            cameraDirection = Level(inputs.CameraRotation * Vector3.UnitY).Normalized();

        // The cap keeps diagonals from being faster: (1, 1), of length 1.41, shrinks to 1, while a
        // half tilt stays 0.5.
        Vector3 move = new Vector3(inputs.MoveAxisRight, 0, inputs.MoveAxisForward).NoLongerThan(1);
        _moveInputVector = Quaternion.LookAlong(cameraDirection, Motor.Up) * move;
        // Without movement the second case gives zero, which UpdateRotation takes as keeping the
        // present heading.
        _lookInputVector = OrientationMethod == OrientationMethod.TowardsCamera
            ? cameraDirection
            : _moveInputVector.Normalized() * (inputs.MoveForwardBack ? -1 : 1);
    }

    /// <summary>
    /// Taken as they are: world directions, neither capped nor turned by a camera. A move vector
    /// longer than 1 asks for more than MaxStableMoveSpeed.
    /// </summary>
    public void SetInputs(AICharacterInputs inputs) => (_moveInputVector, _lookInputVector) = (inputs.MoveVector, inputs.LookVector);

    /// <summary>Gives the character a shove in the next physics step.</summary>
    public void AddVelocity(Vector3 velocity)
    {
        if (IsInDefaultState)
            _internalVelocityAdd += velocity;
    }

    public void BeforeCharacterUpdate(float deltaTime) { }

    public void PostGroundingUpdate(float deltaTime)
    {
        if (Motor.Ground.IsStable && !Motor.WasStable)
            iMove?.OnLanded();
        else if (!Motor.Ground.IsStable && Motor.WasStable)
            iMove?.OnLeaveStableGround();
    }

    public void UpdateRotation(ref Quaternion currentRotation, float deltaTime)
    {
        if (!IsInDefaultState)
            return;

        if (_lookInputVector != Vector3.Zero && OrientationSharpness > 0)
        {
            Vector3 facing = Swung(Motor.Forward, _lookInputVector, Blend(OrientationSharpness, deltaTime), aboutFaceAxis: Motor.Up);
            currentRotation = Quaternion.LookAlong(facing, Motor.Up);
        }

        Vector3 up = currentRotation * Vector3.UnitY;
        // In the air, the slope mode falls back to standing against gravity. With None the target
        // is the world's y axis, so a leaning body still rights itself.
        bool onSlope = BonusOrientationMethod == BonusOrientationMethod.TowardsGroundSlopeAndGravity && Motor.Ground.IsStable;
        Vector3 upright = onSlope ? Motor.Ground.Normal
            : BonusOrientationMethod == BonusOrientationMethod.None ? Vector3.UnitY
            : -Gravity;
        float share = Blend(BonusOrientationSharpness, deltaTime);
        Vector3 newUp = Swung(onSlope ? Motor.Up : up, upright, share, aboutFaceAxis: Motor.Forward);
        // The tilt is applied on top of the rotation just turned, so the new heading is kept.
        currentRotation = Quaternion.FromTo(up, newUp) * currentRotation;

        // Leaning about the centre of its bottom sphere keeps the capsule's contact with the slope as it is.
        if (onSlope)
            Motor.Position += (up - currentRotation * Vector3.UnitY) * Motor.Radius;
    }

    public void UpdateVelocity(ref Vector3 currentVelocity, float deltaTime)
    {
        if (!IsInDefaultState)
            return;

        if (Motor.Ground.IsStable)
            Walk(ref currentVelocity, deltaTime);
        else
            Fall(ref currentVelocity, deltaTime);
        // Jump and shove come after walking or falling, so that this step's blending and drag do
        // not weaken them.
        JumpIfRequested(ref currentVelocity, deltaTime);
        currentVelocity += _internalVelocityAdd;
        _internalVelocityAdd = Vector3.Zero;
    }

    public void AfterCharacterUpdate(float deltaTime)
    {
        if (!IsInDefaultState)
            return;

        AgeJump(deltaTime);
        StandUpIfFree();
    }

    public bool IsColliderValidForCollisions(Collider collider)
    {
        if (IgnoredColliders.Contains(collider))
            return false;

        iMove?.OnCharacterColliderHit(collider);
        return true;
    }

    public void OnGroundHit(Collider collider, Vector3 normal, Vector3 point, Footing footing) =>
        iMove?.OnGroundHit(collider, normal, point, footing);

    public void OnMovementHit(Collider collider, Vector3 normal, Vector3 point, Footing footing) { }

    public void ReviewFooting(MotorHit hit, ref Footing footing) { }

    public void OnDiscreteCollisionDetected(Collider collider) { }

    protected override void OnCreate()
    {
        TransitionToState(CharacterState.Default);
        Motor.Controller = this;
        iMove = Get<IEasyCharacterMove>();
    }

    /// <summary>The share of a gap to close in one step, such that the result does not depend on the step's length.</summary>
    static float Blend(float sharpness, float deltaTime) => Maths.Clamp01(1 - MathF.Exp(-sharpness * deltaTime));

    /// <summary>A direction turned a share of the way to another. Between opposites the caller picks the axis.</summary>
    static Vector3 Swung(Vector3 from, Vector3 to, float share, Vector3 aboutFaceAxis)
    {
        // Parallel directions have no cross product. If they are equal, the angle is 0 and the
        // axis does not matter; if opposite, the caller's axis decides the way round, and Motor.Up
        // keeps an about-face level.
        Vector3 axis = Vector3.Cross(from, to.Normalized()).Normalized();
        return Quaternion.AroundAxis(axis == Vector3.Zero ? aboutFaceAxis : axis, Vector3.Angle(from, to) * share) * from;
    }

    Vector3 Level(Vector3 vector) => vector.ProjectedOnPlane(Motor.Up);

    void Walk(ref Vector3 velocity, float deltaTime)
    {
        Ground ground = Motor.Ground;
        // Where snapping is prevented, the direction of travel picks the surface: the outer normal
        // when moving from the ground point towards the character's position, the inner one when
        // moving back.
        Vector3 normal = velocity == Vector3.Zero || !ground.IsSnappingPrevented ? ground.Normal
            : Vector3.Dot(velocity, Motor.Position - ground.Point) >= 0 ? ground.Footing.OuterNormal
            : ground.Footing.InnerNormal;

        // The whole speed is re-aimed along the surface, so a change of slope costs none of it.
        Vector3 current = Motor.AlongSurface(velocity, normal) * velocity.Length();
        Vector3 target = Motor.AlongSurface(_moveInputVector, normal) * (_moveInputVector.Length() * MaxStableMoveSpeed);
        // From rest, at full tilt and with a step of 0.02 s, the share is 1 - exp(-0.1), about
        // 0.095, which gives a speed of about 0.26 out of 2.7.
        velocity = Vector3.Lerp(current, target, Blend(StableMovementSharpness, deltaTime));
        iMove?.OnGroundSpeed(MaxStableMoveSpeed > 0 ? velocity.Length() / MaxStableMoveSpeed : 0);
    }

    void Fall(ref Vector3 velocity, float deltaTime)
    {
        if (_moveInputVector != Vector3.Zero)
            velocity += AirPush(velocity, deltaTime);
        // Dividing by the drag term cannot reverse the velocity, however long the step. With the
        // default values a fall levels off at 30 / 0.1 = 300.
        velocity = (velocity + Gravity * deltaTime) / (1 + Drag * deltaTime);
        iMove?.OnAir(velocity);
    }

    Vector3 AirPush(Vector3 velocity, float deltaTime)
    {
        Vector3 push = _moveInputVector * (AirAccelerationSpeed * deltaTime), drift = Level(velocity);
        // Below the limit the push is cut to fit: a drift of 2.65 with a push of 0.1 straight
        // ahead gains only 0.05. At or above it, the push loses its part along the drift, so it
        // bends the path without cutting speed from a jump; a push against the drift stays whole
        // and brakes.
        if (drift.Length() < MaxAirMoveSpeed)
            push = (drift + push).NoLongerThan(MaxAirMoveSpeed) - drift;
        else if (Vector3.Dot(drift, push) > 0)
            push = push.ProjectedOnPlane(drift);

        // Steering in the air must not climb a sloped wall.
        return Motor.Ground.IsFound && Vector3.Dot(velocity + push, push) > 0
            ? push.ProjectedOnPlane(Level(Motor.Ground.Normal))
            : push;
    }
}
