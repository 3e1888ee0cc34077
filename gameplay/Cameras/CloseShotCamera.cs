namespace Quorvel;

/// <summary>Lets a toggle switch an orthographic lens between its normal size (on) and a close shot (off).</summary>
public sealed class CloseShotCamera : Component
{
    public Toggle toggle = null!;
    public VirtualCamera vCamera = null!;

    /// <summary>The orthographic size of the close shot.</summary>
    public float close;

    float normal;

    public void ChangeOpen(bool value) => vCamera.OrthographicSize = value ? normal : close;

    protected override void OnValidate()
    {
        toggle = Scene.Find("UIMap")?.RevealToggle("ToggleCameraCloser") ?? toggle;
        vCamera = Scene.Find("System")?.GetInChildren<VirtualCamera>() ?? vCamera;
    }

    protected override void OnStart()
    {
        normal = vCamera.OrthographicSize;
        toggle.ValueChanged.Add(ChangeOpen);
    }
}
