/*
 * Wires a toggle to the alpha of the images and the active state of the note. OnValidate finds the
 * references by name, and OnStart subscribes ChangeOpen, which then runs on each change of the
 * toggle.
 */
namespace Quorvel;

/// <summary>Lets a toggle show or hide the joystick's pictures and the note beside them. A hidden joystick still steers.</summary>
public sealed class JoystickDisplay : Component
{
    public Toggle toggle = null!;
    public Image[] hides = [];
    public SceneObject note = null!;

    public void ChangeOpen(bool value)
    {
        // Only alpha tells shown from hidden; the rest of the colour becomes white either way.
        foreach (Image image in hides)
            image.Color = Color.White with { A = value ? 1 : 0 };
        note.SetActive(value);
    }

    protected override void OnValidate()
    {
        if ((Scene.Find("UIMap") ?? Scene.Find("UIMapNew")) is not { } map)
            return;

        // A failed lookup keeps the reference already held.
        toggle = map.RevealToggle("ToggleJoystickAndNote") ?? toggle;
        note = map.Transform.FindChildByName("Note")?.SceneObject ?? note;
        if (map.Transform.FindChildByName("Dynamic Joystick")?.FindChildByName("Background") is { } background)
            hides = [.. background.SceneObject.GetAllInChildren<Image>(includeInactive: true)];
    }

    protected override void OnStart() => toggle.ValueChanged.Add(ChangeOpen);
}
