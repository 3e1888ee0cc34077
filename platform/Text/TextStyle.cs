namespace MosaicRoll.Platform;

/// <summary>How text on the screen looks. A clear outline is not drawn.</summary>
readonly record struct TextStyle(float Size, Color Color, Alignment Alignment, Color Outline = default);
