/*
 * Builds in code the scene objects that the levels share, then gives LevelControllerPuzzle an item
 * for each level. Build runs from top to bottom because later steps take what earlier ones return:
 * the sound needs the camera's transform, the ball needs the joystick, and each level's template
 * needs the ball, finish view, confetti and HUD.
 */
using FlowGraphNodes;
using Quorvel;

namespace MosaicRoll.App;

/// <summary>The scene in which every level is played: the ball, the camera, the screens and the level flow.</summary>
static class PlayScene
{
    public const int BallLayer = 2;

    static readonly Texture BallPattern = new(256, 128, BeachBall);

    public static void Build(IReadOnlyList<Level> levels)
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainTag };
        camera.Add(new Camera { Background = Palette.Sky, NearClip = 2, FarClip = 400 });
        camera.Add(new CameraDirector { BlendSeconds = 1.6f });
        AddSound(camera.Transform);
        new SceneObject("Quality").Add(new QualityLevelManager { lowerFps = 24 });

        var hud = new Hud();
        var successCamera = new SceneObject("Success camera");
        successCamera.Add(Views.NewCamera(priority: 0));
        // The bar and panel bound the space in which FinishView.Place frames the picture; the
        // picture itself arrives later, from LevelStage.LevelBuild.
        FinishView finishView = successCamera.Add(new FinishView { topBar = hud.TopBar, endPanel = hud.EndPanel });

        StickBall ball = AddBall(hud.Joystick);
        ParticleSystem confetti = AddConfetti();
        _ = new SceneObject("Map");

        var manager = new SceneObject("GameManager");
        manager.Add(new GameManager { player = ball.Transform, sucessedParticle = confetti, cam_sucessed = successCamera.Get<VirtualCamera>()! }).ApplyDefaults();
        // The spread runs the Select at once, so every template is built here. List order counts:
        // LevelStage shows levelIndex + 1 as the number and the how-to notes at positions 0 and 1.
        manager.Add(new LevelControllerPuzzle
        {
            deleteAll = false,
            fullFps = true,
            levelList =
            [
                .. levels.Select(level => new LevelItemPuzzle
                {
                    levelname = level.Name,
                    levelTemplate = LevelTemplate.Build(level, ball, finishView, confetti, hud),
                }),
            ],
        });
    }

    static void AddSound(Transform listener)
    {
        const string Win = "Win";
        var sound = new SceneObject("Sound");
        AudioManager audio = sound.Add<AudioManager>();
        audio.AudioParts[Win] = new() { audioClips = [Sounds.Win], audioVolume = 0.8f };
        sound.Add<EventManagerTrigger>();
        // The lambda reads the listener's position when the event fires, so the sound plays where
        // the camera is then.
        sound.Add<Graph>()
            .On(new EventMangerUnitBool { type = EventManagerBoolUnits.EventManagerType.GameLevelUp })
            .Then(() => audio.Play(Win, listener.Position));
    }

    static StickBall AddBall(Joystick joystick)
    {
        var ball = new SceneObject("Ball") { Tag = Tags.Player, Layer = BallLayer };
        ball.Transform.EulerAngles = new(-25, 20, 30);

        // The ball is steered by its transform and holds its own height. Physics only keeps it out of dig boxes.
        ball.Add(new Body { UsesGravity = false, Drag = 50, Constraints = BodyConstraints.PositionY | BodyConstraints.Rotation });
        // The ~ excludes every layer but DigLayer from this solid collider.
        ball.Add(new SphereCollider { Radius = StickBall.BareRadius, ExcludedLayers = ~LayerMask.Of(Pieces.DigLayer) });
        // Wider by CatchMargin and a trigger, so it notices overlaps without pushing anything.
        ball.Add(new SphereCollider { Radius = StickBall.BareRadius + StickBall.CatchMargin, IsTrigger = true });
        ball.Add(new PlayerController { joystick = joystick, moveSpeed = 6.5f, rotateSpeed = 22 });
        StickBall sticky = ball.Add<StickBall>();
        ball.Add(new StayInside { ball = sticky });

        // A child of its own, so that BallSkin can scale the look without scaling the colliders on
        // the ball.
        SceneObject skin = ball.Child("Skin");
        skin.Show(Shapes.Sphere, Color.White).SharedMaterial.Texture = BallPattern;
        skin.Add(new BallSkin { ball = sticky, joystick = joystick });
        return sticky;
    }

    static ParticleSystem AddConfetti()
    {
        var confetti = new SceneObject("Confetti");
        confetti.Transform.EulerAngles = new(-90, 0, 0);
        // Speed, Size, Gravity and Flutter are not set here, as LevelStage.LevelBuild scales them
        // to the success camera's height.
        return confetti.Add(new ParticleSystem
        {
            Burst = 220,
            Rate = 130,
            ConeAngle = 70,
            Lifetime = new(2.2f, 3.2f),
            Spin = new(250, 700),
            Drag = 2.5f,
            ShrinkShare = 0.25f,
            Twinkle = 0.3f,
            Mesh = Shapes.Quad,
            Proportions = new(1, 0.55f, 1),
            Palette = Palette.Festive,
        });
    }

    static Color BeachBall(int x, int y)
    {
        // A width of 256 gives gores 0 to 7. Even ones are white and odd ones take Festive[0] to
        // Festive[3], so x = 100 is gore 3 and takes Festive[1].
        int gore = x / 32;
        bool cap = y is < 12 or >= 116;
        return cap || gore % 2 == 0 ? Color.White : Palette.Festive[gore / 2];
    }
}
