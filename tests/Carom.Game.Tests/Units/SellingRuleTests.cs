/*
 * Checks the rule that picks units for sale, from its stored form to the units it marks.
 * UnitFilterParam holds three lists in a fixed order: grades to take, then races and other traits
 * to leave out. The first tests save and load it through the player prefs; the later ones build it
 * with Param and run UnitFilter over units made by Units. Each test starts from the constructor's
 * empty prefs and empty roster, since both outlive a single test.
 */
using Carom.Game.Tests.Data;

namespace Carom.Game.Tests.Units;

public sealed class SellingRuleTests
{
    private const int Marlo = 1070;
    private const int Glimmer = 15720;

    private readonly UserDB player;

    public SellingRuleTests()
    {
        StaticData.Load();
        // A choice saved by another test would otherwise be loaded where the first test expects
        // the defaults.
        PlayerPrefsWrapper.DeleteAll();
        player = UserDB.instance;
        player.RemoveAllUserOwnedCharacter();
    }

    [Fact]
    public void ASavedChoiceComesBackAsSavedWithoutTheDefaultExclusions()
    {
        var choice = new UnitFilterParam();
        choice.Load();
        Assert.Equal(
            [
                [],
                [],
                [0, 1],
            ],
            choice.groupS
        );

        // The last group is left empty on purpose: if loading merged the defaults into a saved
        // choice, [0, 1] would come back here.
        choice.groupS =
        [
            [0, 2],
            [1],
            [],
        ];
        choice.Save();
        var loaded = new UnitFilterParam();
        loaded.Load();
        Assert.Equal(
            [
                [0, 2],
                [1],
                [],
            ],
            loaded.groupS
        );
    }

    [Theory]
    [InlineData("list of two")]
    [InlineData("not lists")]
    [InlineData("a null group")]
    [InlineData("not numbers")]
    [InlineData("text")]
    public void AStoredValueOfTheWrongShapeLoadsAsTheDefaults(string shape)
    {
        // Each shape breaks one expectation: the number of groups, a group being a list, a group
        // being present, and its entries being numbers. The last arm serves "text", a string that
        // merely spells a valid choice and still has to be refused.
        object stored = shape switch
        {
            "list of two" => new JsonArray
            {
                new JsonArray { 1 },
                new JsonArray(),
            },
            "not lists" => new JsonArray { 1, 2, 3 },
            "a null group" => new JsonArray
            {
                new JsonArray { 0 },
                null,
                new JsonArray(),
            },
            "not numbers" => new JsonArray
            {
                new JsonArray { "many" },
                new JsonArray(),
                new JsonArray(),
            },
            _ => "[[0],[],[]]",
        };
        PlayerPrefsWrapper.SetObject(UnitFilterParam._PLAYER_PREFS_KEY, stored);
        var choice = new UnitFilterParam();
        choice.Load();
        Assert.Equal(
            [
                [],
                [],
                [0, 1],
            ],
            choice.groupS
        );
    }

    [Fact]
    public void ARulePicksAtMostEighteenNewUnitsInListOrder()
    {
        // The unit marked beforehand does not count towards the eighteen: 1 + 18 = 19 marked, and
        // since picking follows list order they are indexes 0 to 18, leaving the last 11 of the 30
        // alone.
        var items = Units(30, Marlo);
        items[0].selected = true;
        var all = Param([0, 1, 2, 3, 4, 5], [], []);

        UnitFilter.Select(all, items);

        Assert.Equal(19, items.Count(item => item.selected));
        Assert.All(items[..19], item => Assert.True(item.selected));
    }

    /// <summary>
    /// Six units stand in the list: four plain, one strengthened, one fairy with a weapon. Trait 0
    /// or 1 keeps the last two back, so 6 - 2 = 4 are picked; an empty grade list picks none,
    /// whatever the other groups say.
    /// </summary>
    [Theory]
    [InlineData(new int[0], new[] { 0, 1 }, 0)] // the defaults take no grade, so nothing
    [InlineData(new[] { 0 }, new[] { 0, 1 }, 4)] // the strengthened one and the fairy with a weapon stay
    [InlineData(new[] { 0 }, new int[0], 6)]
    [InlineData(new[] { 0, 1, 2, 3, 4, 5 }, new int[0], 6)] // no filter at all
    [InlineData(new[] { 0 }, new[] { 2 }, 0)] // common ones stay
    public void ARulePicksByGradeStrengthAndGear(int[] grades, int[] etc, int picked)
    {
        var items = Units(4, Marlo);
        items.AddRange(Units(1, Marlo, strength: 1));
        items.AddRange(Units(1, Glimmer));
        items[^1].character.weaponSlot.EquipWeapon(WeaponSlotType.Attack, new UserDB.WeaponSlotData(1000, 0));

        UnitFilter.Select(Param([.. grades], [], [.. etc]), items);

        Assert.Equal(picked, items.Count(item => item.selected));
    }

    [Fact]
    public void MaterialRacesCanBeKept()
    {
        // Both pairs pass the grade list, so only race 0 in the second group can separate them.
        var items = Units(2, Marlo);
        items.AddRange(Units(2, Glimmer));

        UnitFilter.Select(Param([0], [0], []), items);

        Assert.Equal([true, true, false, false], items.Select(item => item.selected));
        // RunForUserOwned answers the other way round from Select: it returns the serials the rule
        // leaves alone, here the two that Select did not mark. Without a rule it returns null, not
        // an empty list.
        Assert.Equal(
            [items[2].characterSerial, items[3].characterSerial],
            UnitFilter.RunForUserOwned(Param([0], [0], []))
        );
        Assert.Null(UnitFilter.RunForUserOwned(null));
    }

    private static UnitFilterParam Param(List<int> grades, List<int> races, List<int> etc) =>
        new() { groupS = [grades, races, etc] };

    private List<UnitInventory.ItemData> Units(int count, int id, int strength = 0)
    {
        List<UnitInventory.ItemData> items = [];
        for (var i = 0; i < count; i++)
        {
            // Serials follow the roster's count, so they stay unique over several calls in one
            // test, as long as the roster began empty and nothing is removed in between.
            var serial = player.userOwnedCharacterCount + 1;
            player.AddUserOwnedCharacter(new(serial, id, strength, 0));
            items.Add(new UnitInventory.ItemData(serial));
        }
        return items;
    }
}
