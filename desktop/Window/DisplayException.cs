namespace MosaicRoll.Desktop;

/// <summary>No window can be shown. The message is one line, meant for the player.</summary>
public sealed class DisplayException(string message) : Exception(message);
