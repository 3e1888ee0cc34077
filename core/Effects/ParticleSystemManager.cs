namespace Quorvel;

/// <summary>Places pooled hit and death effects and starts them.</summary>
public class ParticleSystemManager : Singleton<ParticleSystemManager>
{
    /// <summary>Of two entries of one kind, only the first is used.</summary>
    public List<ParticlePersonDeadItem<PersonDeadType>> PSPersonDeadItems = [];

    /// <inheritdoc cref="SetTrigger"/>
    public static void StaticTrigger(PersonDeadType psName, Vector3 position, Vector3? rotation = null) =>
        Instance.SetTrigger(psName, position, rotation);

    /// <summary>Starts an effect of a kind, if there is one. Given no Euler angles, it stays turned as it was last used.</summary>
    public void SetTrigger(PersonDeadType psName, Vector3 position, Vector3? rotation = null)
    {
        if (PSPersonDeadItems.Find(item => item.type == psName) is not { } entry)
            return;

        SceneObject effect = DictPool.I.Create(entry.Obj, Transform);
        effect.Transform.Position = position;
        if (rotation is { } angles)
            effect.Transform.EulerAngles = angles;
        effect.Get<IParticleTrigger>()?.TriggerParticle();
    }

    protected override void OnStart()
    {
        foreach (var entry in PSPersonDeadItems.Where(item => item.defaultCreate))
        {
            // All are taken before any goes back, or the pool would hand out the same one each time.
            List<SceneObject> copies = [];
            while (copies.Count < entry.defaultCount)
                copies.Add(DictPool.I.Create(entry.Obj, Transform));
            copies.ForEach(copy => DictPool.I.Destroy(copy));
        }
    }
}
