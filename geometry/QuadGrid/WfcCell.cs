/// <summary>A cell of a quad grid, with the tiles that it may still become.</summary>
public sealed class WfcCell(int count)
{
    public bool collapsed;
    public int[] tileIDs = [.. Enumerable.Range(0, count)];
    public Edge[]? quad;
    public WfcCell? front, right, back, left, top, down;
}
