namespace Quorvel;

/// <summary>The pixels between the edges of the screen and its safe area.</summary>
static class SafeInsets
{
    public static float Left => Screen.SafeArea.X;

    public static float Bottom => Screen.SafeArea.Y;

    public static float Top => Screen.Height - Screen.SafeArea.Max.Y;
}
