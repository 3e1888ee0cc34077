using SDL;
using static SDL.SDL3;

namespace MosaicRoll.Desktop;

/// <summary>The vibration motor until it is disposed: every game pad that rumbles, or else the haptic devices.</summary>
sealed unsafe class Rumble : IVibrationMotor, IDisposable
{
    const SDL_InitFlags Subsystems = SDL_InitFlags.SDL_INIT_JOYSTICK | SDL_InitFlags.SDL_INIT_HAPTIC;

    /// <summary>Looking for devices can take a while, so a game that never vibrates never looks.</summary>
    readonly Lazy<bool> available = new(() => SDL_InitSubSystem(Subsystems));

    public Rumble() => VibrationFeedback.Motor = this;

    public void Vibrate(float strength, float seconds)
    {
        // A pad may be listed as a haptic device too, and must not be driven twice.
        uint milliseconds = (uint)MathF.Round(seconds * 1000);
        if (available.Value && !RumblePads(strength, milliseconds))
            RumbleHaptics(strength, milliseconds);
    }

    public void Dispose()
    {
        VibrationFeedback.Motor = null;

        // This also stops and closes every device that was opened.
        if (available is { IsValueCreated: true, Value: true })
            SDL_QuitSubSystem(Subsystems);
    }

    static bool RumblePads(float strength, uint milliseconds)
    {
        // SDL takes a duration of 0 to mean for ever.
        ushort speed = (ushort)(milliseconds > 0 ? strength * ushort.MaxValue : 0);
        bool rumbled = false;
        using SDLArray<SDL_JoystickID>? ids = SDL_GetJoysticks();
        for (int i = 0; i < ids?.Count; i++)
        {
            SDL_Joystick* pad = SDL_GetJoystickFromID(ids[i]);
            rumbled |= SDL_RumbleJoystick(pad is null ? SDL_OpenJoystick(ids[i]) : pad, speed, speed, milliseconds);
        }
        return rumbled;
    }

    static void RumbleHaptics(float strength, uint milliseconds)
    {
        using SDLArray<SDL_HapticID>? ids = SDL_GetHaptics();
        for (int i = 0; i < ids?.Count; i++)
        {
            SDL_Haptic* device = SDL_GetHapticFromID(ids[i]);
            if (device is null)
                device = SDL_OpenHaptic(ids[i]);

            if (milliseconds == 0)
                SDL_StopHapticRumble(device);
            else if (SDL_InitHapticRumble(device))
                SDL_PlayHapticRumble(device, strength, milliseconds);
        }
    }
}
