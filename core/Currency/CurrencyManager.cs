namespace Quorvel;

/// <summary>
/// The player's gold and gems: pays and earns them, shows them, and announces every change on the bus.
/// Wherever it is taken, <c>t</c> is the length of the label's count, 0 meaning <see cref="time"/>.
/// </summary>
public sealed class CurrencyManager : Singleton<CurrencyManager>
{
    const string GoldKey = "myGold", GemKey = "myGem", StoredOnceKey = "myGoldGem";

    /// <summary>Shows 1500 as "1.5K".</summary>
    public bool useKmb;

    /// <summary>Keeps the balances from one run to the next.</summary>
    public bool lockGG;

    public bool hasGold = true;
    public int myGold = 100;
    public Label? goldText;

    public bool hasGem;
    public int myGem;
    public Label? gemText;

    /// <summary>The seconds that a label's count takes, from 0.2 to 1.</summary>
    public float time = 0.2f;

    /// <summary>An extra display, told the new balance, the one before and the length of the count.</summary>
    public Action<int, int, float>? CustomGoldUI, CustomGemUI;

    readonly CountUps cacheUpdate = new();
    int setDefaultGold, setDefaultGem;

    public int Gold => myGold;

    public int Gem => myGem;

    /// <summary>Pays, or returns false and changes nothing if the balance is short.</summary>
    public bool PayGold(int gold, float t = 0) => ChangeGold(Payment.Cost(gold), t);

    public void GetGold(int gold, float t = 0) => ChangeGold(Payment.Income(gold), t);

    /// <summary>Pays a positive amount and earns a negative one.</summary>
    public bool AutoGold(int gold, float t = 0) => ChangeGold(Payment.BySign(gold), t);

    /// <inheritdoc cref="PayGold"/>
    public bool PayGem(int gem, float t = 0) => ChangeGem(Payment.Cost(gem), t);

    public void GetGem(int gem, float t = 0) => ChangeGem(Payment.Income(gem), t);

    /// <inheritdoc cref="AutoGold"/>
    public bool AutoGem(int gem, float t = 0) => ChangeGem(Payment.BySign(gem), t);

    /// <summary>Goes back to the balances that the scene starts with.</summary>
    public void Reset()
    {
        Preferences.Delete(GoldKey);
        Preferences.Delete(GemKey);
        Preferences.Delete(StoredOnceKey);
        (myGold, myGem) = (setDefaultGold, setDefaultGem);
        EventManager.GameType.Remove(GameStart);
        Init();

        // Announced as coming from the new balance, so that counters jump to it.
        EventManager.GoldChange.Raise(false, myGold, myGold);
        EventManager.GemChange.Raise(false, myGem, myGem);
    }

    protected override void OnStart()
    {
        (setDefaultGold, setDefaultGem) = (myGold, myGem);
        Init();
    }

    void Init()
    {
        if (lockGG)
        {
            if (Preferences.GetInt(StoredOnceKey) <= 0)
            {
                SaveGold();
                Preferences.SetInt(StoredOnceKey, 1);
            }
            (myGold, myGem) = (StoredOr(GoldKey, myGold), StoredOr(GemKey, myGem));
        }
        EventManager.GameType.Add(GameStart);
        GameStart(false);

        static int StoredOr(string key, int ifNegative) => Preferences.GetInt(key) is >= 0 and var stored ? stored : ifNegative;
    }

    void GameStart(bool _)
    {
        if (hasGold)
            UpdateUI(goldText, myGold, myGold, 0);
        if (hasGem)
            UpdateUI(gemText, myGem, myGem, 0);
        CustomGoldUI?.Invoke(myGold, myGold, 0);
        CustomGemUI?.Invoke(myGem, myGem, 0);
    }

    bool ChangeGold(Payment payment, float t) => Change(ref myGold, payment, EventManager.GoldChange, goldText, CustomGoldUI, t);

    bool ChangeGem(Payment payment, float t) => Change(ref myGem, payment, EventManager.GemChange, gemText, CustomGemUI, t);

    bool Change(
        ref int balance, Payment payment, Signal<bool, int, int> changed, Label? label, Action<int, int, float>? customUI, float t)
    {
        int previous = balance;
        if (!payment.TryApplyTo(ref balance))
            return false;

        changed.Raise(payment.IsIncome, payment.Amount, previous);
        UpdateUI(label, balance, previous, t);
        customUI?.Invoke(balance, previous, t);
        return true;
    }

    void UpdateUI(Label? label, int g, int o, float t)
    {
        if (lockGG)
            SaveGold();
        if (label.IsAlive())
            cacheUpdate.Start(label, o, g, t == 0 ? time : t, count => label.Text = CountUps.Format(count, useKmb));
    }

    void SaveGold()
    {
        Preferences.SetInt(GoldKey, myGold);
        Preferences.SetInt(GemKey, myGem);
    }
}
