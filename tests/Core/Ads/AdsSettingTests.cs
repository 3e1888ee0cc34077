/*
 * Checks when ads may start and that the default units have the right form.
 */
namespace MosaicRoll.Tests.Core;

public sealed class AdsSettingTests
{
    /// <summary>
    /// Thirty days are 2,592,000 seconds: at exactly that moment nothing is shown, one second later
    /// it is. A wait of -1 day ended a day before the start, so even a second before the start
    /// counts as later.
    /// </summary>
    [Theory]
    [InlineData(30, 30 * 86400, false)]
    [InlineData(30, 30 * 86400 + 1, true)]
    [InlineData(0, 1, true)]
    [InlineData(-1, -1, true)]
    public void Ads_start_strictly_after_the_wait(int days, int secondsLater, bool shown)
    {
        DateTime authored = new(2024, 3, 4);
        var setting = new QuorvelAdsSetting { overTime = authored, showAfterDays = days };

        Assert.Equal(shown, setting.ShowAds(authored.AddSeconds(secondsLater)));
    }

    [Fact]
    public void A_new_asset_holds_well_formed_units_and_shows_nothing_yet()
    {
        var ads = new QuorvelAdsSetting();

        Assert.False(ads.ShowAds());
        Assert.All(
            [ads.banner, ads.interstitial, ads.rewarded, ads.bannerAndroid, ads.interstitialAndroid, ads.rewardedAndroid],
            unit => Assert.Matches(@"^\D{11}\d{16}/\d{10}$", unit));
    }
}
