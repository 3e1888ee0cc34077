namespace MosaicRoll.Platform;

/// <summary>A component with a counterpart in the simulation, which it brings up to date only after something changed.</summary>
public abstract class PhysicsComponent : Component
{
    bool changed;

    /// <summary>The next physics component that watches the same transform.</summary>
    internal PhysicsComponent? NextWatcher { get; set; }

    private protected PhysicsComponent() { }

    internal void SendChanges()
    {
        changed = false;
        Synchronize();
    }

    internal void NoteChange()
    {
        if (changed || !IsCreated)
            return;

        changed = true;
        PhysicsWorld.NoteChange(this);
    }

    protected override void OnEnable()
    {
        Transform.Watch(this);
        NoteChange();
    }

    protected override void OnDisable()
    {
        Transform.Unwatch(this);
        NoteChange();
    }

    /// <summary>Lets go of a counterpart whose world has been dropped whole, without touching that world.</summary>
    internal abstract void ForgetCounterpart();

    /// <summary>Makes, updates or removes the counterpart. It must read the transform, or the next move goes unnoticed.</summary>
    private protected abstract void Synchronize();

    /// <summary>Called at the first move of the transform, or of an ancestor, since it was last read.</summary>
    internal abstract void OnMoved();
}
