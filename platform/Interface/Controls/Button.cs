namespace MosaicRoll.Platform;

/// <summary>Makes its rectangle clickable. The images and labels on and under its object are its face.</summary>
public sealed class Button : Control, IPointerClick
{
    public readonly Signal Clicked = new();

    void IPointerClick.OnPointerClick(PointerEvent pointer)
    {
        if (Interactable)
            Clicked.Raise();
    }
}
