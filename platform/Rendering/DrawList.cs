using System.Runtime.InteropServices;

namespace MosaicRoll.Platform;

/// <summary>What one camera sees in one frame, sorted into batches. Refilling it makes no garbage.</summary>
public sealed class DrawList
{
    readonly List<DrawBatch> batches = [];
    readonly List<(bool Blended, float Rank, int Arrival)> sortKeys = [];
    readonly Dictionary<BatchKey, DrawBatch> batchOf = [];
    readonly List<DrawBatch> pool = [];
    readonly List<UnseenCaster> unseenCasters = [];
    DrawBatch? latest;
    Frustum frustum;
    Vector3 eye, forward;
    bool shadows;

    public Camera Camera { get; private set; } = null!;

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
        (Camera, frustum, eye, forward) = (camera, new(camera), camera.Transform.Position, camera.Transform.Forward);
        shadows = Quality.Current.Shadows && Light.Current.ShadowStrength > 0;
        LayerMask layers = camera.VisibleLayers;
        foreach (Renderer renderer in Renderer.Running)
        {
            if (layers == LayerMask.All || layers.Contains(renderer.SceneObject.Layer))
                renderer.Submit(this);
        }
        InstancedDraws.Submit(this);
        if (!Engine.IsPlaying)
            Gizmos.Submit(this);
        AddCastersThatShadeTheView(Light.Current);
        Sort();
    }

    /// <summary>Adds one copy of a sub-mesh in the material's colour times <paramref name="tint"/>.</summary>
    public void Add(Mesh mesh, int subMesh, Material material, in Matrix4x4 localToWorld, Color tint, bool castsShadows = false)
    {
        Bounds box = mesh.Bounds.Transformed(localToWorld);
        castsShadows &= shadows && !material.Shader.IsBlended;
        if (!frustum.MaySee(box))
        {
            if (castsShadows)
                unseenCasters.Add(new(mesh, subMesh, material, localToWorld, box));
            return;
        }

        DrawBatch batch = BatchFor(mesh, subMesh, material, localToWorld);
        var instance = new Instance(localToWorld, material.Color * tint);
        batch.AddSeen(instance, box.Size.LengthSquared(), Vector3.Dot(box.Center - eye, forward));
        if (material.Shader.IsLit)
            Floor = Math.Min(Floor, box.Min.Y);
        if (castsShadows)
            AddCaster(batch, instance);
    }

    /// <summary>Lets go of the camera and everything it saw, so that the list keeps no unloaded scene alive.</summary>
    public void Clear()
    {
        foreach (DrawBatch batch in batches)
            batch.Reset(default, Material.Default);
        batches.Clear();
        batchOf.Clear();
        unseenCasters.Clear();
        (Camera, latest, HasShadows, Floor) = (null!, null, false, float.MaxValue);
    }

    DrawBatch BatchFor(Mesh mesh, int subMesh, Material material, in Matrix4x4 place)
    {
        bool mirrored = Vector3.Dot(Vector3.Cross(place.X.AsVector3(), place.Y.AsVector3()), place.Z.AsVector3()) < 0;
        Shader shader = material.Shader;

        // A custom shader reads values that differ from one material to the next.
        var key = new BatchKey(mesh, subMesh, shader.IsCustom ? material : shader, material.Texture, mirrored && !shader.IsBlended);

        // Like things are mostly made together, so most instances belong with the one before.
        if (latest?.Key == key || batchOf.TryGetValue(key, out latest))
            return latest;

        if (pool.Count == batches.Count)
            pool.Add(new());
        latest = batchOf[key] = pool[batches.Count];
        latest.Reset(key, material);
        batches.Add(latest);
        return latest;
    }

    void AddCaster(DrawBatch batch, in Instance instance)
    {
        batch.AddCaster(instance);
        HasShadows = true;
    }

    void AddCastersThatShadeTheView(Light light)
    {
        Vector3 direction = light.Direction;
        foreach (ref readonly UnseenCaster caster in CollectionsMarshal.AsSpan(unseenCasters))
        {
            float toFloor = direction.Y < 0 ? (Floor - caster.Box.Max.Y) / direction.Y : float.MaxValue;
            Vector3 thrown = direction * Math.Clamp(toFloor, 0, light.ShadowDistance);
            if (frustum.MaySee(new(caster.Box.Min + Vector3.Min(thrown, default), caster.Box.Max + Vector3.Max(thrown, default))))
                AddCaster(BatchFor(caster.Mesh, caster.SubMesh, caster.Material, caster.Place), new(caster.Place, default));
        }
    }

    void Sort()
    {
        sortKeys.Clear();
        foreach (DrawBatch batch in batches)
        {
            batch.SortIfBlended();
            sortKeys.Add((batch.Order.Blended, batch.Order.Rank, sortKeys.Count));
        }
        CollectionsMarshal.AsSpan(sortKeys).Sort(CollectionsMarshal.AsSpan(batches));
    }

    /// <summary>Set aside until the floor is known, and with it how far the shadow reaches.</summary>
    readonly record struct UnseenCaster(Mesh Mesh, int SubMesh, Material Material, Matrix4x4 Place, Bounds Box);
}
