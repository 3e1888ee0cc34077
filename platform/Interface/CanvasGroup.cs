namespace MosaicRoll.Platform;

/// <summary>Fades the canvas elements on and under its object together. Faded right out, they let the pointer through.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set => field = Maths.Clamp01(value); } = 1;

    /// <summary>When off, the pointer goes through the whole group.</summary>
    public bool BlocksPointer { get; set; } = true;
}
