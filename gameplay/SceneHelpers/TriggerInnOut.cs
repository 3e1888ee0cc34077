namespace Quorvel;

/// <summary>Shows an object when something enters the trigger, and hides it as soon as anything leaves.</summary>
public sealed class TriggerInnOut : Component
{
    public LayerMask layerMask;
    public SceneObject system = null!;

    /// <summary>Whose coming and going does not count.</summary>
    public List<Transform> withOut = [];

    protected override void OnTriggerEnter(Collider other) => Switch(other, on: true);

    protected override void OnTriggerExit(Collider other) => Switch(other, on: false);

    void Switch(Collider other, bool on)
    {
        if (layerMask.CompareLayer(other) && !other.Transform.Inside(withOut))
            system.SetActive(on);
    }
}
