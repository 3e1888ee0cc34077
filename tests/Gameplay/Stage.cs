namespace MosaicRoll.Tests.Gameplay;

/// <summary>Puts markers, visitors and scenery into the scene of a test.</summary>
static class Stage
{
    static readonly Color Skin = Color.FromHex(0xFFD9B3);

    /// <summary>An empty object to follow or to point at.</summary>
    public static Transform Mark(Vector3 position) => new SceneObject(nameof(Mark)) { Transform = { Position = position } }.Transform;

    /// <summary>An object that sets off triggers wherever its transform is put.</summary>
    public static SceneObject Visitor(Collider shape, int layer, Vector3 position = default, string name = nameof(Visitor))
    {
        var visitor = new SceneObject(name) { Layer = layer, Transform = { Position = position } };
        visitor.Add(shape);
        visitor.Add(new Body { IsKinematic = true });
        return visitor;
    }

    /// <summary>A shape to look at, with no collider.</summary>
    public static void Prop(Mesh mesh, Color color, Vector3 localPosition, Vector3 size, Transform? parent = null) =>
        Puppet.Block(parent, localPosition, size, new() { Color = color }).Mesh = mesh;

    /// <summary>Gives an object a body and a head, and returns it.</summary>
    public static Transform Dress(Transform figure, Color coat)
    {
        Prop(Shapes.Sphere, coat, new(0, 0.55f, 0), new(0.8f, 1.1f, 0.8f), figure);
        Prop(Shapes.Sphere, Skin, new(0, 1.3f, 0), new(0.6f), figure);
        return figure;
    }
}
