namespace Quorvel.UiPanelKit;

/// <summary>The currency that an upgrade is paid in.</summary>
public enum SpendType
{
    Gold,
    Gem,
}

/// <summary>The prices and wording that the upgrade buttons of one kind share.</summary>
public sealed class UiPanelButtonSetting
{
    /// <summary>The price at level 1.</summary>
    public int defaultGold = 100;

    /// <summary>Goes before the price.</summary>
    public string? prefix = "$";

    /// <summary>What each level adds to the price, as a share of <see cref="defaultGold"/>.</summary>
    public float up = 0.1f;

    /// <summary>Shows 1500 as "1.5K".</summary>
    public bool useKmb;

    /// <summary>The level at which the button stops; 0 or less for none.</summary>
    public int maxLevel;

    /// <summary>Takes the place of the price at <see cref="maxLevel"/>.</summary>
    public string? maxText = "Max";

    public SpendType type;

    /// <summary>Called after each check that finds the price affordable.</summary>
    public Action? otherCheck;
}
