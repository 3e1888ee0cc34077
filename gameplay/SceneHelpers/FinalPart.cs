namespace Quorvel;

/// <summary>A finish line: the level is won whenever something on its layers enters its trigger.</summary>
public sealed class FinalPart : Component
{
    public LayerMask layer;

    protected override void OnTriggerEnter(Collider other)
    {
        if (layer.CompareLayer(other))
            EventManager.GameWinOrFail.Raise(true);
    }
}
