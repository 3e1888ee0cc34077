using System.Runtime.InteropServices;

namespace MosaicRoll.Platform;

/// <summary>
/// Where a scene object is, and its place in the tree. Space is left-handed: x right, y up, z away from the viewer.
/// World values are worked out on demand and cached until this transform or an ancestor moves.
/// </summary>
public sealed class Transform : Component
{
    List<Transform>? children;

    /// <summary>
    /// The physics components that hear of moves, in the order they began to. Thousands of bodies are read back every
    /// step, and calling them straight costs less than a shared event.
    /// </summary>
    PhysicsComponent? firstWatcher;
    List<Action>? moveListeners;
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Matrix4x4 localToWorld;
    Quaternion worldRotation;
    bool stale = true;

    internal Transform() { }

    /// <summary>
    /// Raised at the first move, of this or an ancestor, since the world placement was last read. The physics components
    /// are told first, through <see cref="Watch"/>.
    /// </summary>
    /// <remarks>Kept in a list: a multicast delegate would be made anew whenever one of several listeners left.</remarks>
    internal event Action Moved
    {
        add => (moveListeners ??= []).Add(value);
        remove => moveListeners?.Remove(value);
    }

    /// <summary>
    /// The renderer on this object that is told of every move: its mesh renderer, so that it can leave the still batches,
    /// or else a trail, so that it wakes. Told straight, as a cube's trail is told at every step that its cube falls.
    /// </summary>
    internal Renderer? Watcher { get; set; }

    public Transform? Parent { get; private set; }

    /// <summary>Whether the transform or an ancestor has moved since its world placement was last read.</summary>
    internal bool HasMovedUnseen => stale;

    /// <summary>The direct children in order. Copy them before a loop that re-parents any or destroys one at once.</summary>
    public ReadOnlySpan<Transform> Children => CollectionsMarshal.AsSpan(children);

    /// <summary>Makes room for so many children in all, so that adopting that many later allocates nothing.</summary>
    public void EnsureChildCapacity(int count) => (children ??= []).EnsureCapacity(count);

    public Vector3 LocalPosition { get => localPosition; set => Change(ref localPosition, value); }

    public Quaternion LocalRotation { get => localRotation; set => Change(ref localRotation, value); }

    public Vector3 LocalScale { get; set => Change(ref field, value); } = Vector3.One;

    /// <summary>Degrees from 0 to 360, applied about z, then x, then y.</summary>
    public Vector3 LocalEulerAngles
    {
        get => LocalRotation.ToEuler();
        set => LocalRotation = Quaternion.FromEuler(value);
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.ToLocalPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get
        {
            if (stale)
                Recompute();
            return worldRotation;
        }
        set => LocalRotation = Quaternion.Normalize(Parent is null ? value : Quaternion.Conjugate(Parent.Rotation) * value);
    }

    /// <inheritdoc cref="LocalEulerAngles"/>
    public Vector3 EulerAngles
    {
        get => Rotation.ToEuler();
        set => Rotation = Quaternion.FromEuler(value);
    }

    /// <summary>The product of the local scales up the tree; exact unless an unevenly scaled ancestor skews this one.</summary>
    public Vector3 WorldScale => Parent is null ? LocalScale : Parent.WorldScale * LocalScale;

    public Vector3 Right => Rotation * Vector3.UnitX;

    public Vector3 Forward => Rotation * Vector3.UnitZ;

    public ref readonly Matrix4x4 LocalToWorld
    {
        get
        {
            if (stale)
                Recompute();
            return ref localToWorld;
        }
    }

    public Vector3 ToWorldPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 ToLocalPoint(Vector3 world) =>
        Unscale(Quaternion.Conjugate(LocalRotation) * ((Parent?.ToLocalPoint(world) ?? world) - LocalPosition), LocalScale);

    /// <summary>
    /// Makes this the last child of <paramref name="parent"/> or, if that is null or destroyed, a root of the scene.
    /// An object that is being destroyed stays where it is.
    /// </summary>
    public void SetParent(Transform? parent, bool keepWorldPlacement = true)
    {
        if (parent == Parent || SceneObject.IsLeaving)
            return;
        if (parent is not null && parent.IsWithin(this))
            throw new ArgumentException($"{Name} cannot be put under its own descendant {parent.Name}.", nameof(parent));

        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        Leave();
        Join(parent);
        MarkStale();
        if (keepWorldPlacement)
            (Position, Rotation, LocalScale) = (position, rotation, Unscale(scale, Parent?.WorldScale ?? Vector3.One));
        SceneObject.RefreshActivity();
    }

    /// <summary>
    /// Moves and turns in the world at once, as setting <see cref="Position"/> and then <see cref="Rotation"/> would, for
    /// the price of one change: thousands of bodies are read back this way at every physics step.
    /// </summary>
    internal void Place(Vector3 position, Quaternion rotation, bool alongside = false)
    {
        if (Parent is { } parent)
        {
            position = parent.ToLocalPoint(position);
            rotation = Quaternion.Conjugate(parent.Rotation) * rotation;
        }
        rotation = Quaternion.Normalize(rotation);
        if (localPosition.Equals(position) && localRotation.Equals(rotation))
            return;

        (localPosition, localRotation) = (position, rotation);
        if (alongside)
            MarkStaleAlongside();
        else
            MarkStale();
    }

    /// <summary>
    /// Whether the body that <paramref name="reader"/> is can move this transform on a thread of its own, beside others
    /// doing the same: everything above stands still and is up to date, and nothing on or below this transform hears of
    /// a move but the body, its own colliders, and renderers that have nothing to tell anyone else.
    /// </summary>
    internal bool CanBeMovedAlongside(Body reader)
    {
        for (Transform? above = Parent; above is not null; above = above.Parent)
        {
            if (above.stale || above.firstWatcher is not null)
                return false;
        }
        return HearsMovesAlongside(reader);
    }

    bool HearsMovesAlongside(Body reader)
    {
        for (PhysicsComponent? watcher = firstWatcher; watcher is not null; watcher = watcher.NextWatcher)
        {
            if (watcher != reader && (watcher as Collider)?.Carrier != reader)
                return false;
        }
        if (moveListeners is { Count: > 0 } || Watcher is { HearsMovesAlongside: false })
            return false;
        foreach (Transform child in Children)
        {
            if (!child.HearsMovesAlongside(reader))
                return false;
        }
        return true;
    }

    // What the body and its colliders would hear of their own read-back is nothing, and they are not told.
    void MarkStaleAlongside()
    {
        if (stale)
            return;

        stale = true;
        Watcher?.NoteMoveAlongside();
        foreach (Transform child in Children)
            child.MarkStaleAlongside();
    }

    /// <summary>True for <paramref name="root"/> itself and for everything below it.</summary>
    public bool IsWithin(Transform root) => this == root || (Parent?.IsWithin(root) ?? false);

    /// <summary>Turns by Euler angles about the transform's own axes.</summary>
    public void RotateLocally(Vector3 degrees) => LocalRotation = Quaternion.Normalize(LocalRotation * Quaternion.FromEuler(degrees));

    /// <summary>Turns by Euler angles about the world's axes.</summary>
    public void RotateInWorld(Vector3 degrees) => Rotation = Quaternion.FromEuler(degrees) * Rotation;

    /// <summary>Points <see cref="Forward"/> at a world point. A point at the transform's own position changes nothing.</summary>
    public void LookAt(Vector3 point, Vector3? up = null)
    {
        Vector3 direction = (point - Position).Normalized();
        if (direction != Vector3.Zero)
            Rotation = Quaternion.LookAlong(direction, up);
    }

    public override void DestroyNow() => throw new InvalidOperationException("Destroy the scene object, not its transform.");

    /// <summary>Reads the world placement, so that the next move raises <see cref="Moved"/>.</summary>
    internal void WatchForMoves() => _ = LocalToWorld;

    internal void Watch(PhysicsComponent watcher)
    {
        watcher.NextWatcher = null;
        if (firstWatcher is null)
        {
            firstWatcher = watcher;
            return;
        }

        PhysicsComponent last = firstWatcher;
        while (last.NextWatcher is { } next)
            last = next;
        last.NextWatcher = watcher;
    }

    internal void Unwatch(PhysicsComponent watcher)
    {
        if (firstWatcher == watcher)
        {
            firstWatcher = watcher.NextWatcher;
            return;
        }

        for (PhysicsComponent? before = firstWatcher; before is not null; before = before.NextWatcher)
        {
            if (before.NextWatcher == watcher)
            {
                before.NextWatcher = watcher.NextWatcher;
                return;
            }
        }
    }

    internal void Join(Transform? parent)
    {
        Parent = parent.IsAlive() ? parent : null;
        Siblings?.Add(this);
    }

    internal void Leave()
    {
        if (Siblings is { } siblings && IndexAmong(siblings) is >= 0 and var index)
            siblings.RemoveAt(index);
    }

    /// <summary>
    /// Searched from the back, as objects are mostly re-parented just after they were made, and by reference: asking
    /// each sibling whether it equals this one reads every one of them, and a caught cube leaves thousands at the root.
    /// </summary>
    int IndexAmong(List<Transform> siblings)
    {
        ReadOnlySpan<Transform> all = CollectionsMarshal.AsSpan(siblings);
        for (int i = all.Length - 1; i >= 0; i--)
        {
            if (ReferenceEquals(all[i], this))
                return i;
        }
        return -1;
    }

    internal void ForgetRelatives()
    {
        // Whoever still holds this transform goes on reading its last place in the world.
        if (stale)
            Recompute();
        (Parent, children) = (null, null);
    }

    List<Transform>? Siblings => Parent is not null ? Parent.children ??= [] : SceneObject.IsTemplateRoot ? null : Scene.Roots;

    void Change<T>(ref T part, T value) where T : IEquatable<T>
    {
        if (part.Equals(value))
            return;

        part = value;
        MarkStale();
    }

    // Everything under a stale transform is stale too, so the walk can stop at the first one it meets.
    void MarkStale()
    {
        if (stale)
            return;

        stale = true;
        for (PhysicsComponent? watcher = firstWatcher; watcher is not null; watcher = watcher.NextWatcher)
            watcher.OnMoved();
        Watcher?.NoteMove();
        if (moveListeners is { } listeners)
        {
            for (int i = 0; i < listeners.Count; i++)
                listeners[i]();
        }
        foreach (Transform child in Children)
            child.MarkStale();
    }

    void Recompute()
    {
        localToWorld = Matrix4x4.Placement(LocalPosition, LocalRotation, LocalScale);
        worldRotation = LocalRotation;
        if (Parent is not null)
        {
            localToWorld *= Parent.LocalToWorld;
            worldRotation = Parent.worldRotation * LocalRotation;
        }
        stale = false;
    }

    // An axis scaled to nothing has no inverse; leaving it as it is keeps infinities out of the tree.
    static Vector3 Unscale(Vector3 value, Vector3 scale) =>
        value / new Vector3(scale.X == 0 ? 1 : scale.X, scale.Y == 0 ? 1 : scale.Y, scale.Z == 0 ? 1 : scale.Z);
}
