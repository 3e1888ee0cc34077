/*
 * Checks the moving props and the passing of clicks from a piece to its owner. The motion tests
 * run a prop for a planned time and compare where it ends up and faces. The click test sends mouse
 * clicks through the camera and counts those that arrive at a Chest above the clicked piece.
 */
namespace MosaicRoll.Tests.Gameplay;

public sealed class PropTests : CanvasTest
{
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_prop_spins_up_during_a_countdown_and_winds_down_at_its_end(bool clockwise, bool aroundSelf)
    {
        RotateSelf prop = Place(new RotateSelf { clockwise = clockwise, aroundSelf = aroundSelf }, Vector3.UnitZ);

        // Each ramp takes four seconds, at half the top speed on average.
        prop.TimeUpdate(10);
        // Four seconds of speeding up leave half a second at top speed. With the wind-down, the
        // turning amounts to 2 + 0.5 + 2 = 4.5 seconds at full speed, which must end a quarter
        // turn on.
        Run(seconds: 4.5f);
        prop.TimeUpdate(3);
        Run(seconds: 6);

        Vector3 side = clockwise ? Vector3.UnitX : -Vector3.UnitX;
        AssertNear(side, prop.Transform.Forward, tolerance: 0.01f);
        // Spinning around itself leaves the prop in place; otherwise it circles the origin and
        // ends up on the side it faces.
        AssertNear(aroundSelf ? Vector3.UnitZ : side, prop.Transform.Position, tolerance: 0.01f);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(0)]
    public void A_floating_prop_bobs_above_where_it_started_and_spins(float distance)
    {
        FloatingStuff prop = Place(new FloatingStuff(), new(0, 5, 0));
        prop.Set(distance, speed: 3, rSpeed: 15);
        Run(seconds: 3);

        List<float> heights = [];
        for (int frame = 0; frame < 180; frame++, Step())
            heights.Add(prop.Transform.Position.Y);

        // The start height is the lowest point, not the middle, so a distance of 2 gives heights
        // from 5 to 7 and a distance of 0 keeps it still.
        Assert.Equal(5, heights.Min(), tolerance: 0.02f);
        Assert.Equal(5 + distance, heights.Max(), tolerance: 0.02f);
        // 3 seconds before and 3 during the sampling, at 15 degrees a second, make 90 degrees.
        AssertNear(Vector3.UnitX, prop.Transform.Forward);
    }

    [Theory]
    [InlineData("nothing", 1)]
    [InlineData("a zone", 1)]
    [InlineData("a wall", 0)]
    [InlineData("a button", 0)]
    public void A_click_on_a_piece_reaches_its_owner_unless_something_hides_it(string inFront, int clicks)
    {
        PlaceMainCamera(new(0, 0, -10), Vector3.Zero);
        Chest chest = Place(new Chest());
        Place(new ChildMouseDown(), parent: chest.Transform).SceneObject.Add<BoxCollider>();
        // This piece has no owner above it, so the second click must reach nobody.
        Place(new ChildMouseDown(), new(0, 2, 0)).SceneObject.Add<BoxCollider>();
        if (inFront == "a button")
            Put(new Image()).SceneObject.Add<Button>();
        else if (inFront != "nothing")
            Place(new BoxCollider { IsTrigger = inFront == "a zone" }, new(0, 0, -3));
        Step();

        Click(ScreenCenter);
        Click(Camera.Main!.WorldToScreen(new(0, 2, 0)).AsVector2());
        // A screen corner with no piece under it, so just the first click can count.
        Click(Vector2.One);

        Assert.Equal(clicks, chest.clicks);
    }

    sealed class Chest : Component, IChildMouseDown
    {
        public int clicks;

        public void ChildMouseDownEvt() => clicks++;
    }
}
