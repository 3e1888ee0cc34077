namespace Quorvel;

/// <summary>For a component on an object that guns can lock on to.</summary>
public interface IGunLockTarget
{
    /// <summary>False once the target is dead, which makes guns drop it.</summary>
    bool Alive();

    /// <summary>The point to shoot at.</summary>
    Transform LockTarget();
}
