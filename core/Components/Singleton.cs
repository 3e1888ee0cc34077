namespace Quorvel;

/// <summary>A component of which a scene has one. A second copy destroys its own object.</summary>
public abstract class Singleton<T> : Component where T : Singleton<T>, new()
{
    static T? instance;

    /// <summary>The one live component of this type, found in the scene or else made on a new object.</summary>
    public static T Instance => SingleInstance.FindOrCreate(ref instance);

    /// <inheritdoc cref="Instance"/>
    public static T I => Instance;

    protected override void OnCreate() => SingleInstance.Register(ref instance, this);

    protected override void OnDestroy() => SingleInstance.Forget(ref instance, this);
}
