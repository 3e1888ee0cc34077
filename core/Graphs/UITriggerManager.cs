namespace Quorvel;

/// <summary>Lets code show and hide, by name, the pieces of interface that a graph on this object owns.</summary>
public sealed class UITriggerManager : Singleton<UITriggerManager>
{
    public void Show(string uiName, bool show) => Graph.Raise(SceneObject, show ? "ShowUI" : "HideUI", uiName);

    public void Hide(string uiName) => Show(uiName, false);
}
