/*
 * Checks the order in which QueueStuff hands out grid cells and takes them back. Push returns the
 * next free cell as a vector of row, layer and column, or NoSlot when none is left.
 */
using Quorvel;

namespace MosaicRoll.Tests.Gameplay;

public sealed class QueueStuffTests : SceneTest
{
    [Fact]
    public void Slots_come_by_rows_then_columns_then_layers_until_the_grid_is_full()
    {
        // The fraction is cut off, so 4.9 gives 4 layers and 2 * 3 * 4 = 24 cells; 23 pushes leave
        // one free.
        var grid = new QueueStuff(new Vector3(2, 3, 4.9f));

        Vector3[] slots = [.. Enumerable.Range(0, 23).Select(_ => grid.Push())];

        Assert.Equal(
            [new(0, 0, 0), new(1, 0, 0), new(0, 0, 1), new(1, 0, 1), new(0, 0, 2), new(1, 0, 2), new(0, 1, 0)], slots[..7]);
        Assert.False(grid.IsFull());
        Assert.Equal([new(1, 3, 2), new(-1), new Vector3(-1)], [grid.Push(), grid.Push(), grid.Push()]);
        Assert.True(grid.IsFull());
    }

    [Fact]
    public void Freed_cells_are_handed_out_again_first_to_last()
    {
        var grid = new QueueStuff(2, 3, 4);
        while (grid.Push() != QueueStuff.NoSlot) { }
        SceneObject item = new("Item"), stranger = new("Stranger");
        item.SetQueueStuffId(new(0, 0, 0));
        // Replaces the first id, so removing the item frees (1, 3, 0) and not (0, 0, 0). The
        // stranger has no id and frees nothing.
        item.SetQueueStuffId(new(1, 3, 0));

        grid.Remove(item.Transform);
        grid.Remove(stranger.Transform);
        grid.Remove(r: 0, c: 2, y: 1);

        // (0, 1, 2) was freed last but comes first, because its layer is lower.
        Assert.Equal([new(0, 1, 2), new(1, 3, 0), QueueStuff.NoSlot], [grid.Push(), grid.Push(), grid.Push()]);
        grid.Clear();
        Assert.Equal(Vector3.Zero, grid.Push());
        item.ClearQueueStuffId();
        Assert.Null(item.GetQueueStuffId());
    }
}
