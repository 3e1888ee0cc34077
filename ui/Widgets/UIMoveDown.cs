using Quorvel;

/// <summary>Moves canvas elements to other places while a toggle is on.</summary>
public sealed class UIMoveDown : Component
{
    public Toggle toggle = null!;
    public RectTransform[] list = [];

    /// <summary>Where in the world each entry goes. Entries past the last position stay put.</summary>
    public Vector3[] positions = [];

    /// <summary>Where in the world each entry started.</summary>
    [RunTime] public Vector3[] olds = [];

    public void ChangeOpen(bool on)
    {
        foreach (var (entry, place) in list.Zip(on ? positions : olds))
            entry.Transform.Position = place;
    }

    protected override void OnValidate()
    {
        SceneObject? map = Scene.Find("UIMap") ?? Scene.Find("UIMapNew");
        if (map?.Transform.FindChildByName("ToggleUIMoveDown")?.Get<Toggle>() is not { } found)
            return;

        toggle = found;
        toggle.SceneObject.SetActive(true);
    }

    protected override void OnStart()
    {
        olds = Array.ConvertAll(list, entry => entry.Transform.Position);
        toggle.ValueChanged.Add(ChangeOpen);
    }
}
