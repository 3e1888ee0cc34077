namespace Quorvel;

/// <summary>An item of a merge queue. It waits for its turn while it is neither online nor paused.</summary>
public sealed class RagdollItem<T> where T : Component
{
    /// <summary>The level, which is all that is stored of an item.</summary>
    public int Lv;

    /// <summary>The item is placed in the scene.</summary>
    public bool Online;

    public bool Pause;
    public T? Body;
}
