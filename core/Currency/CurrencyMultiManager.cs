using System.Globalization;

namespace Quorvel;

/// <summary>
/// Gold and gems for each player of a match, of which the protagonist's are shown. Nothing is stored.
/// Wherever it is taken, <c>t</c> is the length of the label's count, 0 meaning <see cref="time"/>.
/// </summary>
public sealed class CurrencyMultiManager : Singleton<CurrencyMultiManager>
{
    /// <summary>Mirrors gold into the score list.</summary>
    public bool WithScore;

    /// <summary>The protagonist.</summary>
    public Transform? player;

    public bool hasGold = true;
    public Label? goldText;

    /// <summary>The gold that a player joins with.</summary>
    public int defaultGold = 100;

    public bool hasGem;
    public Label? gemText;

    /// <summary>The seconds that a label's count takes, from 0.2 to 1.</summary>
    public float time = 0.2f;

    public PlayerJoin? JoinAction;
    public GoldChange? GoldChangeAction;

    readonly CountUps cacheUpdate = new();

    /// <summary>Hears of a player that has joined, with its starting gold.</summary>
    public delegate void PlayerJoin(Transform p, int gold);

    /// <summary>Hears of a player's new gold balance.</summary>
    public delegate void GoldChange(Transform p, int gold);

    public Dictionary<Transform, int> GoldList { get; } = [];

    /// <summary>Joining opens no gem balance: add one here for each player that is to have gems.</summary>
    public Dictionary<Transform, int> GemList { get; } = [];

    /// <summary>Gives a player its starting gold, unless it has already joined.</summary>
    public void Join(Transform p, bool protagonist)
    {
        if (!GoldList.TryAdd(p, defaultGold))
            return;

        JoinAction?.Invoke(p, defaultGold);
        if (protagonist)
            player = p;
        if (WithScore)
            p.JoinScore(protagonist, protagonist ? Color.Blue : Color.Red, defaultGold);
    }

    /// <summary>Pays, or returns false and changes nothing if the player has no balance or a short one.</summary>
    public bool PayGold(Transform? target, int gold, float t = 0) => ChangeGold(target, Payment.Cost(gold), t);

    public void GetGold(Transform? target, int gold, float t = 0) => ChangeGold(target, Payment.Income(gold), t);

    /// <summary>Pays a positive amount and earns a negative one.</summary>
    public bool AutoGold(Transform? target, int gold, float t = 0) => ChangeGold(target, Payment.BySign(gold), t);

    /// <inheritdoc cref="PayGold"/>
    public bool PayGem(Transform? target, int gem, float t = 0) => ChangeGem(target, Payment.Cost(gem), t);

    public void GetGem(Transform? target, int gem, float t = 0) => ChangeGem(target, Payment.Income(gem), t);

    /// <inheritdoc cref="AutoGold"/>
    public bool AutoGem(Transform? target, int gem, float t = 0) => ChangeGem(target, Payment.BySign(gem), t);

    /// <summary>Takes and returns all of a player's gold, or -1 if it has not joined. Label and score stay as they are.</summary>
    public int BleedYouDry(Transform? target)
    {
        if (target is null || !GoldList.TryGetValue(target, out int previous))
            return -1;

        GoldList[target] = 0;
        GoldChangeAction?.Invoke(target, 0);
        EventManager.GoldChange.Raise(false, 0, previous);
        return previous;
    }

    protected override void OnStart() => EventManager.GameType.Add(GameStart);

    void GameStart(bool _)
    {
        if (player is null)
            return;

        if (hasGold && GoldList.TryGetValue(player, out int gold))
            UpdateUI(goldText, gold, 0);
        if (hasGem && GemList.TryGetValue(player, out int gem))
            UpdateUI(gemText, gem, 0);
    }

    bool ChangeGold(Transform? target, Payment payment, float t)
    {
        if (target is null || !Change(GoldList, target, payment, GoldChangeAction, EventManager.GoldChange, goldText, t))
            return false;

        if (WithScore && payment.IsIncome)
            target.AddScore(payment.Amount);
        else if (WithScore)
            target.SubScore(payment.Amount);
        return true;
    }

    bool ChangeGem(Transform? target, Payment payment, float t) =>
        target is not null && Change(GemList, target, payment, callback: null, EventManager.GemChange, gemText, t);

    bool Change(
        Dictionary<Transform, int> balances, Transform target, Payment payment,
        GoldChange? callback, Signal<bool, int, int> changed, Label? label, float t)
    {
        if (!balances.TryGetValue(target, out int balance))
            return false;

        int previous = balance;
        if (!payment.TryApplyTo(ref balance))
            return false;

        balances[target] = balance;
        callback?.Invoke(target, balance);
        changed.Raise(payment.IsIncome, payment.Amount, previous);

        // Looked up anew, because a listener may have paid in its turn.
        if (target == player)
            UpdateUI(label, balances.GetValueOrDefault(target), t);
        return true;
    }

    void UpdateUI(Label? label, int g, float t)
    {
        if (!label.IsAlive())
            return;

        int shown = int.TryParse(label.Text, CultureInfo.InvariantCulture, out int number) ? number : 0;
        cacheUpdate.Start(label, shown, g, t == 0 ? time : t, count => label.Text = CountUps.Format(count));
    }
}
