using System.Runtime.InteropServices;

namespace MosaicRoll.Platform;

/// <summary>
/// What the player did. The window posts events as they come, and each frame sees all those posted since the last, so
/// a press and release within one frame is not lost. The first finger down also works as the mouse does.
/// </summary>
public static class Input
{
    static readonly Queue<PointerEvent> PostedPointers = [];
    static readonly Queue<(Key Key, bool Down)> PostedKeys = [];
    static readonly List<PointerEvent> FramePointers = [], LateTouchEnds = [];
    static readonly List<Touch> FrameTouches = [];
    static readonly Dictionary<int, Vector2> PostedAsDown = [];
    static ulong keysHeld, keysPressed, keysReleased;
    static float postedWheel;
    static int? mainPointer;

    /// <summary>Where the mouse or the first finger is, in pixels from the bottom left.</summary>
    public static Vector2 MousePosition { get; private set; }

    public static bool MouseHeld => mainPointer is not null;

    /// <summary>True in the frame in which the button or the first finger went down.</summary>
    public static bool MousePressed { get; private set; }

    /// <summary>True in the frame in which the button or the first finger came up.</summary>
    public static bool MouseReleased { get; private set; }

    /// <summary>Notches that the wheel turned this frame; away from the user is positive.</summary>
    public static float Wheel { get; private set; }

    /// <summary>Whether the device has a mouse.</summary>
    public static bool MousePresent { get; set; } = true;

    /// <summary>This frame's pointer events in the order they happened.</summary>
    public static ReadOnlySpan<PointerEvent> PointerEvents => CollectionsMarshal.AsSpan(FramePointers);

    /// <summary>The fingers on the screen, oldest first. Each shows its beginning and its end in frames of their own.</summary>
    public static ReadOnlySpan<Touch> Touches => CollectionsMarshal.AsSpan(FrameTouches);

    /// <summary>The arrow keys and WASD as two axes, each -1, 0 or 1.</summary>
    public static Vector2 KeyAxes =>
        new(Axis(Key.Right, Key.D) - Axis(Key.Left, Key.A), Axis(Key.Up, Key.W) - Axis(Key.Down, Key.S));

    public static bool IsHeld(Key key) => (keysHeld & Bit(key)) != 0;

    public static bool WasPressed(Key key) => (keysPressed & Bit(key)) != 0;

    public static bool WasReleased(Key key) => (keysReleased & Bit(key)) != 0;

    public static void Post(PointerEvent happened)
    {
        bool down = PostedAsDown.ContainsKey(happened.Pointer);
        bool hovering = happened is { Action: PointerAction.Move, Pointer: PointerEvent.Mouse };

        // Presses and their ends must pair up, though the system may send a release long after we cancelled its press.
        if (happened.Action == PointerAction.Press ? down : !down && !hovering)
            return;

        if (happened.Action is PointerAction.Release or PointerAction.Cancel)
            PostedAsDown.Remove(happened.Pointer);
        else if (down || !hovering)
            PostedAsDown[happened.Pointer] = happened.Position;
        PostedPointers.Enqueue(happened);
    }

    public static void PostKey(Key key, bool down) => PostedKeys.Enqueue((key, down));

    public static void PostWheel(float notches) => postedWheel += notches;

    /// <summary>Lets go of everything: the releases will go to whichever window has the focus now.</summary>
    public static void PostFocusLost()
    {
        foreach (var (pointer, position) in PostedAsDown.ToArray())
            Post(new(pointer, PointerAction.Cancel, position));
        foreach (Key key in Enum.GetValues<Key>())
            PostKey(key, down: false);
    }

    internal static void BeginFrame()
    {
        (MousePressed, MouseReleased, keysPressed, keysReleased) = (false, false, 0, 0);
        (Wheel, postedWheel) = (postedWheel, 0);
        while (PostedKeys.TryDequeue(out var change))
            Apply(change.Key, change.Down);

        AgeTouches();
        FramePointers.Clear();
        while (PostedPointers.TryDequeue(out PointerEvent happened))
        {
            FramePointers.Add(happened);
            ApplyToMouse(happened);
            if (happened.Pointer != PointerEvent.Mouse)
                ApplyToTouches(happened);
        }
    }

    internal static void Reset()
    {
        PostedPointers.Clear();
        PostedKeys.Clear();
        PostedAsDown.Clear();
        LateTouchEnds.Clear();
        FrameTouches.Clear();
        (keysHeld, postedWheel, mainPointer, MousePosition, MousePresent) = (0, 0, null, default, true);
        BeginFrame();
    }

    static ulong Bit(Key key) => 1UL << (int)key;

    static int Axis(Key arrow, Key letter) => ((keysHeld | keysPressed) & (Bit(arrow) | Bit(letter))) != 0 ? 1 : 0;

    static void Apply(Key key, bool down)
    {
        if (down == IsHeld(key))
            return;

        keysHeld ^= Bit(key);
        if (down)
            keysPressed |= Bit(key);
        else
            keysReleased |= Bit(key);
    }

    static void ApplyToMouse(PointerEvent happened)
    {
        if (mainPointer is null && happened.Action == PointerAction.Press)
            (mainPointer, MousePressed) = (happened.Pointer, true);
        if (happened.Pointer != (mainPointer ?? PointerEvent.Mouse))
            return;

        MousePosition = happened.Position;
        if (MouseHeld && happened.Action is PointerAction.Release or PointerAction.Cancel)
            (mainPointer, MouseReleased) = (null, true);
    }

    static void AgeTouches()
    {
        FrameTouches.RemoveAll(static touch => touch.Phase is TouchPhase.Ended or TouchPhase.Canceled);
        foreach (ref Touch touch in CollectionsMarshal.AsSpan(FrameTouches))
            touch = touch with { Phase = TouchPhase.Stationary, Delta = default };
        foreach (PointerEvent end in LateTouchEnds)
            ApplyToTouches(end);
        LateTouchEnds.Clear();
    }

    static void ApplyToTouches(PointerEvent happened)
    {
        if (happened.Action == PointerAction.Press)
        {
            FrameTouches.Add(new(happened.Pointer, TouchPhase.Began, happened.Position, default));
            return;
        }

        foreach (ref Touch touch in CollectionsMarshal.AsSpan(FrameTouches))
        {
            if (touch.Finger != happened.Pointer || touch.Phase is TouchPhase.Ended or TouchPhase.Canceled)
                continue;

            if (touch.Phase != TouchPhase.Began)
                touch = new(touch.Finger, PhaseAfter(happened.Action), happened.Position,
                    touch.Delta + happened.Position - touch.Position);
            else if (happened.Action != PointerAction.Move)
                LateTouchEnds.Add(happened);
            return;
        }
    }

    static TouchPhase PhaseAfter(PointerAction action) => action switch
    {
        PointerAction.Release => TouchPhase.Ended,
        PointerAction.Cancel => TouchPhase.Canceled,
        _ => TouchPhase.Moved,
    };
}
