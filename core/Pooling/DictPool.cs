namespace Quorvel;

/// <summary>Recycles objects that come and go. They are kept by name, and a copy bears the name of its template.</summary>
public sealed class DictPool : Component
{
    /// <summary>The pool created last. A scene whose components use the pool must hold one.</summary>
    public static DictPool instance = null!;

    /// <summary>Templates that are kept under a key other than their name.</summary>
    [RunTime] public List<Pool> pools = [];

    /// <summary>By key, the objects that were handed out with the in-use flag.</summary>
    [RunTime] public Dictionary<string, List<SceneObject>> inUsing = [];

    /// <summary>By key, the objects that wait to be reused.</summary>
    [RunTime] public Dictionary<string, Queue<SceneObject>> recycle = [];

    /// <inheritdoc cref="instance"/>
    public static DictPool I => instance;

    /// <summary>Hands out the oldest returned copy of a template, left where it was in the world, or else a new one.</summary>
    public SceneObject Create(SceneObject _target, Transform? parent = null, bool _inUsing = false, bool active = true) =>
        HandOut(_target, parent, _inUsing, active, keepWorldPlacement: true);

    /// <summary>Hands out a copy of a component's object and returns the matching component.</summary>
    public T Create<T>(T template, Transform? parent = null, bool inUsing = false, bool active = true) where T : Component =>
        Create(template.SceneObject, parent, inUsing, active).Get<T>()!;

    /// <summary>Hands out an interface element: a reused one keeps its local placement under its new parent.</summary>
    public SceneObject CreateUI(SceneObject _target, Transform? parent = null, bool _inUsing = false, bool active = true) =>
        HandOut(_target, parent, _inUsing, active, keepWorldPlacement: false);

    /// <summary>Switches an object off and queues it under its name; <paramref name="move"/> parks it under the pool.</summary>
    public void Destroy(SceneObject _target, bool move = false, bool _inUsing = false)
    {
        Queue<SceneObject> queue = Under(recycle, _target.Name);
        _target.SetActive(false);
        if (_inUsing)
            InUsing(_target).Remove(_target);
        if (move)
            _target.Transform.SetParent(Transform);
        if (queue.Contains(_target))
            return;

        _target.Get<IEasyPool>()?.OnObjectRecycle();
        queue.Enqueue(_target);
    }

    /// <summary>Returns a component's object.</summary>
    public void Destroy<T>(T target, bool move = false, bool inUsing = false) where T : Component =>
        Destroy(target.SceneObject, move, inUsing);

    /// <summary>Returns each object of a list or array.</summary>
    public void Destroy(IEnumerable<SceneObject> list, bool move = false, bool _inUsing = false)
    {
        foreach (SceneObject element in list)
            Destroy(element, move, _inUsing);
    }

    /// <summary>Returns each transform's object.</summary>
    public void Destroy(Transform[] list, bool move = false, bool _inUsing = false) =>
        Destroy(list.Select(transform => transform.SceneObject), move, _inUsing);

    /// <summary>The live list of the objects of this one's name that were handed out with the in-use flag.</summary>
    public List<SceneObject> InUsing(SceneObject _target) => Under(inUsing, _target.Name);

    /// <summary>Forgets every object. None is destroyed or switched off.</summary>
    public void Clean()
    {
        pools.Clear();
        inUsing.Clear();
        recycle.Clear();
    }

    protected override void OnCreate()
    {
        instance = this;
        Clean();
    }

    SceneObject HandOut(SceneObject template, Transform? parent, bool track, bool active, bool keepWorldPlacement)
    {
        string key = KeyOf(template);
        if (!parent.IsAlive())
            parent = null;

        if (!Under(recycle, key).TryDequeue(out SceneObject? copy) || !copy.IsAlive())
            copy = template.Instantiate(parent);
        else if (parent is not null)
            copy.Transform.SetParent(parent, keepWorldPlacement);

        copy.Name = key;
        if (track)
            InUsing(copy).Add(copy);
        copy.Get<IEasyPool>()?.OnObjectUsing();
        copy.SetActive(active);
        return copy;
    }

    string KeyOf(SceneObject template)
    {
        foreach (Pool alias in pools)
        {
            if (alias.template == template)
                return alias.tag;
        }
        return template.Name;
    }

    static T Under<T>(Dictionary<string, T> table, string key) where T : new() =>
        table.TryGetValue(key, out T? held) ? held : table[key] = new();

    /// <summary>The key under which the copies of a template are kept.</summary>
    public sealed class Pool
    {
        public string tag = "";
        public SceneObject? template;
    }
}
