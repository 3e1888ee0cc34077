namespace MosaicRoll.Platform;

/// <summary>The text that the user can paste. The window keeps the system's clipboard in step with it.</summary>
public static class Clipboard
{
    /// <summary>Raised with each text that is copied.</summary>
    public static event Action<string>? Copied;

    public static void Copy(string text) => DebugLog.GuardEach(Copied, text);
}
