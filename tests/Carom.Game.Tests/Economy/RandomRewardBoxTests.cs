/*
 * Builds a reward box from its template, fills it with a currency reward and compares the name
 * label with the localized currency name followed by the amount.
 */
using Carom.Game.Tests.Data;

namespace Carom.Game.Tests.Economy;

public sealed class RandomRewardBoxTests
{
    public RandomRewardBoxTests() => StaticData.Load();

    // Money is named with its thousands grouped; action points with the plain number.
    [Theory]
    [InlineData(GiftType.SILVER, "RANDOMREWARDBI_MSG01", 12000, "12,000")]
    [InlineData(GiftType.GUILD_POINT, "GUILD_POINT", 1500, "1,500")]
    [InlineData(GiftType.AP_RECOVERY, "AP", 5, "5")]
    [InlineData(GiftType.AP_RECOVERY, "AP", 1500, "1500")]
    public void AnOpenedCurrencyBoxIsNamedWithItsAmount(GiftType type, string nameKey, int amount, string shown)
    {
        var box = CommonTools.AddChild<RandomRewardBoxItem>(null, RandomRewardBoxItem.TemplatePath);
        box.SetInfo(new RandomRewardMgr.RandomRewardBox((int)type, amount, 1), 0, rare: false);
        // The label is found by its path in the template, so renaming Reward or Name there breaks
        // this test and not the naming rule.
        var name = box.Owner.Transform.Find("Reward/Name")!.Owner.Get<Label>()!;
        Assert.Equal($"{Localization.Localize(nameKey)} {shown}", name.Text);
    }
}
