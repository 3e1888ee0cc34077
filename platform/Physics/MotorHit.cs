namespace MosaicRoll.Platform;

/// <summary>Something that a moving character ran into.</summary>
public readonly record struct MotorHit(Collider Collider, Vector3 Point, Vector3 Normal);

/// <summary>For components that want to hear what the character motor on their object runs into.</summary>
public interface IMotorHitListener
{
    void OnMotorHit(MotorHit hit);
}
