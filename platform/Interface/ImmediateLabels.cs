namespace MosaicRoll.Platform;

/// <summary>Debug text that needs no scene objects. It shows for one frame, over everything else.</summary>
public static class ImmediateLabels
{
    static readonly TextStyle Style = new(PixelFont.DotsPerSize, Color.White, Alignment.TopLeft, Outline: Color.Black);
    static readonly List<(Rect Area, string Text)> Pending = [];

    /// <summary>
    /// Shows lines one below the other in an area given in pixels from the top left, made smaller if they overflow it.
    /// </summary>
    public static void Show(Rect area, params ReadOnlySpan<string> lines) => Pending.Add((area, string.Join('\n', lines)));

    internal static void Draw()
    {
        foreach (var (area, text) in Pending)
        {
            Vector2 room = area.Size / PixelFont.Measure(text);
            TextStyle fitted = Style with { Size = Style.Size * Math.Min(1, Math.Min(room.X, room.Y)) };
            new Painter(Matrix3x2.Identity, Color.White).Draw(area with { Y = Screen.Height - area.Max.Y }, text, fitted);
        }
        Reset();
    }

    internal static void Reset() => Pending.Clear();
}
