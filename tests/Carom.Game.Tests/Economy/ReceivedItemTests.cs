/*
 * Hands a soul stone item to ItemHelper as a gift box would and reads the hero's total back from
 * the shared UserDB, which the constructor empties first.
 */
using Carom.Game.Tests.Data;
using static Carom.Game.Tests.Net.Replies;

namespace Carom.Game.Tests.Economy;

public sealed class ReceivedItemTests
{
    private const int SoulStoneItem = 1601;
    private const int Hero = 1293;

    private readonly UserDB player;

    public ReceivedItemTests()
    {
        StaticData.Load();
        player = UserDB.instance;
        player.LoadSoulStoneInfo([]);
    }

    [Theory]
    [InlineData("", null)]
    [InlineData(",'CHARACTER_ID':1293", null)]
    [InlineData(",'NUM':7", null)]
    [InlineData(",'CHARACTER_ID':1293,'NUM':0", null)]
    [InlineData(",'CHARACTER_ID':1293,'NUM':7", 7)]
    public void ASoulStoneItemSetsTheTotalOnlyWhenItNamesTheHeroAndTheCount(string keys, int? total)
    {
        ItemHelper.OnGetItem(
            Section($"{{'ITEM_ID':{SoulStoneItem},'ITEM_CNT':1{keys}}}"),
            ItemHelper.OnGetItem_GetType.GIFTBOX,
            null
        );
        // A missing entry reads as null, so a NUM of 0 must leave no entry at all; the 7 comes
        // from NUM, not from ITEM_CNT.
        Assert.Equal(total, player.soulstoneinfo.TryGetValue(Hero, out var held) ? held : null);
    }
}
