namespace MosaicRoll.Platform;

/// <summary>A value in a range, shown from left to right. The player drags it; one that is not interactable is a plain bar.</summary>
public sealed class Slider : Control, IPointerDrag
{
    /// <summary>Raised at each real change of <see cref="Value"/>, by the player or by code.</summary>
    public readonly Signal<float> ValueChanged = new();

    public float Min { get; set => Change(ref field, value); }

    public float Max { get; set => Change(ref field, value); } = 1;

    /// <summary>Always reads within the range, which may be set before or after it.</summary>
    public float Value { get => Math.Max(Min, Math.Min(field, Max)); set => Change(ref field, value); }

    /// <summary>Stretched from the left of its parent as far as the value.</summary>
    public RectTransform? Fill { get; set => Change(ref field, value); }

    /// <summary>Moved along its parent to the value.</summary>
    public RectTransform? Handle { get; set => Change(ref field, value); }

    private protected override Color IdleTint => Color.White;

    void IPointerDrag.OnPointerDrag(PointerEvent pointer) => OnPress(pointer);

    private protected override void OnPress(PointerEvent pointer)
    {
        Transform track = (Handle ?? Fill)?.Transform.Parent ?? Transform;
        if (Interactable && RectTransform.AreaOf(track) is { Width: > 0 } area && ToLocal(pointer.Position, track) is { } point)
            Value = float.Lerp(Min, Max, Maths.Clamp01((point.X - area.X) / area.Width));
    }

    void Change<T>(ref T part, T value)
    {
        float before = Value;
        part = value;

        float share = Max > Min ? (Value - Min) / (Max - Min) : 0;
        Anchor(Fill, 0, share);
        Anchor(Handle, share, share);
        if (Value != before)
            ValueChanged.Raise(Value);
    }

    static void Anchor(RectTransform? rect, float left, float right)
    {
        if (rect is not null)
            (rect.AnchorMin, rect.AnchorMax) = (rect.AnchorMin with { X = left }, rect.AnchorMax with { X = right });
    }
}
