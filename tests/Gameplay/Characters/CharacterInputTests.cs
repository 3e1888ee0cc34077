/*
 * Checks the ways in which a character is told where to walk: a joystick controller, an input
 * manager with several modes, and a controller that heads for a target. The tests hold the
 * joystick tilted with TiltUp, let the engine run and measure the velocity or position of the
 * character from the base class. The camera looks along +X over the ground, so a tilt up that is
 * turned by the camera shows as movement along X and one left unturned does not.
 */
using Quorvel;
using static MosaicRoll.Tests.Gameplay.Stage;

namespace MosaicRoll.Tests.Gameplay;

public sealed class CharacterInputTests : CharacterTest
{
    readonly Joystick joystick;

    public CharacterInputTests()
    {
        PlaceMainCamera(new(-10, 10, 0), lookAt: Vector3.Zero);
        joystick = Put(new Joystick(), RectTransform.Stretched());
    }

    [Fact]
    public void The_joystick_steers_as_the_camera_looks_until_the_character_is_let_go()
    {
        List<Transform> announced = [];
        EventManager.CameraLookAt.Add(announced.Add);
        EasyCharacterController controller = Place(new EasyCharacterController { joystick = joystick });

        controller.Character = Hero;
        TiltUp(1);
        AssertNear(new Vector3(TopSpeed, 0, 0), SettledVelocity(), 0.01f);
        Assert.Same(Hero, controller.Character);

        controller.Character = null;
        AssertNear(Vector3.Zero, SettledVelocity(), 0.01f);
        // Letting the character go announces nothing, so the list still holds the one entry from
        // when it was set.
        Assert.Equal([Hero.Transform], announced);
    }

    [Theory]
    [InlineData(PlayerCharacterInputSystemType.Easy, false, false, 0.5f)]
    [InlineData(PlayerCharacterInputSystemType.Easy, true, false, 1)]
    [InlineData(PlayerCharacterInputSystemType.Easy, true, true, 0)]
    [InlineData(PlayerCharacterInputSystemType.Empty, true, false, 0)]
    public void Half_a_tilt_gives_the_speed_that_the_switches_say(
        PlayerCharacterInputSystemType type, bool normalized, bool pause, float share)
    {
        // Half a tilt gives half of the top speed, and normalizing raises it to the whole; a pause
        // or the Empty type gives none.
        var manager = Place(new PlayerCharacterInputManager { type = type, joystick = joystick, targetMove = Hero });
        (manager.Normalized, manager.Pause) = (normalized, pause);
        TiltUp(0.5f);

        AssertNear(new Vector3(share * TopSpeed, 0, 0), SettledVelocity(), 0.01f);
    }

    [Fact]
    public void A_third_person_character_gets_the_tilt_unturned_and_a_jump_that_stays_set()
    {
        ThirdPersonInput state = Place(new ThirdPersonInput(), parent: Hero.Transform);
        var manager = Place(new PlayerCharacterInputManager { MoveForwardBack = true, joystick = joystick });
        manager.type = PlayerCharacterInputSystemType.ThirdPerson;
        // The input state sits on a child of the hero, so setting the target has to find it there.
        manager.SetTarget(Hero.Transform);
        TiltUp(0.5f);
        Assert.False(state.Jump);

        Input.PostKey(Key.Space, down: true);
        Run(0.1f, Time.PhysicsStep);
        Assert.Equal((new Vector2(0, 0.5f), true, true), (state.Move, state.Jump, state.WalksBackwards));
    }

    [Fact]
    public void The_target_controller_walks_to_below_its_target_whatever_the_camera_does()
    {
        Transform target = Mark(new(-3, 9, 4));
        var controller = Place(new EasyCharacterTargetControler { target = target });
        Assert.Equal(Vector3.Zero, controller.GoToTarget());
        controller.Character = Hero;
        // On the ground the target lies 5 away, so the direction is (-3, 0, 4) / 5; its height of
        // 9 does not count.
        AssertNear(new Vector3(-0.6f, 0, 0.8f), controller.GoToTarget());

        Run(8);
        AssertNear(target.Position with { Y = Feet.Y }, controller.Character.Transform.Position, 0.1f);
        Assert.Equal(Vector3.Zero, controller.GoToTarget());
    }

    /// <summary>
    /// Presses at the centre and moves without a release, so the tilt stays held for the rest of
    /// the test.
    /// </summary>
    void TiltUp(float share)
    {
        Point(PointerAction.Press, ScreenCenter);
        Point(PointerAction.Move, ScreenCenter + new Vector2(0, joystick.Reach * share));
    }
}
