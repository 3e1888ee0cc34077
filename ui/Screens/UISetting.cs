/// <summary>The currencies that a game can have, as bit numbers of <see cref="UISetting.gameCurrency"/>.</summary>
public enum GameCurrencyType
{
    Energy,
    Gold,
    Gem,
}

/// <summary>How the player steers.</summary>
public enum PlayerCtrlEnum
{
    Joystick,
    LeftRight,
    Click,
    Custom,
}

/// <summary>What a game's canvas screens are to offer.</summary>
public sealed class UISetting
{
    /// <summary>A bit for each <see cref="GameCurrencyType"/> in use.</summary>
    public int gameCurrency;

    public bool showSetting;

    /// <summary>Shows the counters' buy buttons.</summary>
    public bool showBuy;

    /// <summary>The scheme that the how-to-play note explains.</summary>
    public PlayerCtrlEnum playerCtrlType;
}
