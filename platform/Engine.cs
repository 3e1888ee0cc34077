namespace MosaicRoll.Platform;

/// <summary>Runs frames. Time is passed in, so a window, a test or a benchmark can each drive it at its own pace.</summary>
public static class Engine
{
    /// <summary>Physics falls behind the clock rather than make a slow frame slower still.</summary>
    const int MaxPhysicsStepsPerFrame = 4;

    static int editors;
    static double physicsOwed;

    /// <summary>The play-mode test: false in editing mode.</summary>
    public static bool IsPlaying => editors == 0;

    /// <summary>
    /// Enters editing mode until the result is disposed. Objects made meanwhile run no hooks, so they can be wired up
    /// in any order; at the end their validation hooks run, and then their creation hooks.
    /// </summary>
    public static IDisposable BeginEditing()
    {
        editors++;
        return new Editing();
    }

    /// <summary>
    /// Begins to make, on another thread, what the first scene needs and takes a while to make: the physics world and
    /// its workers. For the program's start, while its window opens. Returns at once.
    /// </summary>
    public static void MakeReadyAlongside() => PhysicsWorld.MakeReadyAlongside();

    /// <summary>Runs one frame that follows the last by <paramref name="seconds"/> of real time.</summary>
    public static void Step(float seconds)
    {
        Time.Advance(IsPlaying ? seconds : 0);
        Input.BeginFrame();
        if (IsPlaying)
        {
            ClearFrameDraws();
            PointerRouter.RouteFrame();
            Component.RunPendingStarts();
            StepPhysics();
            Component.RunAll(Hooks.OnFrame);
            GameTimer.RunAll();
            Tween.RunAll();
            Routine.RunAll();
            MainThread.RunDue();
            Animator.RunAll();
            Reacher.RunAll();
            Component.RunAll(Hooks.OnAfterFrame);
        }
        PrepareView(Time.Delta);
        SoundMixer.Advance(seconds);
        Scene.RunPendingDestruction();

        // A new scene starts before it is first drawn, or the player would see a frame of it half built.
        if (Scene.RunPendingLoad())
        {
            // A copy that a creation hook turned away, such as a second singleton, must not start.
            Scene.RunPendingDestruction();
            ClearFrameDraws();
            Component.RunPendingStarts();
            PrepareView(0);

            // All at once while the player waits for the level anyway, rather than in its first frame of play.
            PhysicsWorld.SendChanges();
            StillBatches.MakeRoomFor(Renderer.Running.Count);
            Contacts.MakeRoomFor(PhysicsWorld.World.RigidBodies.Count);
            LoadCollector.End();
            CompileAhead.LookAgain();
        }
        Preferences.SaveWhenDue(seconds);
    }

    /// <summary>Pauses play for a developer who is debugging, to show a mistake in the scene. Players are not held up.</summary>
    public static void PauseInDebugger()
    {
        if (System.Diagnostics.Debugger.IsAttached)
            System.Diagnostics.Debugger.Break();
    }

    /// <summary>Destroys everything and returns the engine to the state in which the process began.</summary>
    public static void Reset()
    {
        editors = 0;
        physicsOwed = 0;
        Scene.Reset();
        PhysicsWorld.Reset();
        Tween.KillAll();
        Routine.StopAll();
        MainThread.Reset();
        AssetCatalog.Reset();
        SoundMixer.Reset();
        VibrationFeedback.Reset();
        Time.Reset();
        Input.Reset();
        PointerRouter.Reset();
        ImmediateLabels.Reset();
        Screen.Reset();
        HostPlayer.Reset();
        Quality.Reset();
        RenderPipeline.Reset();
        StillBatches.Reset();
        ClearFrameDraws();
        Overlay.Clear();
        Preferences.Reset();
        DebugLog.Filter = LogLevel.Info;
    }

    /// <summary>Forgets what was to be drawn for one frame only.</summary>
    static void ClearFrameDraws()
    {
        InstancedDraws.Clear();
        Gizmos.ClearDebugLines();
    }

    static void StepPhysics()
    {
        physicsOwed = Math.Min(physicsOwed + Time.Delta, MaxPhysicsStepsPerFrame * (double)Time.PhysicsStep);
        Time.InPhysicsStep = true;
        for (; physicsOwed >= Time.PhysicsStep - Time.Tolerance; physicsOwed -= Time.PhysicsStep)
        {
            Component.RunAll(Hooks.OnPhysicsStep);
            CharacterMotor.RunAll();
            PhysicsWorld.Step();
        }
        Time.InPhysicsStep = false;
    }

    /// <summary>Brings cameras, particles and layout up to date with the scene, ready to be drawn.</summary>
    static void PrepareView(float seconds)
    {
        ChildLayout.RunAll();
        CameraDirector.RunAll(seconds);
        ParticleSystem.RunAll(seconds);
        TrailRenderer.RunAll(seconds);
        Overlay.Clear();
        InterfaceLayer.DrawAll();
    }

    sealed class Editing : IDisposable
    {
        bool ended;

        public void Dispose()
        {
            if (ended)
                return;

            ended = true;
            if (editors == 1)
                Scene.ForEachComponent(static component => component.Call(component.IsCreated ? Hooks.None : Hooks.OnValidate));
            if (--editors == 0)
                Scene.ForEachComponent(static component => component.Refresh());
        }
    }
}
