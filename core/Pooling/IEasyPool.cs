namespace Quorvel;

/// <summary>For a component that wants to know when its object leaves the pool and comes back.</summary>
public interface IEasyPool
{
    /// <summary>The object is being handed out. If it is a reused one, it is still switched off.</summary>
    void OnObjectUsing();

    /// <summary>The object has been returned and switched off.</summary>
    void OnObjectRecycle();
}
