namespace Quorvel;

/// <summary>
/// Hands out the free cells of a grid, rows first, then columns, then layers, and takes them back. A slot is the vector
/// (row, layer, column), so that multiplying it by a spacing gives an offset with the layers going up.
/// </summary>
[RunTime]
public sealed class QueueStuff
{
    const int Free = 0, Taken = 1, NoCellLeft = -1;

    readonly int _rowMax, _columnMax, _yMax;

    // Every cell before the cursor is taken.
    int _row, _column, _y;

    /// <summary>Indexed by layer, row and column.</summary>
    readonly int[,,] array;

    /// <summary>A grid of so many rows, columns and layers, at least one of each.</summary>
    public QueueStuff(int row, int column, int y = 100)
    {
        (_rowMax, _columnMax, _yMax) = (row, column, y);
        array = new int[y, row, column];
    }

    /// <summary>A grid of (rows, columns, layers), which is not the order of a slot.</summary>
    public QueueStuff(Vector3 rcy) : this((int)rcy.X, (int)rcy.Y, (int)rcy.Z) { }

    /// <summary>What <see cref="Push"/> answers when the grid is full.</summary>
    public static Vector3 NoSlot => new(-1);

    /// <summary>Takes the first free cell.</summary>
    public Vector3 Push()
    {
        for (int cell = array[_y, _row, _column]; cell != Free; cell = Advance())
        {
            if (cell == NoCellLeft)
                return NoSlot;
        }
        array[_y, _row, _column] = Taken;
        return new(_row, _y, _column);
    }

    public bool IsFull()
    {
        foreach (int cell in array)
        {
            if (cell == Free)
                return false;
        }
        return true;
    }

    /// <summary>Frees the cell at a row, a column and a layer.</summary>
    public void Remove(int r, int c, int y)
    {
        array[y, r, c] = Free;
        Reset();
    }

    /// <summary>Frees a slot.</summary>
    public void Remove(Vector3 id) => Remove((int)id.X, (int)id.Z, (int)id.Y);

    /// <summary>Frees the slot that is recorded on a transform's object, if there is one.</summary>
    public void Remove(Transform tran)
    {
        if (tran.SceneObject.GetQueueStuffId() is { } id)
            Remove(id);
    }

    /// <summary>Has the next search begin at the first cell. No cell changes.</summary>
    public void Reset() => (_row, _column, _y) = (0, 0, 0);

    /// <summary>Frees every cell.</summary>
    public void Clear()
    {
        Array.Clear(array);
        Reset();
    }

    /// <summary>Moves the cursor on by one cell and returns what that holds.</summary>
    int Advance()
    {
        if (++_row == _rowMax)
            (_row, _column) = (0, _column + 1);
        if (_column == _columnMax)
            (_column, _y) = (0, _y + 1);
        if (_y < _yMax)
            return array[_y, _row, _column];

        _y = _yMax - 1;
        return NoCellLeft;
    }
}
