/// <summary>The framework's everyday utilities.</summary>
public static partial class CommonQuorvel
{
    static readonly Dictionary<float, WaitSeconds> waitDictionary = [];
    static Camera? _mainCamera;

    /// <summary>The scene's main camera, looked up again only once it is gone.</summary>
    public static Camera? Camera => _mainCamera.IsAlive() ? _mainCamera : _mainCamera = Camera.Main;

    /// <summary>Calls back once after a span of game time, never inside this call. Kill the result to cancel it.</summary>
    public static Tween Invoke(float duration, Action callback)
    {
        float x = 0;
        return Tween.To(() => x, value => x = value, 1, duration).OnComplete(callback);
    }

    /// <summary>The shared wait object of a duration, so that a routine that waits in a loop makes no garbage.</summary>
    public static WaitSeconds GetWait(float time) =>
        waitDictionary.TryGetValue(time, out WaitSeconds? wait) ? wait : waitDictionary[time] = new(time);

    /// <summary>A random index into the declared values of an enumeration.</summary>
    public static int RandomEnum<T>() where T : struct, Enum => SharedRandom.Range(0, Enum.GetValues<T>().Length);
}
