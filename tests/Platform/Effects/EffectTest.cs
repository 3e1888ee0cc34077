namespace MosaicRoll.Tests.Platform;

/// <summary>A scene with a camera 30 units in front of the origin, and a way to see what it is asked to draw.</summary>
public abstract class EffectTest : SceneTest
{
    protected EffectTest() => Viewer = PlaceMainCamera(new(0, 0, -30), Vector3.Zero);

    protected Camera Viewer { get; }

    /// <summary>Every translucent instance, with its vertices in the world.</summary>
    protected List<Drawn> Draw()
    {
        var list = new DrawList();
        list.Gather(Viewer);
        return
        [
            .. from batch in list.Batches.ToArray()
               where batch.Material.Shader.IsBlended
               from instance in batch.Instances.ToArray()
               let vertices = Array.ConvertAll(batch.Mesh.Vertices, vertex => Vector3.Transform(vertex, instance.LocalToWorld))
               select new Drawn(batch, vertices, instance.Color),
        ];
    }

    protected sealed record Drawn(DrawBatch Batch, Vector3[] Vertices, Color Color)
    {
        public Bounds Bounds => Bounds.Around(Vertices);

        public Vector3 Facing => Batch.Mesh.Triangles is [var a, var b, var c, ..]
            ? Vector3.Normalize(Vector3.Cross(Vertices[b] - Vertices[a], Vertices[c] - Vertices[a]))
            : default;
    }
}
