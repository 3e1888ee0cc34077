namespace MosaicRoll.Platform;

/// <summary>A cell, or a size in cells, of a flat grid.</summary>
public readonly record struct Int2(int X, int Y);
