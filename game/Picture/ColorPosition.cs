/// <summary>One opaque pixel of a picture: its colour, and its column and row from the bottom left.</summary>
public readonly record struct ColorPosition(Color color, Vector2 position);
