namespace Quorvel;

/// <summary>Hands out pooled effects and makes them fly up.</summary>
public sealed class UIEffectController : Singleton<UIEffectController>
{
    const float Rise = 3;

    /// <summary>The templates.</summary>
    public List<SceneObject> effect = [];

    /// <summary>Pops an effect up at a place, lets it rise, shake and shrink away, and returns it to the pool.</summary>
    public static void EffectToFlowingToSky(SceneObject effectInstance, Vector3 position, float duration)
    {
        Transform flier = effectInstance.Transform;
        Vector3 size = flier.LocalScale;
        (flier.Position, flier.LocalScale) = (position, Vector3.Zero);
        effectInstance.SetActive(true);

        flier.TweenScale(size, 0.2f * duration);
        flier.TweenPosition(position + Rise * Vector3.UnitY, 0.7f * duration).Delayed(0.1f * duration).Eased(Ease.InBounce);
        flier.TweenShake(size.X, 0.2f * duration).Delayed(0.8f * duration);
        flier.TweenScale(Vector3.Zero, 0.1f * duration).Delayed(0.9f * duration).OnComplete(() =>
        {
            // The next flight grows to whatever size it finds.
            flier.LocalScale = size;
            DictPool.I.Destroy(effectInstance);
        });
    }

    public SceneObject Create(int index) => DictPool.I.Create(effect[index]);
}
