/*
 * Builds a HexMap of solid tiles and connects the shared tile selector to it. When the selector
 * offers a tile, ChainTile decides whether it joins the chain and lights it, and the SelectItem
 * callback then appends it. LastOne hands the end of that chain back for the next decision, so
 * Chain is the state that both sides depend on.
 */
using Quorvel;

namespace MosaicRoll.Tests.Geometry;

/// <summary>A board of solid tiles, and a selector with which a drag lights up a chain of neighbours.</summary>
sealed class HexBoardFixture
{
    public const int TileLayer = 6;
    public const float TileHeight = 0.4f;

    public static readonly Color Plain = Color.FromHex(0x7CC98F), Lit = Color.FromHex(0xFFC93C);

    public HexBoardFixture(Int2 cells, bool flatTopped = false)
    {
        // Cells of size 1 touch at a corner radius of 2 / √3 = 1.155, so 1.08 leaves a narrow gap
        // between tiles.
        Mesh prism = GeometryChecks.Prism(GeometryChecks.Hexagon(1.08f), TileHeight);
        var template = SceneObject.NewTemplate("Cell");
        template.Layer = TileLayer;
        template.SetActive(false);
        template.Add(new MeshRenderer { Mesh = prism, SharedMaterial = new() { Color = Plain } });
        template.Add(new MeshCollider { Mesh = prism });
        template.Add<ChainTile>();

        Map = new SceneObject("Board")
            .Add(new HexMap { hexObj = template, gridSize = cells, size = 1, isFlatTopped = flatTopped });
        Map.CreateHexMap();

        Selector.layer = LayerMask.Of(TileLayer);
        Selector.LastOne = () => Chain.LastOrDefault();
        Selector.SelectItem = (selected, tile) =>
        {
            if (selected)
                Chain.Add(tile);
        };
    }

    public HexMap Map { get; }

    /// <summary>
    /// There is one selector for all boards, so a new fixture takes over its layer and callbacks.
    /// </summary>
    public PlayerSelectTileController Selector { get; } = PlayerSelectTileController.I;

    public List<Transform> Chain { get; } = [];

    public Transform this[int column, int row] => Map.Grid[new(column, 0, row)].Transform;

    public Vector3 TopOf(int column, int row) => this[column, row].Position + Vector3.UnitY * TileHeight;

    public Vector2 OnScreen(int column, int row) => Camera.Main!.WorldToScreen(TopOf(column, row)).AsVector2();

    sealed class ChainTile : Component, ISelectTile
    {
        public bool SelectItem(Transform? last)
        {
            // The first tile of a chain has no last one and joins freely. Later ones must touch
            // the last.
            bool joins = last is null || GetInParents<HexMap>()!.CheckBAroundA(last, Transform);
            if (joins)
                Get<MeshRenderer>()!.OwnMaterial.Color = Lit;
            return joins;
        }

        public void ClearSelect() => Get<MeshRenderer>()!.OwnMaterial.Color = Plain;
    }
}
