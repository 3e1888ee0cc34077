/*
 * Turns SDL events into posts on Input: Post picks a case by the event's type, and pointer
 * positions become pixels measured from the bottom left on the way. The list of fingers is the
 * only state and lasts from call to call, so events must come in the order they happened. Events
 * that match no case are dropped.
 */
using SDL;

namespace MosaicRoll.Desktop;

/// <summary>Posts SDL's mouse, finger, key and focus events to <see cref="Input"/>, turning y upwards on the way.</summary>
sealed class InputTranslator
{
    /// <summary>The system's name for each finger that is down, at the number that the game knows it by.</summary>
    readonly List<(SDL_TouchID Device, SDL_FingerID Finger)?> fingers = [];

    public void Post(in SDL_Event happened, float pixelDensity)
    {
        switch (happened.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                PostMouse(PointerAction.Move, new Vector2(happened.motion.x, happened.motion.y) * pixelDensity);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP
                when happened.button.Button == SDLButton.SDL_BUTTON_LEFT:
                PostMouse(happened.Type == SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN ? PointerAction.Press : PointerAction.Release,
                    new Vector2(happened.button.x, happened.button.y) * pixelDensity);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                Input.PostWheel(happened.wheel.y);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
                PostFinger(PointerAction.Press, happened.tfinger);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_MOTION:
                PostFinger(PointerAction.Move, happened.tfinger);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_UP:
                PostFinger(PointerAction.Release, happened.tfinger);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                PostFinger(PointerAction.Cancel, happened.tfinger);
                break;
            // KeyAt goes by the key's place on the keyboard, not the letter its layout gives; a
            // null fails this guard, and the event is dropped.
            case SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP when KeyAt(happened.key.scancode) is { } key:
                Input.PostKey(key, down: happened.Type == SDL_EventType.SDL_EVENT_KEY_DOWN);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                // A later move or lift of a finger still down then finds no number and posts
                // nothing.
                fingers.Clear();
                Input.PostFocusLost();
                break;
        }
    }

    static Key? KeyAt(SDL_Scancode place) => place switch
    {
        >= SDL_Scancode.SDL_SCANCODE_A and <= SDL_Scancode.SDL_SCANCODE_Z => Key.A + (int)(place - SDL_Scancode.SDL_SCANCODE_A),
        SDL_Scancode.SDL_SCANCODE_LEFT => Key.Left,
        SDL_Scancode.SDL_SCANCODE_RIGHT => Key.Right,
        SDL_Scancode.SDL_SCANCODE_UP => Key.Up,
        SDL_Scancode.SDL_SCANCODE_DOWN => Key.Down,
        SDL_Scancode.SDL_SCANCODE_SPACE => Key.Space,
        SDL_Scancode.SDL_SCANCODE_RETURN or SDL_Scancode.SDL_SCANCODE_KP_ENTER => Key.Enter,
        SDL_Scancode.SDL_SCANCODE_ESCAPE => Key.Escape,
        _ => null,
    };

    /// <summary>
    /// Takes pixels, already scaled by the density: on a screen 600 high, 100 from the top becomes
    /// 500 from the bottom.
    /// </summary>
    static void PostMouse(PointerAction action, Vector2 fromTopLeft) =>
        Input.Post(new(PointerEvent.Mouse, action, new(fromTopLeft.X, Screen.Height - fromTopLeft.Y)));

    void PostFinger(PointerAction action, in SDL_TouchFingerEvent touch)
    {
        int number = fingers.IndexOf((touch.touchID, touch.fingerID));
        if (number < 0 && action == PointerAction.Press)
        {
            // A new finger takes the lowest free number, and the list grows only when none is
            // free. With 0 and 1 down, lifting 0 leaves a null that the next press fills, while 1
            // keeps its number.
            if (!fingers.Contains(null))
                fingers.Add(null);
            fingers[number = fingers.IndexOf(null)] = (touch.touchID, touch.fingerID);
        }
        if (number < 0)
            return;

        // SDL gives touches as shares of the window, so they scale by the screen's size and need
        // no density. The number is freed only after the post that ends the touch.
        Input.Post(new(number, action, new Vector2(touch.x, 1 - touch.y) * Screen.Size));
        if (action is PointerAction.Release or PointerAction.Cancel)
            fingers[number] = null;
    }
}
