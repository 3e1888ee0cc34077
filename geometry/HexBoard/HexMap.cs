namespace Quorvel;

/// <summary>A rectangular board of hexagonal cells, centred on its object. Columns run towards +x and rows towards -z.</summary>
public sealed class HexMap : Component
{
    const float Root3 = 1.7320508f;
    const float CellHeight = -1, FlatToppedTurn = 30;

    /// <summary>The steps to the neighbours of a cell in an odd row of a pointy-top board.</summary>
    public static readonly List<Int3> DirectionsOffsetOdd =
        [new(-1, 0, -1), new(0, 0, -1), new(1, 0, 0), new(0, 0, 1), new(-1, 0, 1), new(-1, 0, 0)];

    /// <summary>The steps to the neighbours of a cell in an even row of a pointy-top board.</summary>
    public static readonly List<Int3> DirectionsOffsetEven =
        [new(0, 0, -1), new(1, 0, -1), new(1, 0, 0), new(1, 0, 1), new(0, 0, 1), new(-1, 0, 0)];

    /// <summary>A pointy-top cell, copied for each place of the board.</summary>
    public SceneObject hexObj = null!;

    /// <summary>Columns and rows.</summary>
    public Int2 gridSize;

    /// <summary>Half the distance between the centres of two neighbours.</summary>
    public float size;

    public bool isFlatTopped;
    public HexMapDictionary Grid = [];

    /// <summary>The steps to the neighbours of a cell in this row of a pointy-top board.</summary>
    public static List<Int3> GetDirectionList(int z) => int.IsOddInteger(z) ? DirectionsOffsetOdd : DirectionsOffsetEven;

    /// <summary>Replaces all children with a full board, and moves it to its parent's origin.</summary>
    public void CreateHexMap()
    {
        ClearChild();
        LayoutGrid();
    }

    public void BuildHex(int x, int y)
    {
        Vector3 lastCell = GetPositionForHexFromCoordinate(new(gridSize.X - 1, gridSize.Y - 1), Vector3.Zero);
        SceneObject cell = hexObj.Instantiate(Transform);
        cell.SetActive(true);
        cell.Transform.LocalPosition = GetPositionForHexFromCoordinate(new(x, y), lastCell) with { Y = CellHeight };
        if (isFlatTopped)
            cell.Transform.LocalEulerAngles = new(0, FlatToppedTurn, 0);

        var id = new Int3(x, 0, y);
        Grid[id] = cell.Add(new HexMapTile { ID = id });
    }

    public void RemoveHex(int x, int y)
    {
        if (Grid.Remove(new(x, 0, y), out HexMapTile? tile))
            tile.SceneObject.Clear();
    }

    /// <summary>The centre of a cell, less half of <paramref name="offsetCenter"/>, to two decimals.</summary>
    public Vector3 GetPositionForHexFromCoordinate(Int2 coordinate, Vector3 offsetCenter)
    {
        var (column, row) = coordinate;
        var (across, down) = isFlatTopped
            ? (Root3 * size * column, 2 * size * row - Stagger(column))
            : (2 * size * column + Stagger(row), Root3 * size * row);
        return new Vector3(across - offsetCenter.X / 2, 0, -(down + offsetCenter.Z / 2)).DecimalPlaces();

        float Stagger(int line) => int.IsEvenInteger(line) ? size : 0;
    }

    /// <summary>Whether two cells of this board share an edge.</summary>
    public bool CheckBAroundA(Transform a, Transform b)
    {
        Int3 from = a.Get<HexMapTile>()!.ID, step = b.Get<HexMapTile>()!.ID - from;

        // A flat-topped board is a pointy-top one with rows and columns swapped, and with its odd lines ahead, not its even ones.
        return isFlatTopped
            ? GetDirectionList(from.X + 1).Contains(new(step.Z, step.Y, step.X))
            : GetDirectionList(from.Z).Contains(step);
    }

    void ClearChild()
    {
        Grid.Clear();
        Transform.Clear();
        Transform.LocalPosition = Vector3.Zero;
    }

    void LayoutGrid()
    {
        for (int y = 0; y < gridSize.Y; y++)
        {
            for (int x = 0; x < gridSize.X; x++)
                BuildHex(x, y);
        }
    }
}
