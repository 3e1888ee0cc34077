namespace UINormal;

/// <summary>Closes the panel on its object from a close button, or from a click on the backdrop.</summary>
public sealed class UINormalPop : Component
{
    const float HideSeconds = 0.15f;

    public Button close = null!, background = null!;

    public void CloseSelf() => Get<IAUIPlaneShowOrHide>()?.ShowOrHide(false, HideSeconds);

    protected override void OnCreate()
    {
        close.Clicked.Add(CloseSelf);
        background.Clicked.Add(CloseSelf);
    }
}
