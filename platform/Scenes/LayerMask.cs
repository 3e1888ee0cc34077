namespace MosaicRoll.Platform;

/// <summary>A set of the 32 layers that scene objects can be on, one bit a layer.</summary>
public readonly record struct LayerMask(int Bits)
{
    public const int LayerCount = 32;

    public static LayerMask All => new(~0);

    public static LayerMask None => default;

    public static LayerMask Of(params ReadOnlySpan<int> layers)
    {
        int bits = 0;
        foreach (int layer in layers)
            bits |= 1 << layer;
        return new(bits);
    }

    public bool Contains(int layer) => (Bits & (1 << layer)) != 0;

    public static LayerMask operator ~(LayerMask mask) => new(~mask.Bits);
}
