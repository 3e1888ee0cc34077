namespace MosaicRoll.Platform;

/// <summary>What the player asks of a third-person character, kept on its object for whatever moves it.</summary>
[RunTime]
public sealed class ThirdPersonInput : Component
{
    /// <summary>Right and forward as the camera sees them, each from -1 to 1.</summary>
    public Vector2 Move { get; set; }

    /// <summary>Stays set until the character clears it.</summary>
    public bool Jump { get; set; }

    /// <summary>The character is to face against its movement.</summary>
    public bool WalksBackwards { get; set; }
}
