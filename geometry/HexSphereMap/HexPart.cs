namespace Quorvel.HexSphere;

/// <summary>The tile objects that make up one level of a hex sphere.</summary>
public sealed class HexPart
{
    public List<Transform?> hex = [];
}
