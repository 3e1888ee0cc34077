namespace MosaicRoll.Platform;

/// <summary>What a pointer did.</summary>
public enum PointerAction
{
    Press,
    Move,
    Release,

    /// <summary>The press ended without the user letting go, as when the window loses focus. It is no click.</summary>
    Cancel,
}

/// <summary>One thing that the mouse's main button or a finger did, at a screen point in pixels from the bottom left.</summary>
/// <param name="Pointer"><see cref="Mouse"/>, or a number from 0 up that a finger keeps while it is down.</param>
/// <param name="Action">What it did.</param>
/// <param name="Position">Where.</param>
public readonly record struct PointerEvent(int Pointer, PointerAction Action, Vector2 Position)
{
    public const int Mouse = -1;
}
