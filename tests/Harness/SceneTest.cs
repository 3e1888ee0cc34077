using System.Reflection;
using Quorvel;

[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace MosaicRoll.Tests;

/// <summary>
/// The base of every test that touches the engine. It starts from an empty scene, an empty data folder and a fixed
/// random seed, and it fails if an exception was logged.
/// </summary>
public abstract class SceneTest : IDisposable
{
    protected const float Frame = 1 / 60f;

    readonly DirectoryInfo dataFolder = Directory.CreateTempSubdirectory("mosaic-roll-test-");
    readonly List<(LogLevel Level, string Text)> log = [];

    protected SceneTest()
    {
        DebugLog.Terminal = TextWriter.Null;
        DebugLog.Written += Record;
        DataFolder.Path = dataFolder.FullName;
        ResetProcess();
    }

    /// <summary>Every line logged so far.</summary>
    protected List<string> Logged => [.. log.Select(line => line.Text)];

    public virtual void Dispose()
    {
        ResetProcess();
        DebugLog.Written -= Record;
        dataFolder.Delete(recursive: true);
        GC.SuppressFinalize(this);
        if (TakeExceptions() is [var first, ..])
            Assert.Fail($"An exception was logged: {first}");
    }

    /// <summary>Puts all process-wide state back as a fresh start of the program finds it. Files stay.</summary>
    protected static void ResetProcess()
    {
        Engine.Reset();
        SharedRandom.Seed(1);
        DoJob.NoJobs = false;
        DictPool.instance = null!;
        RandomMaterals.ids = null;
        LevelTutorialLine.Current = null;
        GlobalVariables.GetAll().Clear();
        FieldInfo[] gestures = typeof(FingerZoomManager).GetFields(BindingFlags.Public | BindingFlags.Static);
        foreach (FieldInfo busEvent in typeof(EventManager).GetFields().Concat(gestures))
            busEvent.FieldType.GetMethod(nameof(Signal.Clear))!.Invoke(busEvent.GetValue(null), null);
    }

    protected static void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
            Engine.Step(Frame);
    }

    protected static void Run(float seconds, float frame = Frame)
    {
        for (int i = 0; i < MathF.Round(seconds / frame); i++)
            Engine.Step(frame);
    }

    /// <summary>Runs frames until a condition holds and returns the seconds that took; fails if it takes too long.</summary>
    protected static float RunUntil(Func<bool> condition, float atMostSeconds = 10)
    {
        int frames = 0;
        for (; !condition(); frames++)
        {
            Assert.True(frames * Frame < atMostSeconds, $"Still waiting after {atMostSeconds} seconds.");
            Step();
        }
        return frames * Frame;
    }

    /// <summary>Puts a component on a new object, named after its type.</summary>
    protected static T Place<T>(T component, Vector3 position = default, Transform? parent = null) where T : Component
    {
        var holder = new SceneObject(typeof(T).Name, parent);
        holder.Transform.Position = position;
        return holder.Add(component);
    }

    protected static Camera PlaceMainCamera(Vector3 position, Vector3 lookAt)
    {
        Camera camera = Place(new Camera(), position);
        camera.SceneObject.Tag = Camera.MainTag;
        camera.Transform.LookAt(lookAt);
        return camera;
    }

    /// <summary>Moves the mouse or a finger as the window would report it, and runs a frame.</summary>
    protected static void Point(PointerAction action, Vector2 at, int pointer = PointerEvent.Mouse)
    {
        Input.Post(new(pointer, action, at));
        Step();
    }

    protected static void Click(Vector2 at)
    {
        Point(PointerAction.Press, at);
        Point(PointerAction.Release, at);
    }

    protected static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected} but found {actual}.");

    protected static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 1e-3f) =>
        AssertNear(new Vector3(expected, 0), new Vector3(actual, 0), tolerance);

    /// <summary>Fails if <paramref name="work"/> allocates every time it is done.</summary>
    protected static void AssertNoGarbage(Action work) => AssertNoGarbage(prepare: () => { }, work);

    /// <summary>Fails if <paramref name="work"/> allocates every time it is done after an unmeasured <paramref name="prepare"/>.</summary>
    protected static void AssertNoGarbage(Action prepare, Action work)
    {
        // One reading proves nothing: a first go fills caches, and a background collection that happens to be under way
        // counts the unused rest of the thread's 8 KB allocation buffer as spent.
        const int Tries = 4;
        long least = long.MaxValue;
        for (int i = 0; i < Tries && least > 0; i++)
        {
            prepare();
            long before = GC.GetAllocatedBytesForCurrentThread();
            work();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.True(least == 0, $"Each of {Tries} tries allocated at least {least} bytes.");
    }

    protected List<string> LoggedAt(LogLevel level) => [.. log.Where(line => line.Level == level).Select(line => line.Text)];

    /// <summary>Returns the exceptions logged so far, which then no longer fail the test.</summary>
    protected List<string> TakeExceptions()
    {
        List<string> taken = LoggedAt(LogLevel.Exception);
        log.RemoveAll(line => line.Level == LogLevel.Exception);
        return taken;
    }

    void Record(LogLevel level, string text) => log.Add((level, text));
}
