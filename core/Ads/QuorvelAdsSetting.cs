/// <summary>A game's advertising units on the two phone platforms, and the day on which advertisements may start.</summary>
public sealed class QuorvelAdsSetting : Asset
{
    /// <summary>An 11-character prefix and a 16-digit publisher number, to be followed by a 10-digit unit number.</summary>
    const string Placeholder = "placeholder0000000000000000/";

    public string adUnitIdIOS = "";
    public string banner = Placeholder + "0000000001";
    public string interstitial = Placeholder + "0000000002";
    public string rewarded = Placeholder + "0000000003";

    public string adUnitIdAndroid = "";
    public string bannerAndroid = Placeholder + "0000000004";
    public string interstitialAndroid = Placeholder + "0000000005";
    public string rewardedAndroid = Placeholder + "0000000006";

    public int showAfterDays = 30;

    /// <summary>The moment from which <see cref="showAfterDays"/> counts.</summary>
    public UDateTime overTime = new();

    public QuorvelAdsSetting() => Name = nameof(QuorvelAdsSetting);

    /// <summary>Whether the wait is over by the device's clock.</summary>
    public bool ShowAds() => ShowAds(DateTime.Now);

    internal bool ShowAds(DateTime now) => (now - overTime.dateTime).TotalDays > showAfterDays;
}
