namespace Quorvel.UiPanelKit;

/// <summary>Makes a document's button a stored on/off switch, which bears the class "icon-button-close" while it is off.</summary>
public sealed class UIButtonEvt
{
    public readonly DocumentButton btn;

    /// <summary>The preference key.</summary>
    public readonly string fieldID;

    public UIButtonEvt(DocumentButton button, string name)
    {
        (btn, fieldID) = (button, name);
        btn.Clicked.Add(ButtonClicked);
        CheckOpen();
    }

    /// <summary>Announces and shows the stored state.</summary>
    public void CheckOpen() => StoredSwitch.Restore(fieldID, Show);

    public void Show(bool show) => btn.SetClass("icon-button-close", !show);

    public void ButtonClicked(PointerEvent click) => StoredSwitch.Flip(fieldID, Show);
}
