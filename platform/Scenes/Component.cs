using System.Collections;

namespace MosaicRoll.Platform;

/// <summary>A piece of behaviour or data attached to a scene object. The engine drives it through its hooks.</summary>
public abstract partial class Component : Entity
{
    public SceneObject SceneObject { get; private set; } = null!;

    public Transform Transform { get; private set; } = null!;

    /// <summary>The name of the scene object.</summary>
    public string Name => SceneObject.Name;

    /// <summary>The component's own switch. While it is off the start hook and the per-frame hooks do not run.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (SceneObject is not null)
                Refresh();
        }
    } = true;

    /// <summary>True from <see cref="OnEnable"/> until <see cref="OnDisable"/>.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>Whether the creation and enable hooks also run in editing mode, as they must for whatever is drawn.</summary>
    protected virtual bool RunsWhileEditing => false;

    /// <inheritdoc cref="SceneObject.Get{T}"/>
    public T? Get<T>() where T : class => SceneObject.Get<T>();

    /// <inheritdoc cref="SceneObject.GetInChildren{T}"/>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetInChildren<T>(includeInactive);

    /// <inheritdoc cref="SceneObject.GetInParents{T}"/>
    public T? GetInParents<T>() where T : class => SceneObject.GetInParents<T>();

    /// <summary>
    /// Starts the routine that one of this component's methods returns, under the name of that method. It ends early if the
    /// object is switched off or this is destroyed.
    /// </summary>
    public Routine StartRoutine(string method, params object?[] arguments) =>
        Routine.Start(this, (IEnumerator)MethodsByName.Call(this, method, arguments)!, method);

    /// <summary>Stops every routine of this component that was started under the name.</summary>
    public void StopRoutines(string method) => Routine.StopAll(this, method);

    /// <summary>Calls one of this component's methods after a span of game time, even if its object is off by then.</summary>
    public void CallAfter(string method, float seconds) =>
        Routine.StartDelayed(this, seconds, () => MethodsByName.Call(this, method, []));

    public override string ToString() => $"{SceneObject?.Name} ({GetType().Name})";

    /// <summary>Runs in editing mode, once the scene that holds this component has been put together.</summary>
    protected virtual void OnValidate() { }

    /// <summary>Runs once, when the object is first active in a playing scene, whether or not this is enabled.</summary>
    protected virtual void OnCreate() { }

    /// <summary>Runs straight after <see cref="OnCreate"/>, and again whenever this or its object is switched back on.</summary>
    protected virtual void OnEnable() { }

    /// <summary>Runs once before this component's first frame, after every creation hook of its scene.</summary>
    protected virtual void OnStart() { }

    /// <summary>Runs before each physics step.</summary>
    protected virtual void OnPhysicsStep() { }

    protected virtual void OnFrame() { }

    /// <summary>Runs after every <see cref="OnFrame"/>, timer, tween and routine of the frame.</summary>
    protected virtual void OnAfterFrame() { }

    protected virtual void OnCollisionEnter(Collision collision) { }

    protected virtual void OnCollisionExit(Collision collision) { }

    protected virtual void OnTriggerEnter(Collider other) { }

    protected virtual void OnTriggerStay(Collider other) { }

    protected virtual void OnTriggerExit(Collider other) { }

    /// <summary>Runs when this or its object is switched off, and before <see cref="OnDestroy"/>.</summary>
    protected virtual void OnDisable() { }

    /// <summary>Runs once at destruction, if <see cref="OnCreate"/> ever did.</summary>
    protected virtual void OnDestroy() { }
}
