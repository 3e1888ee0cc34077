using Quorvel;

/// <summary>A <see cref="Singleton{T}"/> that outlives scene loads.</summary>
public abstract class SingletonDontDestroy<T> : Component where T : SingletonDontDestroy<T>, new()
{
    static T? instance;

    /// <summary>The one live component of this type, found in the scene or else made on a new object.</summary>
    public static T Instance => SingleInstance.FindOrCreate(ref instance);

    /// <inheritdoc cref="Instance"/>
    public static T I => Instance;

    protected override void OnCreate()
    {
        if (SingleInstance.Register(ref instance, this))
            SceneObject.KeepAcrossLoads();
    }

    protected override void OnDestroy() => SingleInstance.Forget(ref instance, this);
}
