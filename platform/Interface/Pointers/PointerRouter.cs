/*
 * Turns input events into hook calls on interface elements. For each event, Route finds the front
 * target, has Hover send exits and enters, and then handles the press, move or release. Entered
 * and Pressed carry over from event to event by pointer id, while Hits is scratch space that each
 * raycast refills.
 */
namespace MosaicRoll.Platform;

/// <summary>Hands the mouse's and each finger's events, in order, to the interface elements that they concern.</summary>
public static class PointerRouter
{
    static readonly List<IPointerTarget> Hits = [];
    static readonly List<(int Pointer, IPointerTarget Target)> Entered = [];
    static readonly Dictionary<int, IPointerTarget> Pressed = [];
    static PointerEvent? restingMouse;

    /// <summary>The objects of all interface elements that take the pointer at a screen point, front to back.</summary>
    public static List<SceneObject> Raycast(Vector2 point)
    {
        InterfaceLayer.RaycastAll(point, Hits);
        // Hits runs back to front, so it is reversed here, into a new list that later raycasts
        // leave alone.
        return [.. Hits.Select(hit => hit.Owner).Reverse()];
    }

    internal static void RouteFrame()
    {
        foreach (PointerEvent pointer in Input.PointerEvents)
            Route(pointer);

        // Elements come and go under a mouse that lies still.
        if (Input.PointerEvents.IsEmpty && restingMouse is { } mouse)
            Hover(TargetAt(mouse.Position), mouse);
    }

    /// <summary>
    /// Forgets hovers and presses without sending an exit or a release.
    /// </summary>
    internal static void Reset()
    {
        Hits.Clear();
        Entered.Clear();
        Pressed.Clear();
        restingMouse = null;
    }

    static void Route(PointerEvent pointer)
    {
        bool cancelled = pointer.Action == PointerAction.Cancel;
        IPointerTarget? under = cancelled ? null : TargetAt(pointer.Position);
        if (pointer.Pointer == PointerEvent.Mouse)
            restingMouse = cancelled ? null : pointer;
        // Hovering is settled first, so a finger's target hears the enter before the press.
        Hover(under, pointer);

        switch (pointer.Action)
        {
            // Colliders get a press only when no interface element is under it. A press on an
            // element with no press taker round it goes nowhere.
            case PointerAction.Press when under is null:
                ColliderClicks.Press(pointer.Position);
                break;
            case PointerAction.Press when PressTakerOf(under) is { } taker:
                Pressed[pointer.Pointer] = taker;
                taker.Send<IPointerPress>(static (hook, pointer) => hook.OnPointerPress(pointer), pointer);
                break;
            case PointerAction.Move when Pressed.TryGetValue(pointer.Pointer, out IPointerTarget? dragged):
                dragged.Send<IPointerDrag>(static (hook, pointer) => hook.OnPointerDrag(pointer), pointer);
                break;
            // The guard itself removes the entry, so the press is already over when the hooks run.
            case PointerAction.Release or PointerAction.Cancel when Pressed.Remove(pointer.Pointer, out IPointerTarget? released):
                released.Send<IPointerRelease>(static (hook, pointer) => hook.OnPointerRelease(pointer), pointer);
                // After a cancel, under is null and cannot match, so the press ends without a
                // click.
                if (PressTakerOf(under) == released)
                    released.Send<IPointerClick>(static (hook, pointer) => hook.OnPointerClick(pointer), pointer);
                break;
        }

        // A lifted finger is over nothing, whereas a mouse stays where it was.
        if (pointer is { Action: PointerAction.Release, Pointer: not PointerEvent.Mouse })
            Hover(null, pointer);
    }

    static void Hover(IPointerTarget? under, PointerEvent pointer)
    {
        // Going backwards keeps RemoveAt from shifting entries not yet visited. When a pointer
        // moves between two buttons in one box, only the first button hears an exit, as the box
        // still holds the new target.
        for (int i = Entered.Count - 1; i >= 0; i--)
        {
            var (id, target) = Entered[i];
            if (id == pointer.Pointer && !IsWithin(under, target))
            {
                Entered.RemoveAt(i);
                target.Send<IPointerExit>(static (hook, pointer) => hook.OnPointerExit(pointer), pointer);
            }
        }
        for (IPointerTarget? target = under; target is not null; target = target.Outer)
        {
            if (!Entered.Contains((pointer.Pointer, target)))
            {
                Entered.Add((pointer.Pointer, target));
                target.Send<IPointerEnter>(static (hook, pointer) => hook.OnPointerEnter(pointer), pointer);
            }
        }
    }

    static IPointerTarget? TargetAt(Vector2 point)
    {
        InterfaceLayer.RaycastAll(point, Hits);
        return Hits is [.., var front] ? front : null;
    }

    /// <summary>
    /// Walks outward to the nearest node that takes presses, and gives null if there is none.
    /// </summary>
    static IPointerTarget? PressTakerOf(IPointerTarget? target) =>
        target is { TakesPresses: false } ? PressTakerOf(target.Outer) : target;

    static bool IsWithin(IPointerTarget? inner, IPointerTarget outer) =>
        inner is not null && (inner == outer || IsWithin(inner.Outer, outer));
}
