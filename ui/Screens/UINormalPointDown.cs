namespace UINormal;

/// <summary>Closes the how-to-play note above it at the first press, which a control on the same object still gets.</summary>
public class UINormalPointDown : Component, IPointerPress
{
    public virtual void OnPointerPress(PointerEvent pointer)
    {
        GetInParents<UINormalNotePlayType>()?.Close();
        Enabled = false;
    }
}
