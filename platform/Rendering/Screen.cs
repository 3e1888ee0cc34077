namespace MosaicRoll.Platform;

/// <summary>The surface that the game is drawn on, in pixels from its bottom left, and what the game asks of it.</summary>
public static class Screen
{
    public const int DefaultWidth = 540, DefaultHeight = 960;

    public static int Width { get; private set; } = DefaultWidth;

    public static int Height { get; private set; } = DefaultHeight;

    public static Vector2 Size => new(Width, Height);

    /// <summary>The part of the screen that no notch or rounded corner hides.</summary>
    public static Rect SafeArea { get; private set; } = new(0, 0, DefaultWidth, DefaultHeight);

    /// <summary>Frames a second to aim for; 0 for the display's own rate.</summary>
    public static int TargetFrameRate { get; set; }

    /// <summary>Display refreshes to wait for between frames; 0 switches vertical sync off.</summary>
    public static int VSyncCount { get; set; } = 1;

    /// <summary>Keeps the display from dimming while the player is idle.</summary>
    public static bool NeverSleep { get; set; }

    /// <summary>Called by the window. The screen is never smaller than one pixel, so its shape is always defined.</summary>
    public static void Resize(int width, int height, Rect? safeArea = null)
    {
        (Width, Height) = (Math.Max(width, 1), Math.Max(height, 1));
        SafeArea = safeArea ?? new(0, 0, Width, Height);
    }

    internal static void Reset()
    {
        Resize(DefaultWidth, DefaultHeight);
        (TargetFrameRate, VSyncCount, NeverSleep) = (0, 1, false);
    }
}
