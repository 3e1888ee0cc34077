using Quorvel;
using UINormal;

namespace MosaicRoll.App;

/// <summary>Puts together everything flat: the joystick, the heads-up display and the end panel. Sizes are for 540 by 960.</summary>
sealed class Hud
{
    const float Margin = 20, BarHeight = 76, TitleWidth = 256, TitlePadding = 12, CaptionRise = 20, CountDrop = 12;

    /// <summary>The level's name is written this large when it fits its card.</summary>
    public const float NameSize = 36;

    /// <summary>The smallest lettering of the top bar. The window keeps it legible.</summary>
    public const float SmallestLettering = 20;

    /// <summary>Below this height in pixels, from the foot to the top of a capital, lettering cannot be read.</summary>
    const float LegibleCapitals = 9, CapitalShare = 0.75f;

    /// <summary>The least window, in pixels, at which the top bar can be read.</summary>
    public static Vector2 SmallestWindow { get; } =
        new Vector2(Screen.DefaultWidth, Screen.DefaultHeight) * (LegibleCapitals / (SmallestLettering * CapitalShare));

    static readonly Vector2 Middle = new(0.5f), Top = new(0.5f, 1), Bottom = new(0.5f, 0), TopLeft = new(0, 1), TopRight = new(1);

    public Hud()
    {
        var root = new SceneObject("GameUI");
        Canvas = root.Add<Canvas>();
        Joystick = AddJoystick(ScaledLayer(root, "Steering", order: 0));

        // The safe area counts in pixels, so the scaling is done inside it.
        SceneObject inset = root.Element("Safe area", RectTransform.Stretched());
        inset.Add<UINormalSafeArea>().ApplyDefaults();
        SceneObject safe = ScaledLayer(inset, "Display", order: 1);

        SceneObject title = Card(safe, "Level", RectTransform.At(TopLeft, new(Margin, -Margin), new(TitleWidth, BarHeight)));
        TopBar = title.Get<RectTransform>()!;
        LevelNumber = Text(title, RectTransform.At(Middle, new(0, CaptionRise), default), "", SmallestLettering, Palette.FaintInk);
        LevelName = Text(title, RectTransform.At(Middle, new(0, -CountDrop), new(TitleWidth - 2 * TitlePadding, NameSize)), "",
            NameSize, Palette.Ink);

        SceneObject counter =
            Card(safe, "Counter", RectTransform.At(TopLeft, new(Margin + TitleWidth + 12, -Margin), new(144, BarHeight)));
        Text(counter, RectTransform.At(Middle, new(0, CaptionRise), default), "Tiles left", SmallestLettering, Palette.FaintInk);
        TilesLeft = Text(counter, RectTransform.At(Middle, new(0, -CountDrop), default), "", 36, Palette.Ink);

        AddSoundSwitch(safe);
        HowToPlay = AddNote(safe, Joystick, "How to play", "Drag or use the arrow keys to roll", "Gather cubes, then fill the picture!");
        HowToDig = AddNote(safe, Joystick, "How to dig", "Push into a box and keep pushing", "to dig its cubes out!");
        Overhead = [TopBar, .. new[] { HowToPlay, HowToDig }.Select(note => note.Transform.Children[0].Get<RectTransform>()!)];
        EndPanel = AddEndPanel(safe);
    }

    public Canvas Canvas { get; }

    /// <summary>The first card of the bar along the top. The others are as tall.</summary>
    public RectTransform TopBar { get; }

    public RectTransform EndPanel { get; }

    /// <summary>What may show along the top: the bar, and a note under it.</summary>
    public RectTransform[] Overhead { get; }

    public Joystick Joystick { get; }

    public Label LevelNumber { get; }

    public Label LevelName { get; }

    public Label TilesLeft { get; }

    /// <summary>The note of the first level.</summary>
    public SceneObject HowToPlay { get; }

    /// <summary>The note of the first level with dig boxes.</summary>
    public SceneObject HowToDig { get; }

    static SceneObject ScaledLayer(SceneObject parent, string name, int order)
    {
        SceneObject layer = parent.Child(name);
        layer.Add(new Canvas { Order = order });
        layer.Add<CanvasScaler>();
        return layer;
    }

    static void AddSoundSwitch(SceneObject parent)
    {
        SceneObject card = Card(parent, "Sound switch", RectTransform.At(TopRight, new(-Margin), new(BarHeight)));
        Picture(card.Element("Open", RectTransform.At(Middle, default, new(51, 39))), Icons.SoundOn, Palette.Ink);
        Picture(card.Element("Close", RectTransform.At(Middle, default, new(51, 39))), Icons.SoundOff, Palette.FaintInk);
        card.Add<Button>();
        card.Add(new UIButtonSave { fieldID = AudioManager.SwitchKey }).ApplyDefaults();
    }

    /// <summary>A note of two lines under the top bar, which fades at the first press or key.</summary>
    static SceneObject AddNote(SceneObject parent, Joystick joystick, string name, string first, string second)
    {
        SceneObject holder = parent.Element(name, RectTransform.Stretched());
        SceneObject card = holder.Element("Note", RectTransform.At(Top, new(0, -BarHeight - Margin - 16), new(500, 108)));
        card.Add(new CanvasGroup { BlocksPointer = false });
        Picture(card, Sprites.Panel, Palette.Ink with { A = 0.92f });
        Text(card, RectTransform.At(Middle, new(0, 20), default), first, 24, Palette.Festive[1]);
        Text(card, RectTransform.At(Middle, new(0, -20), default), second, 24, Color.White);
        card.SetActive(false);

        joystick.Engaged.Add(holder.Add(new UINormalNotePlayType { joystickPart = card }).Close);
        return holder;
    }

    static Joystick AddJoystick(SceneObject root)
    {
        SceneObject pad = root.Element("Joystick", RectTransform.Stretched());
        SceneObject ring = pad.Element("Ring", RectTransform.At(Bottom, new(0, 60), new(150)));
        // Faint, as the ball often rolls under the thumb.
        Picture(ring, Sprites.Disc, Palette.Ink with { A = 0.07f });
        Picture(ring, Sprites.Ring, Color.White with { A = 0.45f });
        SceneObject knob = ring.Element("Knob", RectTransform.At(Middle, default, new(64)));
        Picture(knob, Sprites.Disc, Color.White with { A = 0.5f });
        return pad.Add(new Joystick { Ring = ring.Get<RectTransform>(), Knob = knob.Get<RectTransform>(), Reach = 50 });
    }

    static RectTransform AddEndPanel(SceneObject parent)
    {
        SceneObject panel = Card(parent, "End panel", RectTransform.At(Bottom, new(0, 28), new(400, 196)));
        Text(panel, RectTransform.At(Top, new(0, -50), default), "Well done!", 48, Palette.Ink);

        SceneObject next = panel.Element("Next", RectTransform.At(Bottom, new(0, 28), new(280, 72)));
        Picture(next.Element("Edge", RectTransform.At(Middle, new(0, -6), new(280, 72))), Sprites.Panel, Palette.GoShade);
        Picture(next.Element("Face", RectTransform.Stretched()), Sprites.Panel, Palette.Go);
        Text(next, RectTransform.Stretched(), "Next", 36, Color.White);

        AUIPlane plane = panel.Add(new AUIPlane { group = panel.Add<CanvasGroup>() });
        panel.Add(new UINormalGameFail { plane = plane, goNext = next.Add<Button>() });
        return panel.Get<RectTransform>()!;
    }

    /// <summary>A rounded white panel over a soft shadow.</summary>
    static SceneObject Card(SceneObject parent, string name, RectTransform rectangle)
    {
        SceneObject card = parent.Element(name, rectangle);
        SceneObject shadow = card.Element("Shadow", RectTransform.At(Middle, new(0, -5), rectangle.Size));
        Picture(shadow, Sprites.Panel, Palette.Ink with { A = 0.16f });
        Picture(card.Element("Face", RectTransform.Stretched()), Sprites.Panel, Color.White);
        return card;
    }

    // Pictures let the pointer through, so that the ball can be steered from anywhere but a button.
    static void Picture(SceneObject holder, Sprite sprite, Color color) =>
        holder.Add(new Image { Sprite = sprite, Color = color, Border = sprite.Border > 0 ? 22 : null, BlocksPointer = false });

    static Label Text(SceneObject parent, RectTransform rectangle, string text, float size, Color color) =>
        parent.Element("Text", rectangle).Add(new Label { Text = text, Size = size, Color = color });
}
