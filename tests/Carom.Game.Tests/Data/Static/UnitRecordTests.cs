/*
 * Checks GameDB's static tables through its lookups for units, skills, weapons, account levels and
 * discoveries. Each test takes a store of its own from StaticData, which resets the engine first.
 * Most use Load; those that change tables take Unloaded, edit them and then call SyncLoadGameDB
 * themselves, because the lookups are filled from the tables at that call. Many expected ids and
 * numbers come from the built tables, so a change of content can fail a test while the code stays
 * the same.
 */
namespace Carom.Game.Tests.Data;

public class UnitRecordTests
{
    private const int Tam = 5010;

    [Fact]
    public void EveryClassHasAHeroOfEveryElementWhoCanReachTheTopGradeAndStrength()
    {
        var store = StaticData.Load();
        var heroes = store.GetAllCharacterInfo().Values.Where(info => info.get_grade >= 0).ToList();

        // Counts distinct pairs of class and element, so several heroes may share a pair without
        // raising the 30.
        Assert.Equal(30, heroes.DistinctBy(hero => (hero.classType, hero.property)).Count());
        Assert.All(
            heroes,
            hero =>
            {
                // Ties the grade filter to the id index: a hero kept by the filter must also be
                // the lowest id of its own line.
                Assert.Equal(hero.characterID, store.GetCharacterIdMinFromOriginalId(hero.character_original_id));
                Assert.Equal(5, hero.GetMaxEvolutionGrade());
                // The bound is inclusive: strength 0 and the top strength both need a class row,
                // or the lookup below fails.
                for (var strength = 0; strength <= CharacterHelper.MaxStrength(hero); strength++)
                {
                    var unitClass = store.GetCharacterClassInfo(hero.class_key_prefix, strength)!;
                    var text = store.GetCharacterClassDescInfo(hero.class_key_prefix)!;
                    Assert.NotEqual(0, store.GetSkillInfo(unitClass.hack_skill_id).id);
                    // Compares which slots are filled, not their texts: a name without a value, or
                    // a value without a name, fails at its position.
                    Assert.Equal(
                        text.strength_value_name.Select(name => name != ""),
                        unitClass.strength_value.Select(value => value != "")
                    );
                    Assert.Contains(unitClass.strength_value[0], text.MakeClassDesc(unitClass));
                }
            }
        );
    }

    [Fact]
    public void SomeUnitHasEveryKindOfUltimateAndEveryPassiveSkill()
    {
        var store = StaticData.Load();
        var units = store.GetAllCharacterInfo().Values;
        // OfType also drops nulls, so a unit whose lookup finds no ultimate adds nothing to the
        // list.
        var ultimates = units
            .Select(unit => store.GetUltimateSkillMaxInfo(unit.ultimate_skill_id))
            .OfType<GameDB.UltimateSkillInfo>()
            .ToList();
        var passives = store.GetSkillInfoList().Where(skill => skill.category_id != 0).Select(skill => skill.id);

        // Except leaves the kinds that no unit has. None must be the one left over, so a new kind
        // in the enum fails here until a unit uses it.
        Assert.Equal(
            [GameDB.UltimateSkillInfo.SkillType.None],
            Enum.GetValues<GameDB.UltimateSkillInfo.SkillType>().Except(ultimates.Select(skill => skill.skillType))
        );
        // A bracket left in the text would be a tag that nothing filled in, as [tparam8] stays in
        // the skill test below.
        Assert.All(ultimates, skill => Assert.DoesNotMatch(@"\[|RACE_", store.GetUltimateSkillDesc(skill)));
        // Checks one direction only: a listed passive that no unit carries fails, while skills of
        // category 0 are left out of the list.
        Assert.Empty(passives.Except(units.SelectMany(unit => unit.passive_skill_id)));
    }

    [Fact]
    public void NoSkillWearsThePadlockThatMarksWhatIsLocked()
    {
        string[] marks = ["icon_lock", "icon_unlock"];
        var store = StaticData.Load();
        // Keeps each icon with its skill's name, so that a failure prints the names to look for.
        var icons = store
            .GetSkillInfoList()
            .Select(skill => (skill.name, skill.icon))
            .Concat(
                store
                    .GetAllCharacterInfo()
                    .Values.Select(unit => store.GetUltimateSkillMaxInfo(unit.ultimate_skill_id))
                    .OfType<GameDB.UltimateSkillInfo>()
                    .Select(skill => (name: store.GetUltimateSkillName(skill), skill.icon))
            );

        // On a hero's skill row a padlock reads as a skill not yet open.
        Assert.Equal([], icons.Where(skill => marks.Contains(skill.icon)).Select(skill => skill.name));
    }

    [Fact]
    public void EvolutionLinesAreIndexedWhateverTheOrderOfTheirRows()
    {
        // Reverses the data rows and their string rows alike, so both tables stay in step. The
        // edit must come before the load that builds the index.
        var store = StaticData.Unloaded().EditPair("CharacterInfo", rows => rows.Reverse());
        store.SyncLoadGameDB();

        // With the rows reversed, 5015 is read before 5010, so an index that took the first row
        // seen as the minimum would fail.
        Assert.Equal(
            (5010, 5015),
            (store.GetCharacterIdMinFromOriginalId(501), store.GetCharacterIdMaxFromOriginalId(501))
        );
        Assert.Equal(
            (2594, 2595),
            (store.GetCharacterIdMinFromOriginalId(259), store.GetCharacterIdMaxFromOriginalId(259))
        );
    }

    [Fact]
    public void TheBookFiltersAndSortsItsHeroes()
    {
        var store = StaticData.Load();
        List<int> ids = [Tam, 2595, 2594, 999];

        // With 0 and -1 the very same list comes back, not a copy, so a caller that changes the
        // result changes its input too.
        Assert.Same(ids, GameDB.GetFilteredCharacterList(ids, 0, -1));
        Assert.Equal([Tam, 2595, 2594], GameDB.GetFilteredCharacterList(ids, 0, 0));
        Assert.Empty(GameDB.GetFilteredCharacterList(ids, -1, 0));
        Assert.Equal(
            [2594, 2595, 1244, 1245],
            store.GetCharacterSameClassForIllustbook(-1, (int)CharacterProperty.Property_Light, 4)
        );

        // List.Sort works in place and is not stable, so the order of ties must come from the
        // comparer. The second sort starts from the first one's result.
        List<int> sorted = [Tam, 1225, 2595, 2594];
        sorted.Sort(CharacterHelper.CompareGrade);
        Assert.Equal([2595, 1225, 2594, Tam], sorted);
        sorted.Sort(CharacterHelper.CompareOriginalID);
        Assert.Equal([2594, 2595, Tam, 1225], sorted);
    }

    [Fact]
    public void AccountLevelsEndAtTheFirstNegativeRow()
    {
        // The row of -1 ends the table: 500 after it must not become a fourth level. Both short
        // rows hold only the exp cell.
        var store = StaticData
            .Unloaded()
            .With(
                "UserLevelTable.txt",
                "exp,max_team_character,max_ap,reward_type,reward_value,reward_num\n0,2,0,0,0,0\n100,3,0,0,0,0\n250,4,0,0,0,0\n-1\n500"
            );
        store.SyncLoadGameDB();
        int[] totals = [0, 99, 100, 175, 250, 900];

        Assert.Equal([1, 1, 2, 2, 3, 3], totals.Select(store.GetUserLevelByExp));
        // Percent is the progress within a level: 175 is 75 of the 150 points between 100 and 250,
        // so 50. At the last level it reads 100.
        Assert.Equal([0, 99, 0, 50, 100, 100], totals.Select(store.GetExpPercent));
        // Level 2 is the first row whose max_team_character exceeds 2. No row exceeds 4, and that
        // gives 0.
        Assert.Equal((2, 0), (store.GetUnlockLevel(2), store.GetUnlockLevel(4)));
        // Levels outside the table read as its nearest end: 0 as the first row, 9 as the third.
        Assert.Equal((0, 250), (store.GetUserLevelTable(0).baseExp, store.GetUserLevelTable(9).baseExp));
    }

    [Fact]
    public void SkillsGrowByLevelAndLevelsBeyondTheTableReadAsTheLast()
    {
        var store = StaticData.Load();
        // The with expression changes a copy, so the store's own skill keeps its values. A
        // negative turn_add shortens the buff, here from 2 turns to 1.
        var skill = store.GetSkillInfo(1032) with { buff_turn = 2, turn_add = (Fixed)(-0.5m) };
        var top = store.GetUltimateSkillInfo(101, 9)!;

        Assert.Equal(
            ((Fixed)40, (Fixed)35, 1),
            (skill.GetSkillValue(1, 3), skill.GetProbability(0, 3), skill.GetTurn(2))
        );
        // Upgrade levels are held between both ends: 0 reads as level 1 and 9 as level 5.
        Assert.Equal((1, 5), (store.GetSkillUpgradeInfo(0)!.level, store.GetSkillUpgradeInfo(9)!.level));
        Assert.Equal("Hot from the Oven (Max.Lv)", store.GetUltimateSkillNameAndLevel(top));
        Assert.Equal(
            "Hot from the Oven (Lv.3)",
            store.GetUltimateSkillNameAndLevel(store.GetUltimateSkillMaxInfo(101, 2)!)
        );
        // Highlighting wraps the parameter's value in colour marks but not the gauge, and a tag
        // with no value stays as written.
        Assert.Equal("[9b2837]160[-] 30 [tparam8]", top.GetDesc("[tparam1] [max_gauge] [tparam8]", isHighlight: true));
        Assert.Equal(("01000001", ""), (store.GetUltimateSkillMinInfo(102)!.stringParam[0], top.screenEffect));
        Assert.Equal(1, store.GetUltimateSkillInfo(162, 3)!.restrictGroup);
    }

    [Fact]
    public void WeaponsGrowAndAreFoundByFamilySetAndRule()
    {
        var store = StaticData.Load();
        var blade = store.GetWeaponInfo(store.GetWeaponIdByOriginalId(130, 2))!;
        var twoStats = new GameDB.WeaponInfo
        {
            stat_type = 1,
            stat_value = 10,
            add_value = 1.5f,
            stat_type_1 = 1,
            stat_value_1 = 3,
        };
        var rule = new GameDB.GetRandomWeaponInfo
        {
            _class = [1, 1, 3],
            reward_grade_min = 4,
            reward_grade_max = 4,
        };

        // Both stats are of the type asked for, so they add up: 10 + 1.5 × 3 + 3 = 17.5, and the
        // fraction is dropped.
        Assert.Equal(17, twoStats.GetStatValueByStatType(eStatType.Power, 3));
        Assert.Equal(store.GetWeaponSetInfo("130_131_132_2")!.name, store.GetWeaponSetInfo(blade.GetSetID())!.name);
        // Class 1 stands twice in the rule and the repeat is kept, so 1014, 1434 and 1534 are
        // listed twice.
        Assert.Equal(
            [1014, 1014, 1034, 1434, 1434, 1534, 1534, 1604],
            store.GetWeaponInfolist(rule).Select(weapon => weapon.weapon_id)
        );
        // An exclusive armour favours defence, as every weapon outside a set favours its main stat.
        Assert.Equal(1414, store.GetEvolutionExclusiveWeaponID(259, 2, 1));
        // The two lookups take the same pair of arguments in opposite order.
        Assert.Equal(store.GetWeaponStrengthInfo(2, 9)!.cost, store.GetWeaponStrengthCost(9, 2));
        Assert.NotNull(store.GetWeaponSellInfo(4, 10));
        Assert.NotEmpty(store.GetWeaponInfolist(store.GetRandomWeapon(9)));
    }

    [Fact]
    public void DiscoveriesKeepTheirOrderAndSkipOneOffMaterials()
    {
        const int character = (int)GiftType.CHARACTER;
        const int coinFairy = 15730;
        var store = StaticData.Load();
        // Fixes all but the unit, the place and the extra number. The result tells whether a new
        // entry was kept.
        bool Report(int id, DiscoveLockType where, long extra = 0) =>
            store.AddCharacterWeaponDiscoverDB(id, character, (int)where, -7, true, 0, extra);

        Assert.False(Report(coinFairy, DiscoveLockType.Quest));
        Assert.True(Report(coinFairy, DiscoveLockType.BossRaid));
        Assert.True(Report(Tam, DiscoveLockType.PvEGrade, 1));
        // A second grade report for the same unit is refused though its extra number differs,
        // while the two dungeon reports below are both kept.
        Assert.False(Report(Tam, DiscoveLockType.PvEGrade, 2));
        Assert.True(store.RemoveCharacterWeaponDiscoverDB(coinFairy, character, (int)DiscoveLockType.BossRaid, -7));
        Assert.True(Report(Tam, DiscoveLockType.AdventDungeonSingle, 3));
        Assert.True(Report(Tam, DiscoveLockType.AdventDungeonSingle, 4));

        // The coin fairy's entry is gone and 2 was refused, which leaves 1, 3 and 4 in the order
        // reported. TakeLast passes over entries that were there before.
        Assert.Equal([1L, 3L, 4L], store.GetCharacterWeaponDiscover().TakeLast(3).Select(entry => entry.longParam));
        Assert.Equal(Tam, store.GetCharacterDiscoverMinID(5015));
    }
}
