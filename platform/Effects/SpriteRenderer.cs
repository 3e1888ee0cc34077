namespace MosaicRoll.Platform;

/// <summary>Draws a sprite upright in the world, facing along -z, with its pivot on the object.</summary>
public sealed class SpriteRenderer : EffectRenderer
{
    /// <summary>The lines that cut a sprite into its frame and its middle, counting the two edges.</summary>
    const int Cuts = 4;

    static readonly int[] Triangles = Shapes.SheetTriangles(Cuts, Cuts);

    readonly Mesh sheet = new() { Name = nameof(SpriteRenderer), Triangles = Triangles };
    (Sprite?, Vector2, float) builtFor;

    public Sprite? Sprite { get; set; }

    /// <summary>How many of the sprite's pixels make one unit of the object's space.</summary>
    public float PixelsPerUnit { get; set; } = 100;

    /// <summary>Whether the sprite is stretched to <see cref="Size"/>, with its border kept as wide as it is.</summary>
    public bool Sliced { get; set; }

    /// <summary>The width and height of a sliced sprite.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    internal override void Submit(DrawList list)
    {
        if (Sprite is not { } sprite)
            return;

        Vector2 size = Sliced ? Size : sprite.Area.Size / PixelsPerUnit;
        if (size.X <= 0 || size.Y <= 0)
            return;

        if (builtFor != (sprite, size, PixelsPerUnit))
            Build(sprite, size);
        OwnMaterial.Texture = sprite.Texture;
        list.Add(sheet, 0, SharedMaterial, Transform.LocalToWorld, Color);
    }

    void Build(Sprite sprite, Vector2 size)
    {
        builtFor = (sprite, size, PixelsPerUnit);
        var textureSize = new Vector2(sprite.Texture.Width, sprite.Texture.Height);

        // A panel too small for its frame shrinks the frame evenly, so that round corners stay round.
        float border = Math.Min(sprite.Border / PixelsPerUnit, Math.Min(size.X, size.Y) / 2);
        var (vertices, uvs) = (new Vector3[Cuts * Cuts], new Vector2[Cuts * Cuts]);
        for (int i = 0; i < vertices.Length; i++)
        {
            vertices[i] = new(Crossing(i, size, border) - sprite.Pivot * size, 0);
            uvs[i] = (sprite.Area.Min + Crossing(i, sprite.Area.Size, sprite.Border)) / textureSize;
        }
        (sheet.Vertices, sheet.Uvs, sheet.Normals) = (vertices, uvs, Array.ConvertAll(vertices, _ => -Vector3.UnitZ));
    }

    static Vector2 Crossing(int index, Vector2 size, float border) =>
        new(Cut(index % Cuts, size.X, border), Cut(index / Cuts, size.Y, border));

    static float Cut(int index, float length, float border) => index switch { 0 => 0, 1 => border, 2 => length - border, _ => length };
}
