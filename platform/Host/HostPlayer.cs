namespace MosaicRoll.Platform;

/// <summary>The kinds of player that the program can run on.</summary>
public enum PlayerKind
{
    Desktop,
    Android,
    IPhone,
    Web,
}

/// <summary>What the program is running on.</summary>
public static class HostPlayer
{
    public static PlayerKind Kind { get; internal set; } = Detect();

    internal static void Reset() => Kind = Detect();

    static PlayerKind Detect() =>
        OperatingSystem.IsBrowser() ? PlayerKind.Web
        : OperatingSystem.IsAndroid() ? PlayerKind.Android
        : OperatingSystem.IsIOS() ? PlayerKind.IPhone
        : PlayerKind.Desktop;
}
