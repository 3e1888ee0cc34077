namespace Quorvel;

/// <summary>One player's entry in the score list.</summary>
public sealed class PlayerScore
{
    public Transform player = null!;

    /// <summary>This is the local player.</summary>
    public bool protagonist;

    /// <summary>The colour of the player's row.</summary>
    public Color color;

    public int score;

    /// <summary>Scoring is stopped: changes are ignored.</summary>
    public bool dead;

    /// <summary>How often scoring has been stopped.</summary>
    public int deadTimes;
}
