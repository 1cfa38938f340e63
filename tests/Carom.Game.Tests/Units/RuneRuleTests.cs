/*
 * Tests the rune rules: option texts, prices by rarity, shard costs, the cost of changing a worn
 * set, the colour of stat changes and the layout of the inventory grid. Rune and Record build
 * runes from the same kind of JSON record that the player's rune list is loaded from. The
 * arrangement test needs the most setup: a character and its runes are loaded into the shared
 * player, and the runes are equipped before the cost is asked.
 */
using Carom.Game.Tests.Data;
using static Carom.Game.Tests.Net.Replies;

namespace Carom.Game.Tests.Units;

public sealed class RuneRuleTests
{
    private const int Tam = 5010;

    private readonly UserDB player;

    public RuneRuleTests()
    {
        StaticData.Load();
        player = UserDB.instance;
    }

    /// <summary>
    /// The option type decides the percent sign: 5 and 6 are both Attack, but only 6 has it. A plus
    /// is added to positive values alone, and an unknown type gives an empty text.
    /// </summary>
    [Theory]
    [InlineData(5, 12, "Attack +12")]
    [InlineData(6, 12, "Attack +12%")]
    [InlineData(12, 2, "Team Defence +2%")]
    [InlineData(15, 4, "Critical Chance +4%")]
    [InlineData(5, 0, "Attack 0")]
    [InlineData(5, -3, "Attack -3")]
    [InlineData(999, 5, "")]
    public void AnOptionReadsAsItsNameAndSignedValue(int type, int value, string text) =>
        Assert.Equal(text, RuneUtility.GetOptionText(type, value));

    /// <summary>
    /// A rarity outside the known ones still costs the Legendary price but gets no mark and no
    /// stone picture.
    /// </summary>
    [Theory]
    [InlineData(UserRuneDB.RuneRarity.Normal, 1000, 2000, " [FF8C69]N[-]", "rune_stone0_normal")]
    [InlineData(UserRuneDB.RuneRarity.Epic, 8000, 12000, " [C864FF]E[-]", "rune_stone2_epic")]
    [InlineData(UserRuneDB.RuneRarity.Legendary, 20000, 30000, " [FFEB0A]L[-]", "rune_stone3_legendary")]
    [InlineData(UserRuneDB.RuneRarity.Invalid, 20000, 30000, "", "")]
    public void ARarityPricesAndMarksItsRunesAndAnyOtherPaysTheLegendaryPrice(
        UserRuneDB.RuneRarity rarity,
        int release,
        int enchant,
        string mark,
        string stone
    )
    {
        Assert.Equal(release, RuneUtility.GetRuneDisarmCost(rarity));
        Assert.Equal(enchant, RuneUtility.GetEnchantCostGold(Rune(1, 11, rarity)));
        Assert.Equal((mark, stone), (RuneUtility.GetRarityText(rarity), RuneUtility.GetStoneImageName(rarity)));
    }

    /// <summary>
    /// The cost is two shards for each enchant already made, so 4 gives 8. It stops at 20, which
    /// the tenth reaches and the eleventh keeps.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 2)]
    [InlineData(4, 8)]
    [InlineData(10, 20)]
    [InlineData(11, 20)]
    public void TheFirstEnchantTakesNoShardsAndLaterOnesAStepMoreUpToTheCeiling(int enchantCount, int shards)
    {
        var rune = Rune(1, 11, UserRuneDB.RuneRarity.Normal);
        rune.SetEnchantCount(enchantCount);
        Assert.Equal(shards, RuneUtility.GetEnchantCostShard(rune));
    }

    [Fact]
    public void AnArrangementCostsTheReleasePriceOfEachWornRuneThatItPushesOut()
    {
        player.LoadUserCharacterList([
            Section($"{{'CHARACTER_SRL':1,'CHARACTER_ID':{Tam},'STRENGTH_GRADE':0,'EXP':0}}"),
        ]);
        var tam = player.GetUserOwnedCharacter(1)!;
        player.userRuneDB.LoadUserRuneList([
            Record(7, 11, 2),
            Record(8, 12, 3),
            Record(9, 13, 1),
            Record(10, 21, 1),
            Record(11, 22, 1),
        ]);
        // Equipping looks to the player's loaded runes by serial, so both lists must be loaded
        // first.
        foreach (var serial in (long[])[7, 8, 9])
            tam.EquipRune(serial);

        // the rare and the epic rune are replaced, the third slot keeps its rune and the others stay as they are
        Assert.Equal(3000 + 8000, RuneUtility.GetRuneDisarmCost(tam, [10, 11, 9, 0, 0]));
        // A zero leaves that slot's worn rune in place, so it costs nothing.
        Assert.Equal(0, RuneUtility.GetRuneDisarmCost(tam, [0, 0, 0, 0, 0]));
        // The list must have five places: with four the cost is 0, although its first two entries
        // would push runes out. A null character costs 0 as well.
        Assert.Equal(0, RuneUtility.GetRuneDisarmCost(tam, [10, 11, 9, 0]));
        Assert.Equal(0, RuneUtility.GetRuneDisarmCost(null, [10, 11, 9, 0, 0]));
    }

    /// <summary>
    /// The sign picks the colour, and zero becomes a dash without a number.
    /// </summary>
    [Theory]
    [InlineData(0, false, "[878787]-")]
    [InlineData(-5, false, "[FF464B]-5")]
    [InlineData(120, false, "[00FF00]+120")]
    [InlineData(3, true, "[00FF00]+3%")]
    public void AStatChangeReadsInTheColourOfItsDirection(int change, bool percent, string text) =>
        Assert.Equal(text, RuneMgrCharPage.getBufStr(change, percent));

    /// <summary>
    /// Each of the five slots takes a stone and its runes, filled up to whole rows of 4. With no
    /// runes that is 5 x 4 = 20. Four runes in slot 1 make 5 cells with the stone, so two rows, and
    /// the total is 8 + 4 x 4 = 24. A rune of slot 6 belongs to no slot and is dropped.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 20)]
    [InlineData(new[] { 1, 1, 1 }, 20)]
    [InlineData(new[] { 1, 1, 1, 1, 3 }, 24)]
    [InlineData(new[] { 6 }, 20)]
    public void TheGridGivesEachSlotWholeRowsHeadedByItsStone(int[] slotsOfRunes, int cells)
    {
        var panel = new RuneInvenPanel { stride = 4 };
        List<RuneInvenPanel.RuneInvenItemInfo> list =
        [
            .. slotsOfRunes.Select(
                (slot, i) =>
                    new RuneInvenPanel.RuneInvenItemInfo(
                        panel,
                        Rune(i + 1, 11, UserRuneDB.RuneRarity.Normal),
                        RuneInvenPanel.RuneInvenItemType.Normal,
                        slot
                    )
            ),
        ];

        // The list is rearranged in place, so the count and positions below are read from the same
        // object.
        panel.modifyRuneInvenItemInfoList(list);

        Assert.Equal(cells, list.Count);
        var stones = list.Index()
            .Where(cell => cell.Item._runeType == RuneInvenPanel.RuneInvenItemType.SlotStone)
            .ToList();
        Assert.Equal([1, 2, 3, 4, 5], stones.Select(cell => cell.Item._slotNum));
        // An index divisible by the stride of 4 is the first cell of a row.
        Assert.All(stones, cell => Assert.Equal(0, cell.Index % 4));
    }

    private static UserRuneDB.UserOwnedRune Rune(long serial, int id, UserRuneDB.RuneRarity rarity) =>
        new(Record(serial, id, (int)rarity));

    /// <summary>
    /// The doubled braces are literal ones inside the interpolated string. The option and its value
    /// are the same for all runes, as the tests vary only serial, id and rarity.
    /// </summary>
    private static JsonObject Record(long serial, int id, int rarity) =>
        Section(
            $"{{'RUNE_SRL':{serial},'RUNE_ID':{id},'RARITY':{rarity},'MAIN_OPTION_1':1,'MAIN_OPTION_VALUE_1':50,'PROPERTY_FIXED':0,'CLASS_FIXED':0}}"
        );
}
