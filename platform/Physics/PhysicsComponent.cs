namespace MosaicRoll.Platform;

/// <summary>A component with a counterpart in the simulation, which it brings up to date only after something changed.</summary>
public abstract class PhysicsComponent : Component
{
    bool changed;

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
        Transform.Moved += OnMoved;
        NoteChange();
    }

    protected override void OnDisable()
    {
        Transform.Moved -= OnMoved;
        NoteChange();
    }

    /// <summary>Lets go of a counterpart whose world has been dropped whole, without touching that world.</summary>
    internal abstract void ForgetCounterpart();

    /// <summary>Makes, updates or removes the counterpart. It must read the transform, or the next move goes unnoticed.</summary>
    private protected abstract void Synchronize();

    private protected abstract void OnMoved();
}
