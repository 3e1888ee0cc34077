namespace MosaicRoll.Platform;

/// <summary>A clickable document element. With all that is in it, it darkens and greys out as a canvas control does.</summary>
public sealed class DocumentButton : DocumentLabel, IPointerEnter, IPointerExit
{
    /// <summary>Raised at each click, for listeners that do not care about the pointer.</summary>
    public readonly Signal Activated = new();

    bool hovered, pressed;

    /// <summary>When off, the button cannot be clicked, though it still keeps the pointer from what lies behind.</summary>
    public bool Enabled { get; set; } = true;

    private protected override Color Tint => Enabled ? Control.TintWhen(hovered, pressed) : Control.DisabledTint;

    private protected override bool TakesPresses => true;

    void IPointerEnter.OnPointerEnter(PointerEvent pointer) => hovered = true;

    void IPointerExit.OnPointerExit(PointerEvent pointer) => hovered = false;

    private protected override void OnPress(PointerEvent pointer)
    {
        pressed = true;
        base.OnPress(pointer);
    }

    private protected override void OnRelease(PointerEvent pointer)
    {
        pressed = false;
        base.OnRelease(pointer);
    }

    private protected override void OnClick(PointerEvent pointer)
    {
        if (!Enabled)
            return;

        Activated.Raise();
        base.OnClick(pointer);
    }
}
