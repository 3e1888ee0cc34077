/*
 * Checks documents built from markup and style classes: layout, restyling, parse errors, pointer
 * handling and copying. Open places a document with the shared style sheet and steps once, so that
 * areas are laid out before a test reads them; Element and document.Root.Find then fetch parts by
 * name. Open must come first, since it sets the document field that the others use.
 */
using System.Xml;
using static MosaicRoll.Platform.PointerAction;

namespace MosaicRoll.Tests.Platform;

public class DocumentTests : CanvasTest
{
    static readonly StyleSheet Styles = new()
    {
        ["row"] = new() { Flow = Flow.Row, Height = 100 },
        ["fixed"] = new() { Width = 100, Shrink = 0 },
        ["wide"] = new() { Width = 400 },
        ["grow"] = new() { Grow = 1 },
        ["grow-twice"] = new() { Grow = 2 },
        ["spaced"] = new() { Margin = 10 },
        ["padded"] = new() { Padding = 20 },
        ["centred"] = new() { Along = Placing.Center, Across = Placing.Center },
        ["square"] = new() { Width = 100, Height = 100 },
        ["red"] = new() { Background = Color.Red },
        ["blue"] = new() { Background = Color.Blue },
        ["large"] = new() { TextSize = 48 },
        ["hide"] = new() { Hidden = true },
    };

    Document document = null!;

    /// <summary>
    /// The root fills 540 by 960 with y pointing up, so a row of height 100 at the top has y = 860.
    /// In the second case the first child takes 10 + 100 + 10 = 120, the second starts at 130 and
    /// grows to 540 - 130 - 10 = 400. Two wide children overflow by 260 and give up 130 apiece.
    /// With "fixed wide" the width is 400 but Shrink stays 0, so the first child alone gives way,
    /// down to 140.
    /// </summary>
    [Theory]
    [InlineData("row", "fixed", "fixed", 100, 860, 100, 100)]
    [InlineData("row", "fixed spaced", "grow spaced", 130, 870, 400, 80)]
    [InlineData("row", "grow", "grow-twice", 180, 860, 360, 100)]
    [InlineData("row", "wide", "wide", 270, 860, 270, 100)]
    [InlineData("row", "wide", "fixed wide", 140, 860, 400, 100)]
    [InlineData("row", "wide hide", "fixed", 0, 860, 100, 100)]
    [InlineData("padded", "square", "square", 20, 740, 100, 100)]
    [InlineData("grow centred", "square", "square", 220, 380, 100, 100)]
    public void The_second_of_two_children_is_laid_out_by_their_classes(
        string parent, string first, string second, float x, float y, float width, float height)
    {
        Open($"<box><box class='{parent}'><box class='{first}'/><box name='it' class='{second}'/></box></box>");

        Assert.Equal(new Rect(x, y, width, height), Element("it").Area);
    }

    [Fact]
    public void A_box_follows_the_size_of_its_text_and_says_so_only_when_that_changes()
    {
        int notices = 0;
        Open("<box class='centred large'><box name='it' class='padded'><label name='label' text='1'/></box></box>");
        // Subscribed after Open has laid out the box, so the first layout is not counted.
        Element("it").GeometryChanged.Add(() => notices++);

        document.Root.Find<DocumentLabel>("label")!.Text = "1000";
        Step(3);
        Element("it").SetClass("red", true);
        Step();

        // The text size comes down from the outer box, and padding adds 20 on both sides, hence
        // the 40. The red background changes no size, so the count stays at 1.
        Assert.Equal((PixelFont.Measure("1000", 48) + new Vector2(40), 1), (Element("it").Area.Size, notices));
    }

    [Fact]
    public void The_class_added_last_decides_what_is_drawn()
    {
        Open("<box name='it' class='red'/>");
        Color? Drawn(string styleClass, bool present)
        {
            Element("it").SetClass(styleClass, present);
            Step();
            return Overlay.Quads is [var only] ? only.Color : null;
        }

        // The calls run from left to right on the same element and build on each other: blue over
        // red, red again, then hidden, for which Drawn returns null as no quad is left.
        Assert.Equal([Color.Blue, Color.Red, null], new[] { Drawn("blue", true), Drawn("blue", false), Drawn("hide", true) });
    }

    [Theory]
    [InlineData("<box>\n<label>\n</box>", 3)]
    [InlineData("<box>\n\n\n<slider/></box>", 4)]
    [InlineData("<box>\n<box\ntext='no'/></box>", 3)]
    [InlineData("<box>\n<label>loose</label></box>", 2)]
    public void Bad_markup_is_refused_with_its_line(string xml, int line) =>
        Assert.Contains($"Line {line},", Assert.Throws<XmlException>(() => new Markup(xml)).Message);

    [Fact]
    public void The_pointer_stops_at_a_scaled_button_even_when_disabled_and_goes_through_bare_boxes_to_the_canvas()
    {
        List<string> heard = [];
        Put(new Button(), RectTransform.Stretched()).Clicked.Add(() => heard.Add("canvas"));
        Open("<box class='centred'><button name='it' class='square'><box class='red grow'/></button></box>");
        document.SceneObject.Add<CanvasScaler>();
        Screen.Resize(1080, 1920);
        DocumentButton button = document.Root.Find<DocumentButton>("it")!;
        button.Activated.Add(() => heard.Add("button"));
        // Doubled by the scaler, the button covers x from 440 to 640. So 630 is a hit that an
        // unscaled button, ending at 590, would miss, and 650 is just outside.
        Vector2 inside = new(630, 960), outside = new(650, 960);

        Click(inside);
        Click(outside);
        // A press and release on different targets clicks neither.
        Point(Press, inside);
        Point(Release, outside);
        // A disabled button still blocks the canvas behind it, so this click is heard by nobody;
        // once hidden, it lets the click through.
        button.Enabled = false;
        Click(inside);
        button.SetClass("hide", true);
        Click(inside);

        Assert.Equal(["button", "canvas", "canvas"], heard);
    }

    [Fact]
    public void Copies_of_a_document_have_trees_of_their_own()
    {
        Open("<box name='it'/>");
        Element("it").SetClass("hide", true);

        Document copy = document.Instantiate();

        // The class set at run time stays behind, so the copy's tree is built afresh and not taken
        // over from the first document.
        Assert.Equal((false, copy), (copy.Root.HasClass("hide"), copy.Root.Document));
    }

    [Fact]
    public void A_document_at_rest_allocates_nothing()
    {
        Open("<box class='centred'><button class='red square' text='Play'/></box>");
        Point(Move, ScreenCenter);
        Step(3);

        AssertNoGarbage(() => Step(10));
    }

    void Open(string xml)
    {
        document = Place(new Document { Markup = new(xml), Styles = Styles });
        Step();
    }

    DocumentElement Element(string name) => document.Root.Find<DocumentElement>(name)!;
}
