/*
 * Checks the lobby with its setting pop-up, the star panel, and the note that explains the
 * controls. Note and Lobby assemble a screen from bare parts; Manage then adds a UIManager with
 * the settings, or none for null, and runs a frame. The manager arrives after the screen has been
 * put, so the screen must not expect its settings any earlier. Visible parts are compared as a
 * string of object names, so the names given while building matter.
 */
using UINormal;

namespace MosaicRoll.Tests.UI;

public class ScreenTests : CanvasTest
{
    [Theory]
    [InlineData(6, true, false, "gold+ gem+")]
    [InlineData(1, false, true, "energy setting")]
    [InlineData(null, false, false, "")]
    public void The_lobby_hides_what_its_settings_rule_out(int? currencies, bool buy, bool setting, string shown)
    {
        UINormalLobby lobby =
            Lobby(currencies is { } mask ? new() { gameCurrency = mask, showBuy = buy, showSetting = setting } : null);

        // The order in this array is the order of the names in the expected text.
        CurrencyConnect[] parts = [lobby.energy, lobby.gold, lobby.gem, lobby.settingBtn];
        // Mask 6 is 2 + 4 and shows gold and gem, while 1 shows energy. A "+" marks a visible add
        // button, which settingBtn does not have.
        Assert.Equal(shown, string.Join(' ', parts.Where(part => part.body!.IsActive)
            .Select(part => part.body!.Name + (part.add?.SceneObject.IsActive == true ? "+" : ""))));
    }

    [Theory]
    [InlineData(200)]
    [InlineData(-200)]
    public void The_setting_button_opens_a_pop_up_that_its_close_button_or_backdrop_shuts(float x)
    {
        UINormalLobby lobby = Lobby(new() { showSetting = true });
        CanvasGroup panel = lobby.settingPlane.connect.Get<CanvasGroup>()!;

        Click(ScreenPointOf(lobby.settingPlane.settingBtn));
        Assert.Equal(0.4f, RunUntil(() => panel.Alpha == 1), 2 * Frame);
        // The close button is 200 to the right of the centre; 200 to the left there is only the
        // backdrop.
        Click(ScreenCenter + new Vector2(x, 0));

        Assert.Equal(0.15f, RunUntil(() => !panel.SceneObject.IsActive), 2 * Frame);
    }

    /// <summary>
    /// The log also fixes the order of the work: with no stars the hiding runs from 2 down to 0, in
    /// the other cases the indices go up.
    /// </summary>
    [Theory]
    [InlineData(0, "hide : 2,hide : 1,hide : 0")]
    [InlineData(2, "show : 0,show : 1,hide : 2")]
    [InlineData(3, "show : 0,show : 1,show : 2")]
    public void The_star_panel_starts_bare_and_shows_the_stars_won(int count, string log)
    {
        List<Transform> Three() => [.. Enumerable.Range(0, 3).Select(_ => Put(new Image()).Transform)];
        UINormalGameWinStar panel = Put(new UINormalGameWinStar { winText = "Clear!", stars = Three(), starParticles = Three() });
        (panel.background, panel.backgroundImage, panel.text) = (Put(new Image()).Transform, Put(new Image()), Put(new Label()));
        void AssertShows(int stars)
        {
            // Stars and particles light up together. With two won, lit is true, true, false;
            // backgroundImage is on from the first star, but background waits for the third.
            bool[] lit = [stars > 0, stars > 1, stars > 2];
            Assert.Equal([.. lit, .. lit], panel.stars.Concat(panel.starParticles).Select(star => star.SceneObject.IsActive));
            Assert.Equal((stars == 3, stars > 0), (panel.background.SceneObject.IsActive, panel.backgroundImage.Enabled));
        }

        // The panel has its parts before the manager is added, and has to be bare before SetStars
        // is first called.
        Canvas.SceneObject.Add(new UIManager { winPlane = panel });
        AssertShows(0);
        UIManager.I.SetStars(count);

        AssertShows(count);
        Assert.Equal(("Clear!", log), (panel.text.Text, string.Join(',', Logged)));
    }

    /// <summary>
    /// The null case has no manager, and the note falls back to the joystick scheme. The stick
    /// outlives the note there, because the player steers with it.
    /// </summary>
    [Theory]
    [InlineData(PlayerCtrlEnum.Click, "background click", "")]
    [InlineData(PlayerCtrlEnum.LeftRight, "background leftRight", "")]
    [InlineData(PlayerCtrlEnum.Custom, "", "")]
    [InlineData(null, "background stick joystick", "stick")]
    public void The_note_explains_its_scheme_until_it_is_pressed(PlayerCtrlEnum? scheme, string shown, string left)
    {
        UINormalNotePlayType note = Note(scheme);
        // The stick covers the same area as the note; with blocking off, the press gets through to
        // what lies beneath.
        note.joystick!.Get<Joystick>()!.BlocksPointer = false;
        Assert.Equal(shown, ActiveChildren(note));

        Click(ScreenCenter);
        // A second press during the fade must not disturb it: the parts are still there now and
        // gone 0.15 seconds later.
        Click(ScreenCenter);
        Assert.Equal(shown, ActiveChildren(note));
        Run(0.15f);

        Assert.Equal(left, ActiveChildren(note));
    }

    [Fact]
    public void A_relay_on_the_joystick_closes_the_note_with_the_press_that_goes_on_to_steer()
    {
        UINormalNotePlayType note = Note(PlayerCtrlEnum.Joystick);
        UINormalPointDown relay = note.joystick!.Add<UINormalPointDown>();

        Point(PointerAction.Press, ScreenCenter);
        // Continues the press that closed the note: dragged 200 to the right, it must give the
        // full 1 on the stick.
        Point(PointerAction.Move, ScreenCenter + new Vector2(200, 0));
        Run(0.2f);

        Assert.Equal(("stick", 1, false), (ActiveChildren(note), relay.Get<Joystick>()!.Horizontal, relay.Enabled));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_note_that_listens_to_the_joystick_closes_at_a_steering_key_or_the_briefest_tap(bool byKey)
    {
        UINormalNotePlayType note = Note(PlayerCtrlEnum.Joystick);
        note.joystick!.Get<Joystick>()!.Engaged.Add(note.Close);
        Step(3);
        Assert.False(note.pause);

        if (byKey)
        {
            Input.PostKey(Key.Left, down: true);
        }
        else
        {
            // Press and release are posted before another frame runs, so a stick that looked only
            // at the state in that frame would miss the tap.
            Input.Post(new(0, PointerAction.Press, ScreenCenter));
            Input.Post(new(0, PointerAction.Release, ScreenCenter));
        }
        Run(0.25f);

        Assert.Equal("stick", ActiveChildren(note));
    }

    static string ActiveChildren(Component parent) =>
        string.Join(' ', parent.Transform.Children.ToArray().Where(child => child.SceneObject.IsActive).Select(child => child.Name));

    UINormalNotePlayType Note(PlayerCtrlEnum? scheme)
    {
        UINormalNotePlayType note = Put(new UINormalNotePlayType(), RectTransform.Stretched());
        SceneObject Part(string name, CanvasElement face)
        {
            SceneObject part = Put(face, RectTransform.Stretched(), note).SceneObject;
            part.Name = name;
            part.Add<CanvasGroup>();
            // Parts start inactive, so whatever ActiveChildren lists later was switched on by the
            // note.
            part.SetActive(false);
            return part;
        }

        note.background = Part("background", new Image()).Get<CanvasGroup>();
        note.joystick = Part("stick", new Joystick());
        note.joystickPart = Part("joystick", new Label());
        note.leftRightPart = Part("leftRight", new Label());
        note.clickPart = Part("click", new Label());
        Manage(scheme is { } chosen ? new() { playerCtrlType = chosen } : null);
        return note;
    }

    UINormalLobby Lobby(UISetting? setting)
    {
        CurrencyConnect Counter(string name)
        {
            Image body = Put(new Image());
            body.SceneObject.Name = name;
            return new() { body = body.SceneObject, add = Put(new Button(), parent: body) };
        }

        UINormalLobby lobby = new() { energy = Counter("energy"), gold = Counter("gold"), gem = Counter("gem") };
        Button open = Put(new Button(), Square(60, y: 400));
        open.SceneObject.Name = "setting";
        CanvasGroup panel = Put(new CanvasGroup(), RectTransform.Stretched());
        Button backdrop = Put(new Button(), RectTransform.Stretched(), panel), close = Put(new Button(), Square(60, x: 200), panel);
        panel.SceneObject.Add(new AUIPlane { group = panel });
        panel.SceneObject.Add(new UINormalPop { background = backdrop, close = close });
        (lobby.settingBtn.body, lobby.settingPlane) = (open.SceneObject, new() { settingBtn = open, connect = panel.SceneObject });

        // Put only now, when the lobby has its counters, its setting button and its pop-up.
        Put(lobby);
        Manage(setting);
        return lobby;
    }

    /// <summary>Starts the screens, under a manager if there are settings.</summary>
    void Manage(UISetting? setting)
    {
        // Null means no manager at all, which is a different case from a manager with default
        // settings.
        if (setting is not null)
            Canvas.SceneObject.Add(new UIManager { setting = setting });
        Step();
    }
}
