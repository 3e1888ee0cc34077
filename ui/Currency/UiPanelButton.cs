namespace Quorvel.UiPanelKit;

/// <summary>
/// An upgrade over one element of a document, which holds a button "Button" and the labels "spend" and "name". It shows
/// the next price and can be clicked while the player can pay. Its level is stored under the element's name.
/// </summary>
public sealed class UiPanelButton
{
    public readonly DocumentElement self;
    public readonly DocumentButton btn;

    /// <summary>Whether the next level can be bought.</summary>
    public readonly Vc<bool> Enable = new(true);

    bool sells;

    /// <param name="self">The element.</param>
    /// <param name="s">Its prices.</param>
    /// <param name="t">A title, which the price then replaces.</param>
    /// <param name="n">The upgrade's name; none keeps the document's.</param>
    /// <param name="call">Goes to <see cref="Add"/>. Without it the button sells nothing until that is called.</param>
    public UiPanelButton(DocumentElement self, UiPanelButtonSetting s, string? t = null, string? n = null, Action? call = null)
    {
        (this.self, Setting) = (self, s);
        btn = self.Find<DocumentButton>("Button")!;
        Title = self.Find<DocumentLabel>("spend")!;
        Name = self.Find<DocumentLabel>("name")!;
        if (!string.IsNullOrEmpty(t))
            Title.Text = t;
        if (!string.IsNullOrEmpty(n))
            Name.Text = n;
        if (call is not null)
            Add(call);

        Enable.ValueChanged += SetEnable;
        CheckGold();
        (PaysGems ? EventManager.GemChange : EventManager.GoldChange).Add(CurrencyChange);
    }

    /// <summary>Shows the price.</summary>
    public DocumentLabel Title { get; }

    public DocumentLabel Name { get; }

    public UiPanelButtonSetting Setting { get; }

    bool PaysGems => Setting.type == SpendType.Gem;

    int Level => Math.Max(Preferences.GetInt(self.Name), 1);

    /// <summary>Brings the button up to date and returns the price of the next level, or 0 at the cap.</summary>
    public int CheckGold()
    {
        if (Setting.maxLevel > 0 && Level >= Setting.maxLevel)
        {
            Enable.Value = false;
            Title.Text = Setting.maxText ?? "";
            return 0;
        }

        int price = PriceAt(Level);
        bool affordable = (PaysGems ? CurrencyManager.I.Gem : CurrencyManager.I.Gold) >= price;
        Enable.Value = affordable;
        Title.Text = Setting.prefix + CountUps.Format(price, Setting.useKmb);
        if (affordable)
            Setting.otherCheck?.Invoke();
        return price;
    }

    /// <summary>Makes a click buy a level and then call back. However many callbacks there are, a click buys once.</summary>
    public void Add(Action call)
    {
        if (!sells)
            btn.Activated.Add(Buy);
        sells = true;
        btn.Activated.Add(call);
    }

    /// <summary>Drops a callback. A click still buys.</summary>
    public void Remove(Action call) => btn.Activated.Remove(call);

    /// <summary>Goes back to level 1, without a refund.</summary>
    public void Reset()
    {
        Preferences.Delete(self.Name);
        CheckGold();
    }

    /// <summary>Undoes the last purchase, if there is one, and refunds it.</summary>
    public void Revert()
    {
        int before = Level - 1;
        Preferences.SetInt(self.Name, before);
        if (before > 0 && PaysGems)
            CurrencyManager.I.GetGem(PriceAt(before));
        else if (before > 0)
            CurrencyManager.I.GetGold(PriceAt(before));
        CheckGold();
    }

    public void CurrencyChange(bool gained, int amount, int previous) => CheckGold();

    public void SetEnable() => btn.Enabled = Enable.Value;

    int PriceAt(int level) => CurrencyMath.Level(level, Setting.defaultGold, Setting.up);

    void Buy()
    {
        int price = CheckGold();
        if (!Enable.Value || !(PaysGems ? CurrencyManager.I.PayGem(price) : CurrencyManager.I.PayGold(price)))
            return;

        Preferences.SetInt(self.Name, Level + 1);
        CheckGold();
    }
}
