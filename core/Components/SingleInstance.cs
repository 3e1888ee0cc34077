namespace Quorvel;

/// <summary>What the three singleton bases share. Each passes in its own static slot.</summary>
static class SingleInstance
{
    public static T FindOrCreate<T>(ref T? slot) where T : Component, new()
    {
        if (!slot.IsAlive())
            slot = Scene.FindFirst<T>() ?? new SceneObject(typeof(T).Name).Add<T>();
        return slot;
    }

    /// <summary>Puts a component in the slot, or destroys its object and returns false if another is there.</summary>
    public static bool Register<T>(ref T? slot, Component created) where T : Component
    {
        if (slot.IsAlive() && slot != created)
        {
            created.SceneObject.Destroy();
            return false;
        }

        slot = (T)created;
        return true;
    }

    /// <summary>
    /// Empties the slot of a component that is going, which would otherwise keep all that it reaches, its whole scene
    /// among it, from being collected.
    /// </summary>
    public static void Forget<T>(ref T? slot, Component gone) where T : Component
    {
        if (slot == gone)
            slot = null;
    }
}
