using Quorvel;

namespace UINormal;

/// <summary>The lobby. It hides the counters and buttons that the settings rule out, and opens the setting panel.</summary>
public sealed class UINormalLobby : UINormalBase
{
    public ButtonConnect settingPlane = new();
    public CurrencyConnect energy = new(), gold = new(), gem = new();

    /// <summary>Only its body is used.</summary>
    public CurrencyConnect settingBtn = new();

    protected override void OnCreate() => settingPlane.settingBtn.Clicked.Add(settingPlane.ShowOrHideSettingPlane);

    protected override void OnStart()
    {
        Trim(energy, GameCurrencyType.Energy);
        Trim(gold, GameCurrencyType.Gold);
        Trim(gem, GameCurrencyType.Gem);
        if (!SettingOrDefaults.showSetting)
            settingBtn.body?.SetActive(false);
    }

    void Trim(CurrencyConnect counter, GameCurrencyType currency)
    {
        if (!SettingOrDefaults.gameCurrency.CompareLayer((int)currency))
            counter.body?.SetActive(false);
        if (!SettingOrDefaults.showBuy)
            counter.add?.SceneObject.SetActive(false);
    }
}
