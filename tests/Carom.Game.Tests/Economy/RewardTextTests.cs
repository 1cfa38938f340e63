using Carom.Game.Economy;
using Carom.Game.Tests.Data;

namespace Carom.Game.Tests.Economy;

public sealed class RewardTextTests
{
    public RewardTextTests() => StaticData.Load();

    /// <summary>A named reward reads as its name in a sentence: the weapon's kind word is the armoury's "Weapons".</summary>
    [Theory]
    [InlineData(GiftType.ITEM, 10030, "Summon Ticket")]
    [InlineData(GiftType.CHARACTER, 5010, "Tam")]
    [InlineData(GiftType.WEAPON, 1000, "Worn Sword")]
    [InlineData(GiftType.SOULSTONE, 5010, "Soulstones of Tam")]
    [InlineData(GiftType.SILVER, 20000, "20,000 Silver")]
    public void ARewardReadsAsItsNameOrAmount(GiftType type, int value, string text) =>
        Assert.Equal(text, RewardHelp.GetRewardText(type, value));
}
