namespace MosaicRoll.Platform;

/// <summary>For a component that shows something of itself to whoever edits the scene.</summary>
public interface IDrawsGizmos
{
    /// <summary>
    /// Runs in editing mode for each camera, while the component's object is active. It draws with <see cref="Gizmos"/>.
    /// </summary>
    void OnDrawGizmos();
}

/// <summary>Lines and marks that are seen in editing mode and never by a player.</summary>
public static class Gizmos
{
    static readonly Mesh UnitLine = new()
    {
        Name = nameof(UnitLine),
        Vertices = [Vector3.Zero, Vector3.UnitZ],
        SubMeshes = [new([0, 1], MeshTopology.Lines)],
    };

    static readonly Material Ink = new() { Name = nameof(Ink), Shader = Shader.Translucent };
    static readonly List<(Vector3 From, Vector3 To, Color Color)> DebugLines = [];
    static DrawList? drawing;

    /// <summary>The colour of the gizmos drawn next. Each component starts with white.</summary>
    public static Color Color { get; set; } = Color.White;

    /// <summary>Does nothing outside <see cref="IDrawsGizmos.OnDrawGizmos"/>.</summary>
    public static void Line(Vector3 from, Vector3 to) =>
        drawing?.Add(UnitLine, 0, Ink, Matrix4x4.Create(default, default, new Vector4(to - from, 0), new Vector4(from, 1)), Color);

    /// <inheritdoc cref="Line"/>
    public static void Sphere(Vector3 center, float radius) =>
        drawing?.Add(Shapes.Sphere, 0, Ink, Matrix4x4.CreateScale(2 * radius) * Matrix4x4.CreateTranslation(center), Color);

    /// <summary>A ring round each axis. Does nothing outside <see cref="IDrawsGizmos.OnDrawGizmos"/>.</summary>
    public static void WireSphere(Vector3 center, float radius)
    {
        const int Sides = 32;
        for (int side = 0; side < Sides; side++)
        {
            var (a, b) = (OnRing(side), OnRing(side + 1));
            Line(center + new Vector3(a.X, a.Y, 0), center + new Vector3(b.X, b.Y, 0));
            Line(center + new Vector3(a.X, 0, a.Y), center + new Vector3(b.X, 0, b.Y));
            Line(center + new Vector3(0, a.X, a.Y), center + new Vector3(0, b.X, b.Y));
        }

        Vector2 OnRing(int corner) =>
            new Vector2(MathF.Cos(MathF.Tau * corner / Sides), MathF.Sin(MathF.Tau * corner / Sides)) * radius;
    }

    /// <summary>
    /// A line that any code may leave. It lasts until the next frame is played, so it shows if editing begins first.
    /// </summary>
    public static void DebugLine(Vector3 from, Vector3 to, Color color) => DebugLines.Add((from, to, color));

    internal static void ClearDebugLines() => DebugLines.Clear();

    internal static void Submit(DrawList list)
    {
        drawing = list;
        foreach (var (from, to, color) in DebugLines)
        {
            Color = color;
            Line(from, to);
        }
        Scene.ForEachComponent(static component =>
        {
            Color = Color.White;
            if (component is IDrawsGizmos source && component.SceneObject.IsActive)
                DebugLog.Guard(static source => source.OnDrawGizmos(), source);
        });
        drawing = null;
    }
}
