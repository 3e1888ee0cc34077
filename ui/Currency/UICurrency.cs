namespace Quorvel.UiPanelKit;

/// <summary>
/// A document's gold and gem counter: the element "Currency", whose "GoldBox" and "GemBox" each hold a label "text".
/// It must start after the <see cref="CurrencyManager"/> has loaded the balances.
/// </summary>
public sealed class UICurrency : UiPanelKitBase
{
    const string HideClass = "hide";

    /// <summary>Shows 1500 as "1.5K".</summary>
    public bool useKmb;

    /// <summary>Whether that currency's box is shown.</summary>
    public bool Gold, Gem;

    /// <summary>The seconds that a count takes, from 0.2 to 1.</summary>
    public float time = 0.2f;

    [RunTime] public DocumentLabel goldLabel = null!, gemLabel = null!;

    readonly CountUps cacheUpdate = new();

    /// <summary>Shows both balances at once.</summary>
    public void SetDefaultGold()
    {
        goldLabel.Text = CountUps.Format(CurrencyManager.I.Gold, useKmb);
        gemLabel.Text = CountUps.Format(CurrencyManager.I.Gem, useKmb);
    }

    /// <summary>Counts from the earlier balance <paramref name="i"/> to the present one.</summary>
    public void GoldTextChange(bool spend, int gold, int i) => AnimationNumber(goldLabel, CurrencyManager.I.Gold, i, 0);

    /// <inheritdoc cref="GoldTextChange"/>
    public void GemTextChange(bool spend, int gem, int i) => AnimationNumber(gemLabel, CurrencyManager.I.Gem, i, 0);

    /// <summary>Counts from <paramref name="i"/> to <paramref name="g"/>; a length of 0 means <see cref="time"/>.</summary>
    public void AnimationNumber(DocumentLabel gText, int g, int i, float t) =>
        cacheUpdate.Start(gText, i, g, t == 0 ? time : t, count => gText.Text = CountUps.Format(count, useKmb));

    protected override void OnStart()
    {
        Q<DocumentElement>("Currency")!.SetClass(HideClass, false);
        (goldLabel, gemLabel) = (SetUpBox("GoldBox", Gold), SetUpBox("GemBox", Gem));
        SetDefaultGold();
        EventManager.GoldChange.Add(GoldTextChange);
        EventManager.GemChange.Add(GemTextChange);
    }

    DocumentLabel SetUpBox(string name, bool shown)
    {
        DocumentElement box = Q<DocumentElement>(name)!;
        if (!shown)
            box.SetClass(HideClass, true);
        return box.Find<DocumentLabel>("text")!;
    }
}
