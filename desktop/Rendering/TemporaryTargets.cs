/*
 * Keeps a table from names to surfaces borrowed from the shared assets; releasing a name only
 * drops its entry here.
 */
namespace MosaicRoll.Desktop;

/// <summary>The scratch surfaces that go by a name during one camera's frame.</summary>
sealed class TemporaryTargets(GpuAssets assets)
{
    readonly Dictionary<string, Surface> named = [];

    public Surface? Find(string name) => named.GetValueOrDefault(name);

    /// <inheritdoc cref="CommandBuffer.AllocateTemporary"/>
    public Surface Allocate(string name, TargetDescription description, TextureFilter filter)
    {
        var (width, height, colors, hasDepth) = description;
        Surface surface = assets.Borrow(new(width, height) { Name = name, Colors = colors, HasDepth = hasDepth, Filter = filter });
        // A surface already held under this name keeps its picture, and another is cleared first.
        // The check must come before the table is overwritten.
        if (Find(name) != surface)
            surface.BindAndClear(Color.Clear);
        return named[name] = surface;
    }

    public void Release(string name) => named.Remove(name);

    public void ReleaseAll() => named.Clear();
}
