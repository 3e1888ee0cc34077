namespace Quorvel;

/// <summary>Marks an object as a cell of a <see cref="HexMap"/>.</summary>
public sealed class HexMapTile : Component
{
    /// <summary>(column, 0, row).</summary>
    public Int3 ID;
}
