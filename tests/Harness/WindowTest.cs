using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using MosaicRoll.Desktop;

namespace MosaicRoll.Tests;

/// <summary>The base of tests that look at what the real renderer draws. They need a display, and fail without one.</summary>
public abstract class WindowTest : SceneTest
{
    // A window belongs to the thread that opened it, and xunit moves between threads, so all tests share one of their own.
    static readonly BlockingCollection<Task> Jobs = StartWindowThread();
    static GameWindow? window;

    /// <summary>Where pictures are left for a person to look at.</summary>
    protected static string ArtifactsFolder { get; } = Path.Combine(RepositoryRoot(), "artifacts");

    /// <summary>
    /// Draws the scene as it stands, at the size of <see cref="Screen"/>, and saves the picture under the test's name.
    /// Run a frame first if the interface, particles or virtual cameras are to show.
    /// </summary>
    protected Texture Draw([CallerMemberName] string name = "")
    {
        Texture picture = WithWindow(window => window.Capture());
        Directory.CreateDirectory(ArtifactsFolder);
        File.WriteAllBytes(Path.Combine(ArtifactsFolder, $"{GetType().Name}.{name}.png"), picture.EncodePng());
        return picture;
    }

    /// <summary>Runs code on the window's thread and waits for it.</summary>
    protected static T WithWindow<T>(Func<GameWindow, T> work)
    {
        var job = new Task<T>(() => work(window ??= OpenWindow()));
        Jobs.Add(job);
        return job.GetAwaiter().GetResult();
    }

    /// <summary>The colour drawn where the main camera sees a point of the world.</summary>
    protected static Color ColorAt(Texture picture, Vector3 point)
    {
        Vector3 pixel = Camera.Main!.WorldToScreen(point);
        return picture[(int)pixel.X, (int)pixel.Y];
    }

    protected static int CountPixels(Texture picture, Func<Color, bool> matches) =>
        Enumerable.Range(0, picture.Width * picture.Height).Count(i => matches(picture[i % picture.Width, i / picture.Width]));

    /// <summary>The largest difference between two colours in red, green or blue.</summary>
    protected static float Difference(Color a, Color b) =>
        Math.Max(Math.Abs(a.R - b.R), Math.Max(Math.Abs(a.G - b.G), Math.Abs(a.B - b.B)));

    protected static void AssertNear(Color expected, Color actual, float tolerance = 0.02f) =>
        Assert.True(Difference(expected, actual) <= tolerance, $"Expected {expected} but found {actual}.");

    static GameWindow OpenWindow()
    {
        // Opening reports the window's own size, but the screen is the test's to set.
        var (width, height, safeArea, mouse) = (Screen.Width, Screen.Height, Screen.SafeArea, Input.MousePresent);
        var opened = new GameWindow("Window tests", hidden: true);
        Screen.Resize(width, height, safeArea);
        Input.MousePresent = mouse;
        return opened;
    }

    static BlockingCollection<Task> StartWindowThread()
    {
        BlockingCollection<Task> jobs = [];
        new Thread(() =>
        {
            foreach (Task job in jobs.GetConsumingEnumerable())
                job.RunSynchronously();
        })
        { IsBackground = true }.Start();
        return jobs;
    }

    static string RepositoryRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "MosaicRoll.slnx")))
            folder = folder.Parent ?? throw new DirectoryNotFoundException("The tests are not inside the repository.");
        return folder.FullName;
    }
}
