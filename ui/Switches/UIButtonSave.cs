namespace Quorvel;

/// <summary>Makes the button on its object a stored on/off switch with a picture for each state. It stores 1 for off.</summary>
public sealed class UIButtonSave : BehaviourHasDefault
{
    /// <summary>Shown while the switch is on.</summary>
    public Transform open = null!;

    /// <summary>Shown while the switch is off.</summary>
    public Transform close = null!;

    /// <summary>The preference key.</summary>
    public string fieldID = "";

    public void ChangeClick() => StoredSwitch.Flip(fieldID, Show);

    public void Show(bool o)
    {
        open.SceneObject.SetActive(o);
        close.SceneObject.SetActive(!o);
    }

    protected override void SetDefault() =>
        (open, close) = (Transform.FindChildByName("Open")!, Transform.FindChildByName("Close")!);

    protected override void OnStart()
    {
        Get<Button>()?.Clicked.Add(ChangeClick);
        StoredSwitch.Restore(fieldID, Show);
    }
}
