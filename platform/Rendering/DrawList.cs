using System.Runtime.InteropServices;

namespace MosaicRoll.Platform;

/// <summary>What one camera sees in one frame, sorted into batches. Refilling it makes no garbage.</summary>
public sealed class DrawList
{
    readonly List<DrawBatch> batches = [];
    readonly List<ulong> sortKeys = [];
    readonly List<DrawBatch> unsorted = [];
    readonly Dictionary<BatchKey, DrawBatch> batchOf = [];
    readonly List<DrawBatch> pool = [];
    readonly List<UnseenCaster> unseenCasters = [];
    readonly List<StillBatches.Group> unseenGroups = [];
    /// <summary>About a millisecond's worth of renderers joining the still batches.</summary>
    const int SettlingAtOnce = 512;

    readonly List<MeshRenderer> settling = new(SettlingAtOnce);
    DrawBatch? latest;
    Frustum frustum;
    Vector3 eye, forward;
    bool shadows;

    public Camera Camera { get; private set; } = null!;

    /// <summary>The camera as it stood when the list was filled.</summary>
    public CameraView View { get; private set; }

    /// <summary>The light as it stood when the list was filled.</summary>
    public LightView Sun { get; private set; }

    /// <summary>Whether the picture is to be smoothed, as the quality stood when the list was filled.</summary>
    public bool AntiAliasing { get; private set; }

    /// <summary>The batches in drawing order: solid ones, then blended ones from back to front.</summary>
    public ReadOnlySpan<DrawBatch> Batches => CollectionsMarshal.AsSpan(batches);

    /// <summary>Whether any batch has shadow casters.</summary>
    public bool HasShadows { get; private set; }

    /// <summary>The height of the lowest point of anything lit that is in view. No shadow shows below it.</summary>
    public float Floor { get; private set; }

    /// <summary>Refills the list with everything that is drawn on a layer that the camera sees.</summary>
    public void Gather(Camera camera)
    {
        Clear();
        (Camera, View, Sun) = (camera, camera.View, Light.Current.View);
        (frustum, eye, forward) = (new(camera), View.Position, View.Forward);
        (shadows, AntiAliasing) = (Quality.Current.Shadows && Sun.ShadowStrength > 0, Quality.Current.AntiAliasing);
        LayerMask layers = camera.VisibleLayers;
        foreach (Renderer renderer in Renderer.Running)
        {
            if (layers == LayerMask.All || layers.Contains(renderer.SceneObject.Layer))
                renderer.Submit(this);
        }
        foreach (StillBatches.Group group in StillBatches.Groups)
            AddStill(group, layers);

        InstancedDraws.Submit(this);
        if (!Engine.IsPlaying)
            Gizmos.Submit(this);
        AddCastersThatShadeTheView(Sun);
        Sort();

        // Only now, or what settled would be drawn twice: a still group that is out of view may yet cast a shadow.
        foreach (MeshRenderer renderer in settling)
            StillBatches.Add(renderer);
        settling.Clear();
    }

    /// <summary>Adds one copy of a sub-mesh in the material's colour times <paramref name="tint"/>.</summary>
    public void Add(Mesh mesh, int subMesh, Material material, in Matrix4x4 localToWorld, Color tint, bool castsShadows = false) =>
        Add(BatchKey.For(mesh, subMesh, material, localToWorld), material, new(localToWorld, material.Color * tint),
            mesh.Bounds.Transformed(localToWorld), castsShadows);

    /// <summary>
    /// Hands over a renderer that has stood still, to join the still batches once this list is full. So many at most join
    /// at one drawing, as a whole level comes to rest in the same frame: the rest are drawn as before and join later.
    /// </summary>
    internal void Settle(MeshRenderer renderer)
    {
        if (settling.Count < SettlingAtOnce)
            settling.Add(renderer);
    }

    /// <summary>Lets go of the camera and everything it saw, so that the list keeps no unloaded scene alive.</summary>
    public void Clear()
    {
        foreach (DrawBatch batch in batches)
            batch.Reset(default, Material.Default);
        batches.Clear();
        batchOf.Clear();
        unseenCasters.Clear();
        unseenGroups.Clear();
        (Camera, View, latest, HasShadows, Floor) = (null!, default, null, false, float.MaxValue);
    }

    void Add(in BatchKey key, Material material, in Instance instance, in Bounds box, bool castsShadows)
    {
        castsShadows &= shadows && !material.Shader.IsBlended;
        if (!frustum.MaySee(box))
        {
            if (castsShadows)
                unseenCasters.Add(new(key, material, instance.LocalToWorld, box));
            return;
        }

        DrawBatch batch = BatchFor(key, material);
        batch.AddSeen(instance, box.Size.LengthSquared(), Vector3.Dot(box.Center - eye, forward));
        if (material.Shader.IsLit)
            Floor = Math.Min(Floor, box.Min.Y);
        if (castsShadows)
            AddCaster(batch, instance);
    }

    /// <summary>Takes a still group whole when all of it is in view, passes over it when none is, and else goes member by member.</summary>
    void AddStill(StillBatches.Group group, LayerMask layers)
    {
        bool allOnSeenLayers = layers == LayerMask.All || (group.Layers.Bits & ~layers.Bits) == 0;
        if (allOnSeenLayers && !frustum.MaySee(group.Box))
        {
            if (shadows && group.AnyCastShadows)
                unseenGroups.Add(group);
            return;
        }
        if (!allOnSeenLayers || !frustum.Holds(group.Box))
        {
            ReadOnlySpan<Instance> instances = group.Instances;
            for (int i = 0; i < instances.Length; i++)
            {
                ref readonly StillBatches.Member member = ref group.Members[i];
                if (layers.Contains(member.Layer))
                    Add(group.Key, member.Material, instances[i], member.Box, member.CastsShadows);
            }
            return;
        }

        DrawBatch batch = BatchFor(group.Key, group.Material);
        batch.AddSeen(group.Instances, group.Largest);
        if (group.Material.Shader.IsLit)
            Floor = Math.Min(Floor, group.Lowest);
        if (!shadows || !group.AnyCastShadows)
            return;

        HasShadows = true;
        if (group.AllCastShadows)
        {
            batch.AddCasters(group.Instances);
            return;
        }
        for (int i = 0; i < group.Count; i++)
        {
            if (group.Members[i].CastsShadows)
                batch.AddCaster(group.Instances[i]);
        }
    }

    DrawBatch BatchFor(in BatchKey key, Material material)
    {
        // Like things are mostly made together, so most instances belong with the one before.
        if (latest?.Key == key || batchOf.TryGetValue(key, out latest))
            return latest;

        latest = batchOf[key] = Unused(key);
        latest.Reset(key, material);
        batches.Add(latest);
        return latest;
    }

    /// <summary>A batch not yet in use, by preference the one that held the same key last, which has room enough.</summary>
    DrawBatch Unused(in BatchKey key)
    {
        int hash = key.GetHashCode();
        for (int i = batches.Count; i < pool.Count; i++)
        {
            if (pool[i].LastHash == hash)
            {
                (pool[i], pool[batches.Count]) = (pool[batches.Count], pool[i]);
                return pool[batches.Count];
            }
        }
        if (pool.Count == batches.Count)
            pool.Add(new());
        return pool[batches.Count];
    }

    void AddCaster(DrawBatch batch, in Instance instance)
    {
        batch.AddCaster(instance);
        HasShadows = true;
    }

    void AddCastersThatShadeTheView(in LightView light)
    {
        foreach (ref readonly UnseenCaster caster in CollectionsMarshal.AsSpan(unseenCasters))
        {
            if (ShadowMayShow(caster.Box, light))
                AddCaster(BatchFor(caster.Key, caster.Material), new(caster.Place, default));
        }

        // A group's box holds its members' boxes, and the shadow of the highest reaches furthest.
        foreach (StillBatches.Group group in unseenGroups)
        {
            if (!ShadowMayShow(group.Box, light))
                continue;

            for (int i = 0; i < group.Count; i++)
            {
                ref readonly StillBatches.Member member = ref group.Members[i];
                if (member.CastsShadows && ShadowMayShow(member.Box, light))
                    AddCaster(BatchFor(group.Key, member.Material), new(group.Instances[i].LocalToWorld, default));
            }
        }
    }

    bool ShadowMayShow(in Bounds box, in LightView light)
    {
        Vector3 direction = light.Direction;
        float toFloor = direction.Y < 0 ? (Floor - box.Max.Y) / direction.Y : float.MaxValue;
        Vector3 thrown = direction * Math.Clamp(toFloor, 0, light.ShadowDistance);
        return frustum.MaySee(new(box.Min + Vector3.Min(thrown, default), box.Max + Vector3.Max(thrown, default)));
    }

    /// <summary>
    /// Puts solid batches first, then blended ones, each by rank and then in the order they came. Plain numbers are
    /// sorted, as a sort of our own types would be compiled at its first use, in the first frame.
    /// </summary>
    void Sort()
    {
        sortKeys.Clear();
        foreach (DrawBatch batch in batches)
        {
            batch.SortIfBlended();
            var (blended, rank) = batch.Order;
            sortKeys.Add((blended ? 1UL << 63 : 0) | (ulong)DrawBatch.CountingUp(rank) << 31 | (uint)sortKeys.Count);
        }
        Span<ulong> keys = CollectionsMarshal.AsSpan(sortKeys);
        keys.Sort();
        unsorted.AddRange(batches);
        for (int i = 0; i < keys.Length; i++)
            batches[i] = unsorted[(int)(keys[i] & int.MaxValue)];
        unsorted.Clear();
    }

    /// <summary>Set aside until the floor is known, and with it how far the shadow reaches.</summary>
    readonly record struct UnseenCaster(BatchKey Key, Material Material, Matrix4x4 Place, Bounds Box);
}
