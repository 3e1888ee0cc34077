using System.Runtime.CompilerServices;

namespace MosaicRoll.Platform;

/// <summary>A named thing in the scene, or in a template: a transform and the components attached to it.</summary>
public sealed partial class SceneObject : Entity
{
    /// <summary>Room for as many components as a new object usually gets, so that adding them rarely grows the list.</summary>
    const int UsualComponents = 4;

    readonly List<Component> components;

    /// <summary>Makes an empty object at the origin of <paramref name="parent"/>, or at the root of the scene.</summary>
    public SceneObject(string name, Transform? parent = null) : this(name, parent, template: false) { }

    /// <param name="name">The object's name.</param>
    /// <param name="parent">The transform it goes under, if any.</param>
    /// <param name="template">Whether it is the root of a template.</param>
    /// <param name="components">The number of components, its transform among them, that it is about to get.</param>
    internal SceneObject(string name, Transform? parent, bool template, int components = UsualComponents)
    {
        this.components = new(components);
        Name = name;
        IsTemplateRoot = template;
        Transform = Attach(new Transform());
        Transform.Join(parent);
        IsActive = ShouldBeActive;
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "";

    /// <summary>A number from 0 to 31 that physics and cameras filter by. See <see cref="LayerMask"/>.</summary>
    public int Layer
    {
        get;
        set
        {
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)value, (uint)LayerMask.LayerCount);
            field = value;
            Transform.Watcher?.NoteMove();
        }
    }

    public Transform Transform { get; }

    /// <summary>The object's own switch. See <see cref="IsActive"/> for whether it takes part in the scene.</summary>
    public bool ActiveSelf { get; private set; } = true;

    /// <summary>True when the object is in the scene and neither it nor any of its ancestors is switched off.</summary>
    public bool IsActive { get; private set; }

    internal bool IsTemplateRoot { get; }

    internal bool IsKeptAcrossLoads { get; private set; }

    /// <summary>True from the moment that its destruction begins, after which nothing can save it.</summary>
    internal bool IsLeaving { get; private set; }

    /// <summary>Counts the times the object went inactive; a routine ends when this changes.</summary>
    internal int Deactivations { get; private set; }

    /// <summary>Every hook that one of the components overrides.</summary>
    internal Hooks Overridden { get; private set; }

    internal List<Component> Components => components;

    bool ShouldBeActive => ActiveSelf && !IsLeaving && (Transform.Parent?.SceneObject.IsActive ?? !IsTemplateRoot);

    /// <summary>Makes the root of a template: an ordinary object, but outside the scene, so none of its hooks ever run.</summary>
    public static SceneObject NewTemplate(string name) => new(name, null, template: true);

    /// <summary>Switches the object and its descendants on or off, running their hooks before it returns.</summary>
    public void SetActive(bool active)
    {
        ActiveSelf = active;
        RefreshActivity();
    }

    /// <summary>Lets this root object, with its descendants, outlive scene loads.</summary>
    public void KeepAcrossLoads() => IsKeptAcrossLoads = true;

    /// <summary>Attaches a component with its code defaults.</summary>
    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>Attaches a component. On an active object in play its creation and enable hooks run at once.</summary>
    public T Add<T>(T component) where T : Component
    {
        Attach(component).Refresh();
        return component;
    }

    /// <summary>The first component that is a <typeparamref name="T"/>, which may be an interface.</summary>
    public T? Get<T>() where T : class
    {
        // Most lookups name a sealed class, and for one of those a glance at each component's exact type is the whole
        // test: the general one looks the pair of types up in the runtime's table for every component that differs.
        if (SealedType<T>.Is)
        {
            foreach (Component component in components)
            {
                if (component.GetType() == typeof(T))
                    return Unsafe.As<T>(component);
            }
            return null;
        }

        foreach (Component component in components)
        {
            if (component is T match)
                return match;
        }
        return null;
    }

    /// <summary>Every component that is a <typeparamref name="T"/>, in the order they were attached.</summary>
    public List<T> GetAll<T>() where T : class => [.. components.OfType<T>()];

    /// <summary>The first <typeparamref name="T"/> on this object or, depth first, on its active descendants.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        if (Get<T>() is { } own)
            return own;

        foreach (Transform child in Transform.Children)
        {
            if ((includeInactive || child.SceneObject.ActiveSelf) && child.GetInChildren<T>(includeInactive) is { } match)
                return match;
        }
        return null;
    }

    /// <summary>Every <typeparamref name="T"/> on this object and, depth first, on its active descendants.</summary>
    public List<T> GetAllInChildren<T>(bool includeInactive = false) where T : class
    {
        List<T> found = [];
        Collect(found, includeInactive);
        return found;
    }

    /// <summary>The first <typeparamref name="T"/> on this object or its nearest ancestor that has one.</summary>
    public T? GetInParents<T>() where T : class => Get<T>() ?? Transform.Parent?.GetInParents<T>();

    /// <summary>Calls every <typeparamref name="T"/> on this object as a hook is called: an exception is only logged.</summary>
    public void Notify<T>(Action<T> call) where T : class => Notify<T, Action<T>>(static (listener, call) => call(listener), call);

    /// <summary>The same with an argument, so that a call made every frame need capture nothing.</summary>
    public void Notify<T, TArgument>(Action<T, TArgument> call, TArgument argument) where T : class
    {
        using var snapshot = Snapshot.Of(components);
        foreach (Component component in snapshot.Components)
        {
            if (component is T listener && !component.IsDestroyed)
                DebugLog.Guard(static notice => notice.call(notice.listener, notice.argument), (call, listener, argument));
        }
    }

    public override void DestroyNow()
    {
        if (IsLeaving)
            return;

        IsLeaving = true;
        UpdateActiveFlags();
        Retire();
        Transform.Leave();
        MarkDestroyed();
    }

    public override string ToString() => Name;

    /// <summary>Runs the hooks that are due if the object's switch or its place in the tree has changed its activity.</summary>
    internal void RefreshActivity()
    {
        if (IsActive == ShouldBeActive)
            return;

        UpdateActiveFlags();
        ForEachComponentInTree(static component => component.Refresh());
    }

    internal void ForEachComponentInTree(Action<Component> visit) => ForEachComponentInTrees([Transform], visit);

    /// <summary>Visits the components that the trees hold now; the visitor is free to rearrange them.</summary>
    internal static void ForEachComponentInTrees(ReadOnlySpan<Transform> roots, Action<Component> visit)
    {
        using var snapshot = Snapshot.Empty();
        foreach (Transform root in roots)
            root.SceneObject.Collect(snapshot.Components, includeInactive: true);
        foreach (Component component in snapshot.Components)
        {
            if (!component.IsDestroyed)
                visit(component);
        }
    }

    internal void CallContactHook(Hooks hook, in Collision contact)
    {
        if ((Overridden & hook) == 0)
            return;

        using var snapshot = Snapshot.Of(components);
        foreach (Component component in snapshot.Components)
        {
            if (IsActive && !component.IsDestroyed)
                component.Call(hook, contact);
        }
    }

    internal T Attach<T>(T component) where T : Component
    {
        ObjectDisposedException.ThrowIf(IsDestroyed, this);
        component.AttachTo(this);
        components.Add(component);
        Overridden |= component.Overridden;
        return component;
    }

    internal void Detach(Component component) => components.Remove(component);

    void Collect<T>(List<T> found, bool includeInactive) where T : class
    {
        foreach (Component component in components)
        {
            if (component is T match)
                found.Add(match);
        }
        foreach (Transform child in Transform.Children)
        {
            if (includeInactive || child.SceneObject.ActiveSelf)
                child.SceneObject.Collect(found, includeInactive);
        }
    }

    void UpdateActiveFlags()
    {
        if (IsActive == ShouldBeActive)
            return;

        IsActive = !IsActive;
        if (!IsActive)
            Deactivations++;
        foreach (Transform child in Transform.Children)
            child.SceneObject.UpdateActiveFlags();
    }

    // Hooks may bring children or take away those still to come. Those already retired stay put, so counting is safe.
    void Retire()
    {
        IsLeaving = true;
        for (int i = 0; i < components.Count; i++)
            components[i].Retire();
        for (int i = 0; i < Transform.Children.Length; i++)
            Transform.Children[i].SceneObject.Retire();
    }

    void MarkDestroyed()
    {
        IsDestroyed = IsLeaving = true;
        foreach (Component component in components)
            component.MarkDestroyed();
        foreach (Transform child in Transform.Children)
            child.SceneObject.MarkDestroyed();

        // A stale reference to one object must not keep a whole unloaded tree in memory.
        Transform.ForgetRelatives();
    }

    /// <summary>A borrowed list of components, to walk while their hooks change the lists that they came from.</summary>
    readonly record struct Snapshot(List<Component> Components) : IDisposable
    {
        static readonly Stack<List<Component>> Spare = [];

        public static Snapshot Empty() => new(Spare.TryPop(out List<Component>? list) ? list : []);

        public static Snapshot Of(List<Component> components)
        {
            Snapshot snapshot = Empty();
            snapshot.Components.AddRange(components);
            return snapshot;
        }

        public void Dispose()
        {
            Components.Clear();
            Spare.Push(Components);
        }
    }
}

/// <summary>Whether a type is a sealed class, worked out once per type.</summary>
static class SealedType<T> where T : class
{
    public static readonly bool Is = typeof(T).IsSealed;
}
