namespace Quorvel.UiPanelKit;

/// <summary>Marks the document that holds the tap hint, the element "hand".</summary>
public sealed class UiPanelTapNote : UiPanelKitBase;
