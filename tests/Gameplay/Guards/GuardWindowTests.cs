/*
 * Draws the radar's fan and the path markers, and reads colours back from the picture at known
 * places in the world. The constructor lays out a small yard seen from above, with the guard on
 * open ground. Spot turns a bearing and a distance from the guard into a world position, and
 * ColorAt looks that position up in the picture.
 */
using Quorvel;
using static MosaicRoll.Tests.Gameplay.Stage;

namespace MosaicRoll.Tests.Gameplay;

public sealed class GuardWindowTests : WindowTest
{
    static readonly Color Sand = Color.FromHex(0xE6D7B0), Stone = Color.FromHex(0x8C93A8), Alarm = Color.FromHex(0xFF5A3C);

    readonly Transform guard;

    public GuardWindowTests()
    {
        PlaceMainCamera(new(0, 11, -7), Vector3.Zero).Background = Color.FromHex(0x9FD4EE);
        Prop(Shapes.Cube, Sand, new(0, -0.25f, 0), new(6.4f, 0.5f, 9));
        Prop(Shapes.Cube, Stone, new(0, 0.5f, 4.3f), new(6.4f, 1, 0.4f));
        Prop(Shapes.Cube, Color.FromHex(0xB5793F), new(-1.8f, 0.45f, -2.2f), new(0.9f));
        Dress(Mark(new(-2, 0, -3.3f)), Color.FromHex(0x4CB86A));
        guard = Dress(Mark(new(-1, 0, 0)), Color.FromHex(0x3559C7));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_fan_lies_on_the_ground_before_its_guard_and_turns_with_it(bool gpu)
    {
        // The fan is first shown at another heading, so one that failed to follow the second turn
        // would miss the sampled spots.
        guard.EulerAngles = new(0, -45, 0);
        var paint = new Material { Shader = Shader.Unlit, Color = Alarm };
        SectorRadar radar = Place(new SectorRadar { mat = paint, gpu = gpu, radius = 3 }, guard.Position, guard);
        Step(2);
        guard.EulerAngles = new(0, 90, 0);
        Step(2);

        Texture picture = Draw(gpu ? "Instanced_fan" : "Fan");

        MeshRenderer fan = radar.GetInChildren<MeshRenderer>()!;
        // 300 indices make 100 triangles, which fits a fan of one centre and 101 rim vertices.
        // With gpu set, the picture must show the fan although its renderer is off.
        Assert.Equal(("Sector-a70-r3", 102, 300, !gpu),
            (fan.Mesh!.Name, fan.Mesh.Vertices.Length, fan.Mesh.Triangles.Length, fan.Enabled));
        // Samples lie just either side of the edges: 2.9 and 3.1 around the radius of 3, and 32
        // and 38 degrees around the half opening of 35.
        Assert.All([Spot(0, 2.9f), Spot(-32, 2), Spot(32, 2)], inside => AssertNear(Alarm, ColorAt(picture, inside)));
        Assert.All([Spot(0, 3.1f), Spot(-38, 2), Spot(38, 2)],
            outside => Assert.True(Difference(Alarm, ColorAt(picture, outside)) > 0.2f));
    }

    [Fact]
    public void Path_markers_show_solid_or_as_wire_while_editing_only()
    {
        Vector3 solid = new(1.5f, 1, -2), wire = new(1.5f, 1, 1.5f);
        using (Engine.BeginEditing())
        {
            Place(new TargetPose { radius = 0.6f, sphere = true, offset = solid });
            Place(new TargetPose { radius = 0.6f, c = Color.Blue }, wire);
            Texture picture = Draw();

            AssertNear(Color.Red, ColorAt(picture, solid));
            // Bounded on both sides, because a wire ball colours some pixels but leaves gaps
            // between its lines.
            Assert.InRange(CountPixels(picture, color => color is { B: > 0.8f, G: < 0.3f }), 100, 1500);
        }

        // The editing scope has closed by now, so the same marker must leave no red behind.
        Assert.Equal(0, CountPixels(Draw("Path_markers_in_play"), color => Difference(color, Color.Red) < 0.05f));
    }

    /// <summary>
    /// Uses the guard's heading at the time of the call, so it has to be called after the guard's
    /// last turn.
    /// </summary>
    Vector3 Spot(float bearing, float distance) =>
        guard.Position + Quaternion.AroundAxis(Vector3.UnitY, bearing) * guard.Forward * distance;
}
