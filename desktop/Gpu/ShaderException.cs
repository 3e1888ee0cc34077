namespace MosaicRoll.Desktop;

/// <summary>A shader did not compile or link. The message is the driver's log.</summary>
sealed class ShaderException(string log) : Exception(log);
