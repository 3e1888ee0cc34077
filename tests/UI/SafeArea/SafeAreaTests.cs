/*
 * Checks that a frame on a canvas, a single shifted element and an element of a document respect
 * the insets of the screen. The constructor sets a screen with uneven insets before each test, and
 * the expected numbers follow from these: in pixels on a plain canvas, halved where a scaler works
 * at twice the reference size.
 */
using Quorvel.UiPanelKit;
using UINormal;

namespace MosaicRoll.Tests.UI;

public class SafeAreaTests : CanvasTest
{
    // Twice the reference size, with insets of 20 at the left, 40 at the bottom and 100 at the top.
    public SafeAreaTests() => Screen.Resize(1080, 1920, new(20, 40, 1060, 1780));

    [Fact]
    public void The_frame_loses_the_top_inset_and_scaled_content_inside_it_hangs_from_its_top()
    {
        RectTransform frame = RectTransform.Stretched(margin: 8);
        Button button;
        using (Engine.BeginEditing())
        {
            UINormalSafeArea area = Put(new UINormalSafeArea(), frame, Place(new Canvas()));
            area.ApplyDefaults();
            CanvasScaler content = Put(new Canvas(), RectTransform.Stretched(), area).SceneObject.Add<CanvasScaler>();
            button = Put(new Button(), RectTransform.At(Vector2.One, Vector2.Zero, new(50)), content);
        }
        Step();

        // The top loses 8 of margin and 100 of inset; the bottom ends at 0, so neither the margin
        // nor the inset of 40 is kept there.
        Assert.Equal((new Vector2(8, 0), new Vector2(-8, -108)), (frame.OffsetMin, frame.OffsetMax));
        AssertNear(new(1072, 1812), ScreenPointOf(button));
        // At scale 2 the 50 units of the button are 100 pixels, from (972, 1712) to the corner at
        // (1072, 1812); unscaled, it would be missed here.
        Assert.Equal([button.SceneObject], PointerRouter.Raycast(new(975, 1715)));
    }

    [Theory]
    [InlineData(true, true, 20, 0)]
    [InlineData(false, false, 0, -40)]
    public void A_shifted_element_moves_once_by_the_pixels_of_the_inset(bool alongX, bool add, float x, float y)
    {
        SafeScreenRectView view = Put(new SafeScreenRectView { XorY = alongX, add = add }, Square(10, x: 3, y: 5));

        // Two frames, because an inset applied on each would give x = 43 in the first case instead
        // of 23.
        Step(2);

        Assert.Equal(new(3 + x, 5 + y), view.Get<RectTransform>()!.AnchoredPosition);
    }

    [Fact]
    public void A_document_element_keeps_below_the_inset_from_the_first_frame_and_through_a_resize()
    {
        UiPanelTapNote menu = ShopMenu.With(new UiPanelTapNote());
        menu.SceneObject.Add<CanvasScaler>();
        SafeAreaElement top = menu.Q<SafeAreaElement>("Top")!;
        // 10 is the padding of the page. The panel has the same height in its own units at both
        // screen sizes, so the value also holds after the resize.
        float underPadding = menu.panelDocument.ScreenToPanel(Screen.Size).Y - 10;

        Step();
        Assert.Equal(underPadding - 50, top.Area.Max.Y);

        Screen.Resize(540, 960);
        Step();
        Assert.Equal(underPadding, top.Area.Max.Y);
    }
}
