namespace MosaicRoll.Platform;

/// <summary>Draws a ribbon through points in the world. Its texture runs once from the first point to the last.</summary>
public sealed class LineRenderer : EffectRenderer
{
    readonly Mesh ribbon = new() { Name = nameof(LineRenderer) };

    /// <summary>They are read at each drawing, so they can be changed in place.</summary>
    public Vector3[] Points { get; set; } = new Vector3[2];

    public float Width { get; set; } = 0.1f;

    /// <summary>Whether the ribbon faces up, like a marking on the ground, rather than the camera.</summary>
    public bool LiesFlat { get; set; }

    internal override void Submit(DrawList list)
    {
        int count = Points.Length;
        float length = 0;
        for (int i = 1; i < count; i++)
            length += Vector3.Distance(Points[i - 1], Points[i]);
        if (length == 0)
            return;

        if (ribbon.Vertices.Length != 2 * count)
        {
            (ribbon.Vertices, ribbon.Normals, ribbon.Uvs) = (new Vector3[2 * count], new Vector3[2 * count], new Vector2[2 * count]);
            ribbon.Triangles = Shapes.SheetTriangles(count, rows: 2);
        }

        var (vertices, normals, uvs) = (ribbon.Vertices, ribbon.Normals, ribbon.Uvs);
        float covered = 0;
        for (int i = 0; i < count; i++)
        {
            Vector3 before = Points[Math.Max(i - 1, 0)], point = Points[i], after = Points[Math.Min(i + 1, count - 1)];
            Vector3 facing = LiesFlat ? Vector3.UnitY : TowardsViewer(list.Camera, point).Normalized();
            Vector3 toEdge = ToLeftEdge((point - before).Normalized() + (after - point).Normalized(), facing, Width);
            covered += Vector3.Distance(before, point);
            (vertices[i], normals[i], uvs[i]) = (point - toEdge, facing, new(covered / length, 0));
            (vertices[count + i], normals[count + i], uvs[count + i]) = (point + toEdge, facing, new(covered / length, 1));
        }
        (ribbon.Vertices, ribbon.Normals, ribbon.Uvs) = (vertices, normals, uvs);
        list.Add(ribbon, 0, SharedMaterial, Matrix4x4.Identity, Color);
    }
}
