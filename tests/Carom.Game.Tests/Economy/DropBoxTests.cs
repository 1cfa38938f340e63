using Carom.Game.Tests.Data;

namespace Carom.Game.Tests.Economy;

public sealed class DropBoxTests
{
    public DropBoxTests() => StaticData.Load();

    // Guild points show their amount, as in every other reward slot, where the box once stayed empty when opened.
    [Theory]
    [InlineData(GiftType.GUILD_POINT, 300, "300")]
    [InlineData(GiftType.SILVER, 12000, "12,000")]
    public void AnOpenedBoxOfACurrencyShowsItsAmount(GiftType type, int amount, string shown)
    {
        var box = CommonTools.AddChild<DropBoxOpenItem>(null, DropBoxOpenItem.TemplatePath);
        box.UpdateRewardSlot(type, amount, 1, 0);
        var money = Assert.Single(box.Owner.GetAllInChildren<EnterRewardSlotMoney>(includeInactive: true));
        Assert.True(money.Owner.ActiveInHierarchy);
        Assert.Equal(shown, money.uiLabel.Text);
    }
}
