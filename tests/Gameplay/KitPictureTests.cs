/*
 * Renders finished scenes and checks a few telling pixels in each, so that layering, colours and
 * counts are tested as a player would see them. Each test aims the camera with Look, builds its
 * objects on a shared lit meadow, runs until motion has settled or reached a planned moment, and
 * then draws. World positions of live objects are used for the samples, so they follow the layout.
 */
using Quorvel;
using static MosaicRoll.Tests.Gameplay.Stage;

namespace MosaicRoll.Tests.Gameplay;

/// <summary>Draws the gold stack, the bubbles and the guide line in a meadow.</summary>
public sealed class KitPictureTests : WindowTest
{
    static readonly Color Grass = Color.FromHex(0x7CC576), Gold = Color.FromHex(0xFFC93C), Coat = Color.FromHex(0x3D7BE0);
    static readonly Color Rose = Color.FromHex(0xE8505B);

    public KitPictureTests()
    {
        Place(new Light()).Transform.EulerAngles = new(55, -35, 0);
        Prop(Shapes.Plane, Grass, Vector3.Zero, new(200));
    }

    [Fact]
    public void A_stack_of_gold_leans_back_from_its_carrier()
    {
        var scene = new GoldScene();
        // Leaves a small gap between stacked bars. This and the visible cube have to be on the
        // template before any bar is laid.
        scene.Template.size.Y += 0.03f;
        Prop(Shapes.Cube, Gold, Vector3.Zero, new(0.7f, GoldScene.BarHeight, 0.4f), scene.Template.Transform);
        Carrier carrier = GoldScene.NewCarrier(new(0, 0, -11));
        Dress(carrier.Transform, Coat);
        scene.LayTrail(new(0, 0, -12), 11);
        scene.LayTrail(new(0, 0, 3), 4);
        Look(from: new(7, 5, 4), at: new(0, 1.2f, 0));
        carrier.velocity = new(0, 0, 4);
        // At speed 4 the carrier covers 11 units and ends at the origin, in view. It has passed
        // the trail from -12 to -2 but not the four bars from 3 on, hence 11 in the bag.
        Run(seconds: 2.75f);

        Texture picture = Draw();

        Assert.Equal(11, carrier.bag.MyStuff.Count);
        // Little blue and more red than green means gold, whatever the light does to its
        // brightness.
        Assert.All(carrier.bag.MyStuff,
            bar => Assert.True(ColorAt(picture, bar.Position) is { B: < 0.3f } seen && seen.R > seen.G));
        Assert.True(carrier.bag.MyStuff[^1].Position.Z < carrier.bag.Transform.Position.Z - 0.4f);

        // The debug panel is the only white in the picture.
        Assert.True(CountPixels(picture, color => Difference(color, Color.White) < 0.1f) > 300);
    }

    [Fact]
    public void Bubbles_show_their_text_and_icon_in_front_of_their_panels()
    {
        _ = new BubbleScene();
        Look(from: new(0, 7, -7), at: new(0, 1.5f, 0));
        Transform ann = Dress(Mark(new(-0.8f, 0, 0)), Coat), bob = Dress(Mark(new(1.3f, 0, -1)), Rose);
        // A ring between 20 and 25 pixels from the centre, on a gold disc. Alpha is 1 up to a
        // radius of 30.5 and reaches 0 at 31.5, which gives a soft edge one pixel wide.
        var coin = new Sprite(new(64, 64, (x, y) => Vector2.Distance(new(x, y), new(31.5f)) is var radius && radius is > 20 and < 25
            ? Color.FromHex(0xE09F1F)
            : Gold with { A = Maths.Clamp01(31.5f - radius) }));
        ChatBubble speech = ChatBubbleStatic.Say(ann, "Need a hand\nwith that?", new(0, 2.5f, 0))!;
        IconBubble icon = IconBubbleStatic.ShowIcon(bob, coin, new(1.3f), new(0, 2.3f, 0))!;
        Run(seconds: 1);

        Texture picture = Draw();

        Assert.True(CountPixels(picture, color => Difference(color, BubbleScene.Ink) < 0.05f) > 500);
        // Just inside the panel's right edge, where the margin is free of text.
        Vector3 toMargin = new(speech.background.Size.X / 2 - 0.1f, 0, 0);
        AssertNear(Color.White, ColorAt(picture, speech.Transform.Position + toMargin));
        AssertNear(Gold, ColorAt(picture, icon.Transform.Position));
        // Past the coin's edge but still on its panel. The centre sampled before lies inside the
        // darker ring, where the coin is plain gold.
        AssertNear(Color.White, ColorAt(picture, icon.Transform.Position + new Vector3(0.52f, 0, 0)));
    }

    [Theory]
    [InlineData(3, 5)]
    [InlineData(6, 10)]
    public void The_guide_line_has_more_chevrons_the_longer_it_is(float length, int chevrons)
    {
        Look(from: new(0, 10, -5), at: new(0, 0, 1));
        Transform player = Dress(Mark(new(-1.5f, 0, -2.5f)), Coat);
        // A unit vector, as 0.25 + 0.75 = 1, so the goal lies exactly length away from the player.
        Vector3 way = new(0.5f, 0, MathF.Sqrt(0.75f));
        Transform goal = Mark(player.Position + way * length);
        Prop(Shapes.Cube, Gold, way * 0.7f + Vector3.UnitY * 0.3f, new(0.8f, 0.6f, 0.6f), goal);
        var material = new Material { Shader = LevelTutorialLine.Chevrons };
        LineRenderer line = Place(new LineRenderer { LiesFlat = true, Width = 0.6f, SharedMaterial = material });
        Place(new LevelTutorialLine { line = line, player = player, target = goal });
        Run(seconds: 6);
        Draw($"GuideLine{length}");

        // The player's body would cover the start of the line in the samples below.
        player.SceneObject.GetAllInChildren<MeshRenderer>().ForEach(part => part.Enabled = false);
        Texture bare = Draw("BareGuideLine");

        bool[] inked =
        [
            .. Enumerable.Range(0, 300)
                .Select(step => ColorAt(bare, Vector3.Lerp(line.Points[0], line.Points[1], step / 300f)).B > Grass.B + 0.1f),
        ];
        // Counts the steps from grass to chevron among neighbouring samples, so each chevron
        // counts once however many samples fall on it.
        Assert.Equal(chevrons, inked.Zip(inked[1..]).Count(pair => pair is (false, true)));
    }

    static void Look(Vector3 from, Vector3 at) => PlaceMainCamera(from, at).Background = Color.FromHex(0x9AD7F5);
}
