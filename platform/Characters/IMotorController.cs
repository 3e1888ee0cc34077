namespace MosaicRoll.Platform;

/// <summary>Decides how a <see cref="CharacterMotor"/> turns and moves. The first five run each step, in order.</summary>
public interface IMotorController
{
    void BeforeCharacterUpdate(float deltaTime);

    /// <summary>Runs once <see cref="CharacterMotor.Ground"/> is up to date.</summary>
    void PostGroundingUpdate(float deltaTime);

    void UpdateRotation(ref Quaternion currentRotation, float deltaTime);

    void UpdateVelocity(ref Vector3 currentVelocity, float deltaTime);

    /// <summary>Runs once the character has moved.</summary>
    void AfterCharacterUpdate(float deltaTime);

    /// <summary>Asked about each collider that the motor meets, maybe several times a step. False lets it through.</summary>
    bool IsColliderValidForCollisions(Collider collider);

    /// <summary>The motor found ground underfoot, stable or not.</summary>
    void OnGroundHit(Collider collider, Vector3 normal, Vector3 point, Footing footing);

    /// <summary>The character ran into something.</summary>
    void OnMovementHit(Collider collider, Vector3 normal, Vector3 point, Footing footing);

    /// <summary>May overrule the motor's verdict on a hit before it is acted on.</summary>
    void ReviewFooting(MotorHit hit, ref Footing footing);

    /// <summary>The character was found inside a collider, and has been pushed out.</summary>
    void OnDiscreteCollisionDetected(Collider collider);
}
