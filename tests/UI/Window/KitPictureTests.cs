/*
 * Builds three complete screens, a lobby, a shop document and a heads-up display, draws each into
 * a texture and checks the colour of chosen pixels. The constructor gives the tests a sky-coloured
 * background and an empty canvas; the static helpers fill it with panels, labels and switches
 * placed from their parent's centre. Each test builds its screen, steps once, acts on it, runs
 * until the animations have got far enough, and then draws. Sample points depend on the layout
 * numbers, so moving or resizing an element can mean moving its sample too.
 */
using Quorvel;
using Quorvel.UiPanelKit;
using UINormal;

namespace MosaicRoll.Tests.UI;

public class KitPictureTests : WindowTest
{
    static readonly Color Sky = Color.FromHex(0x4A5BC4), Ink = Color.FromHex(0x1B1F3B), Cream = Color.FromHex(0xFFF6E5);
    static readonly Color Gold = Color.FromHex(0xFFC83D), Aqua = Color.FromHex(0x58D5F0), Coral = Color.FromHex(0xF2594B);

    static readonly Sprite Star = new(new Texture(128, 128, (x, y) =>
    {
        // Folded onto one side of one of the five points, the outline is a single straight edge.
        Vector2 point = new(x - 63.5f, y - 63.5f);
        // The angle is measured from the y axis and folded into 0 to 36 degrees. The outline lies
        // where radius * sin(angle + 0.47) is 28: about 61.8 pixels out at a tip and 31.4 in a
        // notch, so the tips fit the half width of 63.5. Alpha falls from 1 to 0 over the last 1.5
        // pixels. The white colour lets an image tint the star.
        float angle = Math.Abs(MathF.IEEERemainder(MathF.Atan2(point.X, point.Y), MathF.Tau / 5));
        return Color.White with { A = Maths.Clamp01((28 - point.Length() * MathF.Sin(angle + 0.47f)) / 1.5f) };
    }));

    readonly Canvas canvas;

    public KitPictureTests()
    {
        PlaceMainCamera(new(0, 7, -9), lookAt: Vector3.Zero).Background = Sky;
        canvas = Place(new Canvas());
    }

    [Fact]
    public void Lobby()
    {
        UINormalLobby lobby = new()
        {
            gold = Counter(-180, Gold, "250"),
            gem = Counter(-10, Aqua, "12"),
            energy = Counter(160, Coral, "5"),
        };
        Image open = Panel(canvas, 0, -330, 220, 64, ShopMenu.On), stage = Panel(canvas, 0, 180, 440, 260, Ink);
        Text(open, "Settings");
        // These are the gold stars, not the grey sockets they sit in, so a star that is not won
        // leaves its socket in view.
        Transform[] stars = [.. Enumerable.Range(0, 3).Select(StarAt)];
        UINormalGameWinStar win = stage.SceneObject.Add(new UINormalGameWinStar
        {
            winText = "Level clear!",
            text = Text(stage, "", y: 85, size: 48),
            stars = [.. stars],
            starParticles = [.. stars],
            backgroundImage = stage,
            background = Text(stage, "Perfect!", y: -105).Transform,
        });
        Image settings = Panel(canvas, 0, -110, 440, 200, Cream);
        settings.SceneObject.Add(new AUIPlane { group = settings.SceneObject.Add<CanvasGroup>() });
        UINormalToggle music = Switch(settings, 45, "Music"), rumble = Switch(settings, -45, "Rumble");
        lobby.settingPlane = new() { settingBtn = open.SceneObject.Add<Button>(), connect = settings.SceneObject };
        canvas.SceneObject.Add(lobby);
        canvas.SceneObject.Add(new UIManager { winPlane = win, setting = new() { gameCurrency = 6, showBuy = true } }).SetStars(2);
        Step();

        Click(open.Transform.Position.AsVector2());
        // The settings panel must have opened before the switch on it can be clicked; the later
        // 0.2 s let the knob slide across.
        Run(0.4f);
        Click(rumble.Transform.Position.AsVector2());
        Run(0.2f);
        Texture picture = Draw();

        Assert.Equal([true, true, false], stars.Select(star => Difference(Gold, At(picture, star)) < 0.02f));
        // The knob is right of centre when on and left when off, so each sample is taken on the
        // opposite side, where the track is bare. Rumble was clicked and is now off; music keeps
        // its initial on.
        AssertNear(ShopMenu.On, At(picture, music, x: -25));
        AssertNear(ShopMenu.Off, At(picture, rumble, x: 25));
        // The energy counter must not be drawn, so the sky shows where its body would be.
        AssertNear(Sky, At(picture, lobby.energy.body!.Transform));

        Transform StarAt(int index)
        {
            // The sockets stand 130 apart, with the middle one 20 higher than its neighbours.
            Image socket =
                Put(new Image { Sprite = Star, Color = ShopMenu.Off }, stage, 130 * (index - 1), index == 1 ? -10 : -30, 120, 120);
            return Put(new Image { Sprite = Star, Color = Gold }, socket, 0, 0, 120, 120).Transform;
        }
    }

    [Fact]
    public void Shop_document()
    {
        Screen.Resize(540, 960, new(0, 0, 540, 920));
        // The balances must exist before the counter and the upgrades, which read them as they are
        // set up.
        Place(new CurrencyManager { myGold = 1350, myGem = 12 });
        UIMainMenu menu = ShopMenu.With(new UIMainMenu());
        UICurrency counter =
            menu.SceneObject.Add(new UICurrency { panelDocument = menu.panelDocument, Gold = true, Gem = true, useKmb = true });
        // The empty callback matters: the constructor passes it to Add, which is what makes a
        // click buy. Without it the button would show a price but sell nothing.
        UiPanelButton Upgrade(string name, UiPanelButtonSetting setting) =>
            new(menu.Q<DocumentElement>(name)!, setting, call: () => { });
        UiPanelButton speed = Upgrade("Speed", new()), size = Upgrade("Size", new() { maxLevel = 2, defaultGold = 50 });
        Upgrade("Magnet", new() { type = SpendType.Gem, defaultGold = 40, prefix = "Gems " });
        Step();

        // This buys Size for 50 gold and takes it from level 1 to its cap of 2, which disables the
        // button. Gold falls from 1350 to 1300.
        Click(size.btn.Area.Center);
        Click(menu.audio!.btn.Area.Center);
        // The pointer is moved off the buttons so that hovering does not tint a sampled face. The
        // 0.2 s also cover the counter's run to the new balance.
        Point(PointerAction.Move, Screen.Size / 2);
        Run(0.2f);
        Texture picture = Draw();

        // Samples 4 pixels in from the left edge at half height, clear of text in the middle.
        Color FaceOf(DocumentElement element) => picture[(int)element.Area.X + 4, (int)element.Area.Center.Y];
        AssertNear(Ink, FaceOf(menu.Q<DocumentElement>("GoldBox")!));
        AssertNear(Ink, FaceOf(menu.Q<DocumentElement>("GemBox")!));
        // 1.3K is the balance of 1300 after the purchase, not the 1350 of the start.
        Assert.Equal(("1.3K", "12"), (counter.goldLabel.Text, counter.gemLabel.Text));
        AssertNear(ShopMenu.On, FaceOf(menu.mute!.btn));
        AssertNear(ShopMenu.Off, FaceOf(menu.audio.btn));
        AssertNear(ShopMenu.On, FaceOf(speed.btn));
        Assert.True(Difference(ShopMenu.On, FaceOf(size.btn)) > 0.1f, "A capped upgrade looks as if it were for sale.");
    }

    [Fact]
    public void Heads_up_display()
    {
        Place(new MeshRenderer { Mesh = Shapes.Plane, SharedMaterial = new() { Color = Cream } }, new(0, -0.5f, 0))
            .Transform.LocalScale = new(6);
        Transform hero = Place(new MeshRenderer { Mesh = Shapes.Sphere, SharedMaterial = new() { Color = Aqua } }).Transform;
        hero.SceneObject.Name = "You";
        canvas.SceneObject.Add(new UIShowName { target = hero, nameText = Text(canvas, "", y: 56) }).nameText.Color = Ink;

        // A second camera, 5 units above the ball and turned to look straight down, supplies the
        // picture in the magnifying glass.
        Camera lens = Place(new Camera(), new(0, 5, 0));
        lens.Transform.LocalEulerAngles = new(90, 0, 0);
        RawImage glass = Put(new RawImage(), Panel(canvas, 175, -340, 150, 150, Ink), 0, 0, 118, 118);
        canvas.SceneObject.Add(new MagnifyingGlass { c = lens, image = glass, size = 1 });

        UITimerView timer = canvas.SceneObject.Add(
            new UITimerView { text = Text(Panel(canvas, -160, 415, 180, 70, Ink), "", size: 48) });
        Slider life = Bar(-300, "Health", out Image lifeFill), time = Bar(-345, "Boost", out Image timeFill);
        Slider skill = Bar(-390, "Dash", out _);
        (time.Max, timeFill.Color) = (100, Gold);
        UIHealth health = canvas.SceneObject.Add(
            new UIHealth { healthSlider = life, fill = lifeFill, number = Text(life, ""), normal = ShopMenu.On, low = Coral });
        UISkillCD dash = canvas.SceneObject.Add(new UISkillCD { cdSlider = skill, gp = skill.SceneObject.Add<CanvasGroup>() });
        UIScoreListView scores = ScoreList();
        Step();

        // With the hero's 11 the order is 42, 25, 18, 11, 7. The hero comes fourth, outside the
        // three rows that the list shows, and so tests the extra row for the protagonist.
        foreach (var (name, score) in new[] { ("Pip", 18), ("Juno", 42), ("Moss", 7), ("Tuck", 25) })
            new SceneObject(name).Transform.JoinScore(protagonist: false, Ink, score);
        hero.JoinScore(protagonist: true, Coral, 11);
        timer.SetUp(76, null, format: true);
        canvas.SceneObject.Add(new UITimeSlider { slider = time, group = time.SceneObject.Add<CanvasGroup>() }).SetUp(2, null);
        // The maximum must be set first, because the warning colour depends on a share of it: 25
        // is below 30 % of 100, so the fill turns coral.
        health.SetDefault(100);
        health.UpdateHealth(25);
        health.UpdateNumber("25");
        dash.InCD(2);
        Run(0.5f);
        Texture picture = Draw();

        AssertNear(Coral, At(picture, life, x: -70));
        // After 0.5 of 2 s the boost bar is 75 % full. Its track runs from -100 to 100 about its
        // centre, so the fill ends at 50: 35 is inside it and 60 is past it.
        AssertNear(Gold, At(picture, time, x: 35));
        AssertNear(Ink, At(picture, time, x: 60));
        // Rows are 46 apart, so the fourth lies 138 below the list's origin. Its coral is the
        // colour that the hero joined with.
        AssertNear(Coral, At(picture, scores, x: 5, y: -3 * scores.distance));
        // Lighting changes the exact shade, so the check compares channels: the ball's aqua has
        // far more blue than red, the cream ground slightly less.
        Assert.True(At(picture, glass) is var seen && seen.B > seen.R + 0.3f, "The glass does not show the ball.");
    }

    /// <summary>
    /// Works because canvas positions here equal pixel positions in the picture; the offsets are in
    /// pixels from the element's own position.
    /// </summary>
    static Color At(Texture picture, Component element, float x = 0, float y = 0) =>
        picture[(int)(element.Transform.Position.X + x), (int)(element.Transform.Position.Y + y)];

    /// <summary>
    /// The anchor is the parent's centre, so x and y count from there. The rectangle goes on before
    /// the component, which then finds its size in place.
    /// </summary>
    static T Put<T>(T component, Component parent, float x, float y, float width, float height) where T : Component
    {
        SceneObject holder = new(typeof(T).Name, parent.Transform);
        holder.Add(RectTransform.At(new(0.5f), new(x, y), new(width, height)));
        return holder.Add(component);
    }

    static Image Panel(Component parent, float x, float y, float width, float height, Color color) =>
        Put(new Image { Sprite = Sprites.Panel, Color = color }, parent, x, y, width, height);

    /// <summary>
    /// The box is 100 by 40 whatever the text size. Left-aligned text therefore starts 50 left of
    /// x, and right-aligned text ends 50 right of it.
    /// </summary>
    static Label Text(
        Component parent, string text, float x = 0, float y = 0, float size = 24, Alignment alignment = Alignment.Center) =>
        Put(new Label { Text = text, Size = size, Alignment = alignment }, parent, x, y, 100, 40);

    static UINormalToggle Switch(Image panel, float y, string key)
    {
        Text(panel, key, -130, y, size: 36, Alignment.Left).Color = Ink;
        // At 24 the 44-wide knob ends 6 pixels short of the track's right end, the same gap as
        // above and below it.
        Image track = Panel(panel, 130, y, 104, 56, ShopMenu.Off), knob = Panel(track, 24, 0, 44, 44, Color.White);
        return track.SceneObject.Add(
            new UINormalToggle { fieldID = key, toggleBackground = track, toggleIcon = knob, on = ShopMenu.On, off = ShopMenu.Off });
    }

    CurrencyConnect Counter(float x, Color color, string amount)
    {
        Image body = Panel(canvas, x, 425, 156, 50, Ink), add = Panel(body, 53, 0, 36, 36, ShopMenu.On);
        Panel(body, -53, 0, 32, 32, color);
        Text(add, "+");
        return new() { body = body.SceneObject, text = Text(body, amount), add = add.SceneObject.Add<Button>() };
    }

    Slider Bar(float y, string caption, out Image fill)
    {
        // The caption starts at -250 and its box ends at -150, just before the track, which spans
        // -140 to 60.
        Text(canvas, caption, -200, y, alignment: Alignment.Left);
        Image track = Panel(canvas, -40, y, 200, 32, Ink);
        // The slider sizes this rectangle to show its value. The image on it goes out to the
        // caller, who may recolour it or hand it to a health bar.
        RectTransform stretch = new SceneObject("Fill", track.Transform).Add(RectTransform.Stretched());
        fill = stretch.SceneObject.Add(new Image { Sprite = Sprites.Panel, Color = Aqua });
        return track.SceneObject.Add(new Slider { Fill = stretch, Interactable = false });
    }

    UIScoreListView ScoreList()
    {
        Place(new DictPool());
        // The template row is fully transparent, so a row made from it is seen only after the list
        // has raised its alpha.
        CanvasGroup row = SceneObject.NewTemplate("Row").Add(new CanvasGroup { Alpha = 0 });
        UIScoreListView list = Put(new UIScoreListView { showCount = 3, distance = 46 }, canvas, 150, 430, 0, 0);
        list.parentTrans = list.Transform;
        list.oneItem = row.SceneObject.Add(new UIScoreItem
        {
            background = Panel(row, 0, 0, 200, 40, Ink),
            playerName = Text(row, "", -30, alignment: Alignment.Left),
            score = Text(row, "", 30, alignment: Alignment.Right),
            crown = Put(new Image { Sprite = Star, Color = Gold }, row, -124, 0, 36, 36),
            spriteNormal = Sprites.Panel,
            spritePlayer = Sprites.Panel,
        });
        return list;
    }
}
