/*
 * Checks the menu switch, the save button and the sliding toggle. Each is built over an optional
 * stored value, clicked, and compared in its looks, in Preferences and in what went out through
 * SaveTrigger, which the constructor collects in announced. Mind the opposite codes: the menu
 * switch and the save button store 1 for off and 0 for on, while the toggle stores 1 for on.
 */
using Quorvel;
using Quorvel.UiPanelKit;
using UINormal;

namespace MosaicRoll.Tests.UI;

public class SwitchTests : CanvasTest
{
    readonly List<(string Key, bool On)> announced = [];

    /// <summary>
    /// Listening starts before a switch is built, so the first announcement of the stored state is
    /// caught too.
    /// </summary>
    public SwitchTests() => EventManager.SaveTrigger.Add((key, on) => announced.Add((key, on)));

    /// <summary>
    /// For the menu switch and the save button, a missing or negative value means on and a positive
    /// one off.
    /// </summary>
    public static TheoryData<int?, bool> StoredValues => new() { { null, true }, { -3, true }, { 5, false } };

    [Theory, MemberData(nameof(StoredValues))]
    public void A_menu_switch_announces_its_stored_state_once_and_flips_at_a_click(int? stored, bool on)
    {
        Store("MuteAudio", stored);
        UIMainMenu menu = ShopMenu.With(new UIMainMenu());
        // Going off and on again before the first frame must not cause a second announcement.
        menu.SceneObject.SetActive(false);
        menu.SceneObject.SetActive(true);
        Step();
        DocumentButton button = menu.mute!.btn;
        Assert.Equal(!on, button.HasClass("icon-button-close"));

        Click(button.Area.Center);

        Assert.Equal((on, on ? 1 : 0), (button.HasClass("icon-button-close"), Preferences.GetInt("MuteAudio", -1)));
        // Nothing is stored for Shake, so it is announced as on; only MuteAudio is clicked and
        // appears twice.
        Assert.Equal([("MuteAudio", on), ("Shake", true), ("MuteAudio", !on)], announced);
    }

    [Theory, MemberData(nameof(StoredValues))]
    public void A_save_button_shows_the_picture_of_its_stored_state_and_flips_at_a_click(int? stored, bool on)
    {
        Store("Shake", stored);
        UIButtonSave save;
        using (Engine.BeginEditing())
        {
            save = Put(new Button()).SceneObject.Add(new UIButtonSave { fieldID = "Shake" });
            Put(new Image(), parent: save).SceneObject.Name = "Open";
            Put(new Image(), parent: save).SceneObject.Name = "Close";
            // The test does not assign open and close, so the images have their names before this
            // call.
            save.ApplyDefaults();
        }
        (bool, bool) Shown() => (save.open.SceneObject.IsActive, save.close.SceneObject.IsActive);
        Step();
        Assert.Equal((on, !on), Shown());

        Click(ScreenCenter);

        Assert.Equal(((!on, on), on ? 1 : 0), (Shown(), Preferences.GetInt("Shake", -1)));
        Assert.Equal([("Shake", on), ("Shake", !on)], announced);
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData(0, false)]
    public void A_toggle_starts_in_place_and_slides_across_at_a_click(int? stored, bool on)
    {
        Store("Music", stored);
        UINormalToggle toggle = Toggle("Music");
        // A missing value has been written as 1 even before the first frame.
        Assert.Equal(on ? 1 : 0, Preferences.GetInt("Music", -1));
        Step();
        AssertRests(toggle, on);

        Click(ScreenCenter);
        Run(0.1f);
        // The knob rests at -30 or 30, so after 0.1 seconds it must be on its way, and after 0.2
        // it has arrived.
        Assert.InRange(KnobOf(toggle).X, -29, 29);
        Run(0.1f);
        AssertRests(toggle, !on);
        Assert.Equal(!on, toggle.Toggle);

        // Setting the value it already has leaves Preferences as they are but is announced again,
        // hence the third entry.
        toggle.Toggle = !on;
        Assert.Equal(on ? 0 : 1, Preferences.GetInt("Music", -1));
        Assert.Equal([("Music", on), ("Music", !on), ("Music", !on)], announced);
    }

    [Fact]
    public void A_toggle_without_a_key_keeps_its_default_and_stores_nothing()
    {
        List<bool> reported = [];
        // The callback is set after the toggle is built and still hears the first true, so that
        // report must not come during building.
        Toggle("").OnValueChange = reported.Add;
        Step();

        Click(ScreenCenter);

        Assert.Equal([true, false], reported);
        Assert.Equal((false, 0), (Preferences.Has(""), announced.Count));
    }

    [Fact]
    public void A_knob_turned_back_halfway_still_travels_all_the_way()
    {
        UINormalToggle toggle = Toggle("Music");
        Step();

        Click(ScreenCenter);
        Click(ScreenCenter);
        // The way back must be finished 0.2 seconds after the second click, wherever the knob was
        // turned round.
        Run(0.2f);

        AssertRests(toggle, on: true);
    }

    static void Store(string key, int? value)
    {
        if (value is { } stored)
            Preferences.SetInt(key, stored);
    }

    static Vector2 KnobOf(UINormalToggle toggle) => toggle.toggleIcon.Get<RectTransform>()!.AnchoredPosition;

    static void AssertRests(UINormalToggle toggle, bool on) =>
        Assert.Equal((new Vector2(on ? 30 : -30, 2), on ? toggle.on : toggle.off), (KnobOf(toggle), toggle.toggleBackground.Color));

    UINormalToggle Toggle(string key)
    {
        using (Engine.BeginEditing())
        {
            // The knob is placed where it rests when off; on is the mirror image at x = 30, and y
            // = 2 must survive the slide.
            Image track = Put(new Image()), knob = Put(new Image(), Square(40, x: -30, y: 2), track);
            UINormalToggle toggle = track.SceneObject.Add(new UINormalToggle { fieldID = key, toggleIcon = knob });
            toggle.ApplyDefaults();
            return toggle;
        }
    }
}
