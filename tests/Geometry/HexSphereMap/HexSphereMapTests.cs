/*
 * Checks the map component that draws a hex sphere, holds a grid of tile transforms and leads the
 * player through parts of it. The constructor hangs the map under a Listener, which writes down
 * the events that reach it through IHexSphereMapOver. AuthorParts fills the parts and the grid as
 * an author would, and Engine.BeginEditing switches to edit mode until it is disposed. Drawing and
 * showing single parts depend on that mode, while the selection tests run in play after a Step.
 */
using Quorvel.HexSphere;

namespace MosaicRoll.Tests.Geometry;

public sealed class HexSphereMapTests : SceneTest
{
    readonly Listener listener;
    readonly HexSphereMap map;

    public HexSphereMapTests()
    {
        listener = Place(new Listener());
        map = Place(new HexSphereMap { setting = new() }, parent: listener.Transform);
        map.meshFilter = map.SceneObject.Add<MeshRenderer>();
    }

    [Fact]
    public void Drawing_replaces_the_tile_objects_with_an_empty_slot_for_each_tile()
    {
        HexSpherePart part = AuthorParts(2);
        using IDisposable editing = Engine.BeginEditing();

        map.DrawHexSphereMesh();

        // The default settings have 4 divisions: 10 * 16 + 2 = 162 tiles and 60 * 16 = 960
        // vertices. The two authored tiles are destroyed, but their part object is kept.
        Assert.Equal(new Transform?[162], map.Grid);
        Assert.Equal(0, map.Transform.Children.Length);
        Assert.Equal(960, map.meshFilter.Mesh!.Normals.Length);
        Assert.Equal("release", Logged[^1]);
        Assert.Same(part, map.part);
    }

    [Fact]
    public void A_second_drawing_takes_up_new_settings_and_starts_the_parts_if_there_are_none()
    {
        using IDisposable editing = Engine.BeginEditing();
        map.DrawHexSphereMesh();
        (map.part, map.partIndex, map.Setting!.divisions) = (null, 2, 1);

        map.DrawHexSphereMesh();

        // One division gives 12 tiles and 60 vertices, and the part index falls back from 2 to -1,
        // the value that shows all the tiles.
        Assert.Equal((12, 60, -1), (map.Grid.Length, map.meshFilter.Mesh!.Vertices.Length, map.partIndex));
        Assert.NotNull(map.part);
        Assert.Single(Logged, line => line.StartsWith("hexSphere "));
    }

    [Fact]
    public void Nothing_is_lost_in_play_or_to_missing_or_bad_settings()
    {
        AuthorParts(2);

        // Still in play here, so the call only logs and the authored tiles stay.
        map.DrawHexSphereMesh();
        using IDisposable editing = Engine.BeginEditing();
        map.Setting!.divisions = 0;
        // The exception must come before any tile is destroyed, or the count of two living tiles
        // below would fail.
        Assert.Throws<ArgumentOutOfRangeException>(map.DrawHexSphereMesh);
        map.Setting = null;
        map.DrawHexSphereMesh();

        Assert.Equal(["Can't create hex in play model", "Create setting for hex sphere and run this."], Logged);
        Assert.Equal(2, map.Grid.Count(tile => tile.IsAlive()));
    }

    [Fact]
    public void Selections_of_the_right_size_go_through_the_parts_and_stay_on_the_last()
    {
        AuthorParts(4, 5, 6);
        Step();

        map.EventStart();
        // The parts want 4, 5 and 6 tiles. A selection of 3 fails against 5 and leaves the index
        // where it is, so the next 5 succeeds. Only the count matters: the first five children
        // include tiles of the first part.
        bool[] results = [.. new[] { 4, 3, 5, 6, 6 }.Select(count => map.EventEnd([.. map.Transform.Children[..count]]))];

        Assert.Equal([true, false, true, true, true], results);
        // Each EventEnd reports the size of the selection before its outcome. The last part
        // answers a second 6 with "planet" again, because the index doesn't run past 2.
        Assert.Equal("start 4 level 3 fail 5 level 6 planet 6 planet", string.Join(' ', listener.Heard));
        Assert.Equal(2, map.partIndex);
    }

    [Fact]
    public void With_no_parts_every_selection_fails_which_a_listener_need_not_hear()
    {
        // WinsOnly leaves out three of the five events, so the interface's default bodies must
        // take them.
        map.SceneObject.Add<WinsOnly>();
        HexSpherePart part = AuthorParts(1);
        Step();

        part.Clear();
        map.EventStart();

        Assert.False(map.EventEnd([map.Grid[0]!]));
        Assert.Empty(part.Rotation);
        Assert.Empty(listener.Heard);
    }

    [Fact]
    public void Clearing_a_part_takes_its_tiles_and_its_rotation_with_it()
    {
        HexSpherePart part = AuthorParts(1, 2, 1);
        // A copy, because ClearPart sets slots of the grid itself to null.
        Transform?[] tiles = [.. map.Grid];
        map.Transform.EulerAngles = new(0, 90, 0);
        // AuthorParts leaves part.partIndex on the last part, 2, so the turn is stored there.
        map.SaveRotationToPart();
        using IDisposable editing = Engine.BeginEditing();

        // An index of 3 is one past the last part, and clearing there must change nothing.
        part.partIndex = 3;
        map.ClearPart();
        Assert.Equal((3, 3), (part.partIndex, part.Parts.Count));
        part.partIndex = 1;
        map.ClearPart();

        Assert.Equal([tiles[0], null, null, tiles[3]], map.Grid);
        Assert.Equal([true, false, false, true], tiles.Select(tile => tile.IsAlive()));
        // With part 1 gone, the turn saved for part 2 moves down to place 1, in step with its
        // tiles.
        Assert.Equal([Quaternion.Identity, map.Transform.Rotation], part.Rotation);
        Assert.Equal((0, 2), (part.partIndex, part.Parts.Count));
    }

    [Fact]
    public void A_part_can_be_turned_before_it_has_tiles_and_authored_out_of_order()
    {
        var part = new HexSpherePart { partIndex = 1 };
        Quaternion turn = Quaternion.FromEuler(new(0, 90, 0));

        // Index 1 has nothing before it yet, so the gap at 0 is filled with the identity rotation,
        // and later with an empty part.
        part.SetRotation(turn);
        part.EditPart(map.Transform);

        Assert.Equal([0, 1], part.Parts.Select(each => each.hex.Count));
        Assert.Equal([Quaternion.Identity, turn], part.Rotation);
    }

    [Fact]
    public void Editing_shows_one_part_or_all_and_passes_over_destroyed_tiles()
    {
        AuthorParts(2, 2);
        // The grid keeps its reference to the destroyed tile, which EditorPart has to step over.
        // Tiles 0 and 1 belong to part 0, tiles 2 and 3 to part 1.
        map.Grid[2]!.SceneObject.DestroyNow();

        // In play the index is ignored and the living tiles of both parts show.
        Assert.Equal([0, 1, 3], ShownFor(1));
        using IDisposable editing = Engine.BeginEditing();
        Assert.Equal([3], ShownFor(1));
        Assert.Equal([0, 1], ShownFor(0));
        Assert.Equal([0, 1, 3], ShownFor(-1));

        IEnumerable<int> ShownFor(int index)
        {
            map.partIndex = index;
            map.EditorPart();
            return Enumerable.Range(0, 4).Where(i => map.Grid[i]!.SceneObject.IsActive);
        }
    }

    /// <summary>
    /// Makes one part for each size, with the tiles as children of the map in the same order, so
    /// sizes 1, 2, 1 put part 1 at grid places 1 and 2. It moves part.partIndex but not
    /// map.partIndex.
    /// </summary>
    HexSpherePart AuthorParts(params int[] sizes)
    {
        map.part = new();
        foreach (var (index, size) in sizes.Index())
        {
            map.part.partIndex = index;
            for (int i = 0; i < size; i++)
                map.part.EditPart(new SceneObject("Tile", map.Transform).Transform);
        }
        map.Grid = map.Transform.Children.ToArray();
        return map.part;
    }

    sealed class WinsOnly : Component, IHexSphereMapOver
    {
        public void LevelOver() => Assert.Fail("No part was completed.");

        public void PlanetOver() => LevelOver();
    }

    sealed class Listener : Component, IHexSphereMapOver
    {
        public List<string> Heard { get; } = [];

        public void LevelOver() => Heard.Add("level");

        public void PlanetOver() => Heard.Add("planet");

        public void LevelOverFail() => Heard.Add("fail");

        public void EventStart() => Heard.Add("start");

        public void EventEnd(List<Transform> selectList) => Heard.Add($"{selectList.Count}");
    }
}
