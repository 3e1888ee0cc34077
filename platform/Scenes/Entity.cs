using System.Diagnostics.CodeAnalysis;

namespace MosaicRoll.Platform;

/// <summary>Anything in a scene that can be destroyed: a scene object or one of its components.</summary>
public abstract class Entity
{
    internal bool IsDestroyed { get; private protected set; }

    /// <summary>Destroys this at the end of the frame, or at once in editing mode.</summary>
    public void Destroy()
    {
        if (Engine.IsPlaying)
            Scene.DestroyLater(this);
        else
            DestroyNow();
    }

    /// <summary>Destroys this before the call returns.</summary>
    public abstract void DestroyNow();

    /// <summary>True for a method of a destroyed component, or a lambda that captures nothing but that component.</summary>
    internal static bool IsOrphaned(Delegate callback) => callback.Target is Entity { IsDestroyed: true };
}

/// <summary>The one test for a reference that may be unset or may point at something destroyed.</summary>
public static class EntityExtensions
{
    public static bool IsAlive([NotNullWhen(true)] this Entity? entity) => entity is { IsDestroyed: false };
}
