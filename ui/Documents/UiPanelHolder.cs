namespace Quorvel.UiPanelKit;

/// <summary>Reports the pointer going down on an element, or on anything in it, and coming up again.</summary>
public sealed class UiPanelHolder
{
    public readonly DocumentElement self;

    public UiPanelHolder(DocumentElement self, Action<PointerEvent> press, Action<PointerEvent> release)
    {
        this.self = self;
        self.Pressed.Add(press);
        self.Released.Add(release);
    }
}
