namespace MosaicRoll.Platform;

/// <summary>An element that the player works. What is drawn on and under its object darkens when pointed at and pressed.</summary>
public abstract class Control : CanvasElement, IPointerEnter, IPointerExit, IPointerPress, IPointerRelease
{
    /// <summary>Opaque, because a caption that fades along with the face under it cannot be read.</summary>
    internal static readonly Color DisabledTint = new(0.6f, 0.6f, 0.6f);

    static readonly Color HoverTint = new(0.92f, 0.92f, 0.92f), PressTint = new(0.76f, 0.76f, 0.76f);

    bool hovered, pressed;

    private protected Control() { }

    /// <summary>When off, the control ignores the pointer, though it still keeps it from what lies behind.</summary>
    public bool Interactable { get; set; } = true;

    internal Color Tint => Interactable ? TintWhen(hovered, pressed) : IdleTint;

    /// <summary>The tint while the control is not interactable.</summary>
    private protected virtual Color IdleTint => DisabledTint;

    internal static Color TintWhen(bool hovered, bool pressed) =>
        pressed && hovered ? PressTint : pressed || hovered ? HoverTint : Color.White;

    void IPointerEnter.OnPointerEnter(PointerEvent pointer) => hovered = true;

    void IPointerExit.OnPointerExit(PointerEvent pointer) => hovered = false;

    void IPointerPress.OnPointerPress(PointerEvent pointer)
    {
        pressed = true;
        OnPress(pointer);
    }

    void IPointerRelease.OnPointerRelease(PointerEvent pointer) => pressed = false;

    protected override void OnDisable() => hovered = pressed = false;

    private protected virtual void OnPress(PointerEvent pointer) { }
}
