namespace Quorvel;

/// <summary>For a component that wants to hear how the <see cref="EasyCharacterMove"/> on its object is getting on.</summary>
public interface IEasyCharacterMove
{
    /// <summary>Called each step in the air.</summary>
    void OnAir(Vector3 currentVelocity);

    /// <summary>Called each step on stable ground, with the speed as a share of the top speed.</summary>
    void OnGroundSpeed(float speed);

    /// <summary>Called, maybe several times a step, for each collider that the character meets and does not ignore.</summary>
    void OnCharacterColliderHit(Collider other);

    void OnLanded() { }

    void OnLeaveStableGround() { }

    void OnGroundHit(Collider collider, Vector3 normal, Vector3 point, Footing footing) { }
}
