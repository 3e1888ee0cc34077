namespace MosaicRoll.Platform;

public abstract partial class Component
{
    static readonly Roster<Component> Starting = new(), Stepping = new(), Framing = new(), AfterFraming = new();

    bool started, leaving;

    /// <summary>The running components that want to hear of collisions.</summary>
    internal static Roster<Component> CollisionListeners { get; } = new();

    internal Hooks Overridden { get; private set; }

    internal bool IsCreated { get; private set; }

    bool IsAwake => SceneObject.IsActive && !leaving && (IsCreated || Engine.IsPlaying || RunsWhileEditing);

    public override void DestroyNow()
    {
        if (leaving)
            return;

        Retire();
        SceneObject.Detach(this);
        MarkDestroyed();
    }

    /// <summary>Runs the start hooks that are due, and those of whatever they create in turn.</summary>
    internal static void RunPendingStarts()
    {
        while (Starting.Count > 0)
        {
            foreach (Component component in Starting)
            {
                Starting.Remove(component);
                component.started = true;
                component.Call(Hooks.OnStart);
                component.Enlist();
            }
        }
    }

    /// <summary>Runs one of the three recurring hooks on every running component that overrides it.</summary>
    internal static void RunAll(Hooks hook)
    {
        foreach (Component component in hook switch { Hooks.OnPhysicsStep => Stepping, Hooks.OnFrame => Framing, _ => AfterFraming })
            component.Call(hook);
    }

    internal void AttachTo(SceneObject owner)
    {
        if (SceneObject is not null)
            throw new InvalidOperationException($"{this} already belongs to a scene object.");

        SceneObject = owner;

        // Kept at hand: thousands are read every frame, and going by way of the object costs a cache miss each.
        Transform = this as Transform ?? owner.Transform;
        Overridden = HookTable.Of(GetType());
        started = !Overrides(Hooks.OnStart);
    }

    /// <summary>Runs whichever of the creation, enable and disable hooks the component's switches now call for.</summary>
    internal void Refresh()
    {
        if (IsAwake && !IsCreated)
        {
            IsCreated = true;
            Call(Hooks.OnCreate);
        }

        // Asked anew, because a creation hook may switch its own object off.
        if (IsRunning == (IsAwake && Enabled))
            return;

        IsRunning = !IsRunning;
        Enlist();
        Call(IsRunning ? Hooks.OnEnable : Hooks.OnDisable);
    }

    /// <summary>Runs the last hooks. The component counts as alive until <see cref="MarkDestroyed"/>.</summary>
    internal void Retire()
    {
        if (leaving)
            return;

        leaving = true;
        Refresh();
        if (IsCreated)
            Call(Hooks.OnDestroy);
    }

    internal void MarkDestroyed() => IsDestroyed = leaving = true;

    /// <summary>Calls a hook. An exception is logged, so that one broken component does not stop the frame.</summary>
    internal void Call(Hooks hook, in Collision contact = default)
    {
        if (!Overrides(hook))
            return;

        try
        {
            switch (hook)
            {
                case Hooks.OnValidate: OnValidate(); break;
                case Hooks.OnCreate: OnCreate(); break;
                case Hooks.OnEnable: OnEnable(); break;
                case Hooks.OnStart: OnStart(); break;
                case Hooks.OnPhysicsStep: OnPhysicsStep(); break;
                case Hooks.OnFrame: OnFrame(); break;
                case Hooks.OnAfterFrame: OnAfterFrame(); break;
                case Hooks.OnCollisionEnter: OnCollisionEnter(contact); break;
                case Hooks.OnCollisionExit: OnCollisionExit(contact); break;
                case Hooks.OnTriggerEnter: OnTriggerEnter(contact.Collider); break;
                case Hooks.OnTriggerStay: OnTriggerStay(contact.Collider); break;
                case Hooks.OnTriggerExit: OnTriggerExit(contact.Collider); break;
                case Hooks.OnDisable: OnDisable(); break;
                case Hooks.OnDestroy: OnDestroy(); break;
            }
        }
        catch (Exception exception)
        {
            DebugLog.Exception(exception);
        }
    }

    bool Overrides(Hooks hook) => (Overridden & hook) != 0;

    void Enlist()
    {
        Keep(Starting, Hooks.OnStart, IsRunning && !started);
        Keep(Stepping, Hooks.OnPhysicsStep, IsRunning && started);
        Keep(Framing, Hooks.OnFrame, IsRunning && started);
        Keep(AfterFraming, Hooks.OnAfterFrame, IsRunning && started);
        Keep(CollisionListeners, Hooks.Collisions, IsRunning);
    }

    void Keep(Roster<Component> roster, Hooks hook, bool listed)
    {
        if (!Overrides(hook))
            return;

        if (listed)
            roster.Add(this);
        else
            roster.Remove(this);
    }
}
