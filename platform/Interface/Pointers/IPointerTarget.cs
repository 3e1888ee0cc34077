namespace MosaicRoll.Platform;

/// <summary>A node in the tree of an interface layer, as the pointer router sees it.</summary>
interface IPointerTarget
{
    /// <summary>The node that this one is inside.</summary>
    IPointerTarget? Outer { get; }

    /// <summary>The object that a raycast reports for this node.</summary>
    SceneObject Owner { get; }

    /// <summary>Whether a press stops here rather than pass on to <see cref="Outer"/>.</summary>
    bool TakesPresses { get; }

    /// <summary>Calls a pointer hook on those of the node's listeners that have it.</summary>
    void Send<THook>(Action<THook, PointerEvent> hook, PointerEvent pointer) where THook : class;
}
