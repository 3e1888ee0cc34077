/// <summary>Writes an object's name on a label.</summary>
public sealed class UIShowName : Component
{
    public Label nameText = null!;
    public Transform target = null!;

    protected override void OnStart() => nameText.Text = target.Name;
}
