namespace MosaicRoll.Platform;

/// <summary>Packs children into a block of cells that stands on the object, centred in x and z, filling layer after layer.</summary>
public sealed class GridLayout : ChildLayout
{
    /// <summary>The cells along x.</summary>
    public int Columns { get; set => field = Math.Max(value, 1); } = 3;

    /// <summary>The cells along z.</summary>
    public int Rows { get; set => field = Math.Max(value, 1); } = 3;

    /// <summary>Each child is in the middle of its cell, so the lowest are half a cell above the object.</summary>
    public Vector3 CellSize { get; set; } = Vector3.One;

    private protected override Vector3 PlaceOf(int index, int count)
    {
        var (layer, inLayer) = Math.DivRem(index, Columns * Rows);
        var (row, column) = Math.DivRem(inLayer, Columns);
        return new Vector3(column - (Columns - 1) / 2f, layer + 0.5f, row - (Rows - 1) / 2f) * CellSize;
    }
}
