/*
 * Adds a requested jump to the velocity and gives a crouched capsule its height back.
 * UpdateVelocity calls JumpIfRequested once walking or falling has set the velocity.
 * AfterCharacterUpdate then runs AgeJump and StandUpIfFree, so a jump reads the grace timer and
 * the consumed flag as the step before left them.
 */
namespace Quorvel;

// Jumping and standing up from a crouch. No input requests either yet.
public sealed partial class EasyCharacterMove
{
    const float JumpAirborneSeconds = 0.1f, CapsuleRadius = 0.5f, StandingHeight = 2;

    readonly Collider[] _probedColliders = new Collider[8];
    readonly bool _shouldBeCrouching = false;
    bool _jumpRequested, _jumpConsumed, _jumpedThisFrame, _isCrouching;
    float _timeSinceJumpRequested = float.PositiveInfinity, _timeSinceLastAbleToJump;

    bool CanJump => AllowJumpingWhenSliding ? Motor.Ground.IsFound : Motor.Ground.IsStable;

    void JumpIfRequested(ref Vector3 velocity, float deltaTime)
    {
        _jumpedThisFrame = false;
        _timeSinceJumpRequested += deltaTime;
        if (!_jumpRequested || _jumpConsumed || !(CanJump || _timeSinceLastAbleToJump <= JumpPostGroundingGraceTime))
            return;

        Vector3 direction = Motor.Ground is { IsFound: true, IsStable: false } ? Motor.Ground.Normal : Motor.Up;
        Motor.LeaveGround(JumpAirborneSeconds);
        // Levelling first drops the vertical speed: on flat ground, a fall at 8 still becomes a
        // rise at 5.
        velocity = Level(velocity) + direction * JumpUpSpeed + _moveInputVector * JumpScalableForwardSpeed;
        (_jumpRequested, _jumpConsumed, _jumpedThisFrame) = (false, true, true);
    }

    void AgeJump(float deltaTime)
    {
        if (_timeSinceJumpRequested > JumpPreGroundingGraceTime)
            _jumpRequested = false;
        // CanJump can still hold in the step of the jump itself, which must not re-arm it.
        if (CanJump && !_jumpedThisFrame)
            _jumpConsumed = false;
        _timeSinceLastAbleToJump = CanJump ? 0 : _timeSinceLastAbleToJump + deltaTime;
    }

    void StandUpIfFree()
    {
        if (!_isCrouching || _shouldBeCrouching)
            return;

        SetHeight(StandingHeight);
        // The probe needs the standing capsule in place, so the height grows first and shrinks
        // back on an overlap.
        _isCrouching = Motor.FindOverlaps(_probedColliders) > 0;
        if (_isCrouching)
            SetHeight(CrouchedCapsuleHeight);
        else
            MeshRoot?.LocalScale = Vector3.One;
    }

    void SetHeight(float height) => Motor.SetCapsule(CapsuleRadius, height, offset: height / 2);
}
