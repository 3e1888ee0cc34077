namespace Quorvel.UiPanelKit;

/// <summary>The base of components that drive the document on their object.</summary>
public abstract class UiPanelKitBase : BehaviourHasDefault
{
    public Document panelDocument = null!;

    /// <summary>The document's first <typeparamref name="T"/> of a name.</summary>
    public T? Q<T>(string n) where T : DocumentElement => panelDocument.Root.Find<T>(n);

    protected override void SetDefault() => panelDocument = Get<Document>()!;
}
