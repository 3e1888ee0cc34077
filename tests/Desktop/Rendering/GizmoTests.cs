/*
 * Checks that gizmos and debug lines are drawn only between Engine.BeginEditing and the disposal
 * of what it returns. The tests draw on a black background, so a pixel of another colour must come
 * from a gizmo.
 */
namespace MosaicRoll.Tests.Desktop;

public sealed class GizmoTests : WindowTest
{
    public GizmoTests() => PlaceMainCamera(new(0, 0, -10), Vector3.Zero);

    [Fact]
    public void Gizmos_of_active_objects_show_only_while_editing()
    {
        Place(new Flagpole(), new(-1, 0, 0));
        Place(new Flagpole(), new(1, 0, 0));
        Place(new Flagpole(), new(0, -3, 0)).SceneObject.SetActive(false);
        Assert.Equal(0, CountPixels(Draw("Playing"), color => color != Color.Black));

        using var editing = Engine.BeginEditing();
        Texture picture = Draw("Editing");

        // The sphere around x = 1 has a radius of 0.5, so 1.4 is inside and 1.6 outside. It must
        // be white although each pole sets red for its line afterwards.
        AssertNear(Color.White, ColorAt(picture, new(1.4f, 0, 0)));
        AssertNear(Color.Black, ColorAt(picture, new(1.6f, 0, 0)));
        AssertNear(Color.Black, ColorAt(picture, new(0, -3, 0)));
        Assert.InRange(CountPixels(picture, color => color is { R: > 0.3f, G: < 0.1f }), 350, 1300);
    }

    [Fact]
    public void A_debug_line_shows_only_while_editing_and_until_the_next_frame_is_played()
    {
        Gizmos.DebugLine(new(-2, -2, 0), new(2, 1, 0), Color.Green);
        Assert.False(ShowsLine());

        using (Engine.BeginEditing())
        {
            // A step taken while editing does not play a frame, so the line must outlast it.
            Step();
            Assert.True(ShowsLine());
        }

        // Editing has ended, so this step plays a frame and drops the line.
        Step();
        using (Engine.BeginEditing())
            Assert.False(ShowsLine());

        bool ShowsLine() => CountPixels(Draw("DebugLine"), color => color.G > 0.3f) > 0;
    }

    sealed class Flagpole : Component, IDrawsGizmos
    {
        public void OnDrawGizmos()
        {
            Gizmos.Sphere(Transform.Position, 0.5f);
            Gizmos.Color = Color.Red;
            Gizmos.Line(Transform.Position, Transform.Position + new Vector3(0, 3, 0));
        }
    }
}
