/*
 * Checks that gifts taken from a server reply reach the player's account in UserDB, through
 * ApplyOne for a single gift and ApplyAll for a batch. Each test writes the gift as reply text,
 * applies it and reads crystals, heroes, weapons or item counts back from the same player object.
 * That object is a shared instance, so the constructor clears the parts that are compared with
 * fixed totals.
 */
using Carom.Game.Tests.Data;
using static Carom.Game.Tests.Net.Replies;

namespace Carom.Game.Tests.Economy;

public sealed class GiftApplierTests
{
    private readonly UserDB player;

    public GiftApplierTests()
    {
        StaticData.Load();
        player = UserDB.instance;
        // An empty list clears the roster, without which heroes from an earlier test would add to
        // the count of 2 expected after several tickets.
        player.LoadUserCharacterList([]);
        (player.crystal, player.crystal_paid) = (0, 0);
    }

    /// <summary>
    /// Paid crystals are part of the total and not an addition to it: with the flag true both
    /// figures are 10, and with the flag false or missing only the total rises.
    /// </summary>
    [Theory]
    [InlineData("{'GIFT_TYPE':2,'GIFT_VALUE':10}", 0)]
    [InlineData("{'GIFT_TYPE':2,'GIFT_VALUE':10,'CRYSTAL_PAID':false}", 0)]
    [InlineData("{'GIFT_TYPE':2,'GIFT_VALUE':10,'CRYSTAL_PAID':true}", 10)]
    public void CrystalsTakenAloneArePaidOnlyWhenTheGiftSaysSo(string gift, int paid)
    {
        GiftApplier.ApplyOne(Section(gift), new SceneObject("Box").Transform);
        Assert.Equal((10, paid), (player.crystal, player.crystal_paid));
    }

    [Fact]
    public void AHeroItemTakenWithTheOthersJoinsTheRosterAsItDoesAlone()
    {
        GiftApplier.ApplyAll(
            Section(
                "{'GIFT_TYPE':4,'GIFT_VALUE':1502,'ITEM':{'ITEM_ID':1502,'ITEM_CNT':1,"
                    + "'NEWCHAR':{'CHARACTER_SRL':77,'CHARACTER_ID':1013,'STRENGTH_GRADE':0}}}"
            )
        );
        // The lookup goes by the hero's own serial, CHARACTER_SRL 77, and not by CHARACTER_ID
        // 1013, which names the kind of hero.
        Assert.NotNull(player.GetUserOwnedCharacter(77));
    }

    [Fact]
    public void TicketsTakenWithTheOthersBringWhatTheServerDrewAndStayOutOfTheBag()
    {
        GiftApplier.ApplyAll(
            Section(
                "{'GIFT_TYPE':4,'GIFT_VALUE':1003,'ITEM':{'ITEM_ID':1003,'ITEM_CNT':1,"
                    + "'NEWCHAR':{'CHARACTER_SRL':78,'CHARACTER_ID':1343,'STRENGTH_GRADE':0}}}"
            )
        );
        GiftApplier.ApplyAll(
            Section(
                "{'GIFT_TYPE':4,'GIFT_VALUE':1101,'ITEM':{'ITEM_ID':1101,'ITEM_CNT':1,"
                    + "'WEAPON':{'WEAPON_SRL':5,'WEAPON_ID':1302,'STRENGTH_GRADE':0,'EQUIP_CHARACTER_SRL':0}}}"
            )
        );
        Assert.Equal(1343, player.GetUserOwnedCharacter(78)?.characterID);
        Assert.Equal(1302, player.GetUserOwnedWeapon(5)?.weaponID);
        Assert.Equal((0, 0), (player.GetItemCount(1003), player.GetItemCount(1101)));
    }

    [Fact]
    public void SeveralTicketsTakenWithTheOthersBringEveryDrawThatTheirRecordLists()
    {
        // Weapons are not cleared in the constructor, so the test compares with the count before
        // the gifts and not with a fixed number.
        var weapons = player.GetTotalWeaponCount();
        GiftApplier.ApplyAll(
            Section(
                "{'GIFT_TYPE':4,'GIFT_VALUE':1003,'GIFT_COUNT':2,'ITEM':{'ITEM_ID':1003,'ITEM_CNT':2,"
                    + "'NEWCHAR':{'CHARACTER_SRL':81,'CHARACTER_ID':1343,'STRENGTH_GRADE':0},'NEWCHAR_LIST':["
                    + "{'CHARACTER_SRL':81,'CHARACTER_ID':1343,'STRENGTH_GRADE':0},"
                    + "{'CHARACTER_SRL':82,'CHARACTER_ID':1013,'STRENGTH_GRADE':0}]}}"
            )
        );
        GiftApplier.ApplyAll(
            Section(
                "{'GIFT_TYPE':4,'GIFT_VALUE':1101,'GIFT_COUNT':2,'ITEM':{'ITEM_ID':1101,'ITEM_CNT':2,"
                    + "'WEAPON':{'WEAPON_SRL':6,'WEAPON_ID':1302,'STRENGTH_GRADE':0,'EQUIP_CHARACTER_SRL':0},"
                    + "'WEAPON_LIST':[{'WEAPON_SRL':6,'WEAPON_ID':1302,'STRENGTH_GRADE':0,'EQUIP_CHARACTER_SRL':0},"
                    + "{'WEAPON_SRL':7,'WEAPON_ID':1003,'STRENGTH_GRADE':0,'EQUIP_CHARACTER_SRL':0}]}}"
            )
        );
        // The first draw stands both in the single record and at the head of the list. Two heroes,
        // and two weapons more than before, show that it is not counted twice.
        Assert.Equal(2, player.userOwnedCharacterCount);
        Assert.Equal(1013, player.GetUserOwnedCharacter(82)?.characterID);
        Assert.Equal(1003, player.GetUserOwnedWeapon(7)?.weaponID);
        Assert.Equal(weapons + 2, player.GetTotalWeaponCount());
    }
}
