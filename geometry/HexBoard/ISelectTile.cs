namespace Quorvel;

/// <summary>A tile that the player can select by dragging over it.</summary>
public interface ISelectTile
{
    /// <summary>Runs every frame while a drag is over the tile, and answers whether the tile is now selected.</summary>
    bool SelectItem(Transform? last);

    void ClearSelect();
}
