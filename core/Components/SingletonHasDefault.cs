namespace Quorvel;

/// <summary>A <see cref="Singleton{T}"/> that also has the authoring hooks.</summary>
public abstract class SingletonHasDefault<T> : BehaviourHasDefault where T : SingletonHasDefault<T>, new()
{
    static T? instance;

    /// <summary>The one live component of this type, found in the scene or else made on a new object.</summary>
    public static T Instance => SingleInstance.FindOrCreate(ref instance);

    /// <inheritdoc cref="Instance"/>
    public static T I => Instance;

    protected override void OnCreate() => SingleInstance.Register(ref instance, this);

    protected override void OnDestroy() => SingleInstance.Forget(ref instance, this);
}
