/*
 * Checks the built game tables and map bundle for breadth: enough heroes, monsters, chapters and
 * regions, and at least one use of the skill, object, zone and tower kinds that the tests expect.
 * Each test loads the store and compares what the tables hold with enum values, reflected types or
 * fixed minimums. PlacedPieces reads the map plans straight from the zip, and CampaignStages walks
 * the normal campaign through the store. A new enum value or concrete map type can therefore fail
 * a test here until content uses it.
 */
using System.IO.Compression;
using System.Xml.Linq;
using Carom.Game.Battle;
using static Carom.Game.Modes.Difficultlist;

namespace Carom.Game.Tests.Data;

/// <summary>The tables hold a game's worth of content, and every kind that the battle code knows shows up in it.</summary>
public class ContentReachTests
{
    /// <summary>
    /// Units of these races are taken out before the split by line number, because material lines
    /// lie below FirstMonsterLine just as hero lines do.
    /// </summary>
    private static readonly CharacterRace[] MaterialRaces =
    [
        CharacterRace.StrengthMaterial,
        CharacterRace.EvolutionMaterial,
        CharacterRace.ExpMaterial,
        CharacterRace.GoldMaterial,
    ];

    /// <summary>Monster lines are numbered from here on, hero and material lines below.</summary>
    private const int FirstMonsterLine = 2000;

    [Fact]
    public void HeroesMonstersAndMaterialsEachHaveTheirOwnNameAndStory()
    {
        var units = StaticData.Load().GetAllCharacterInfo().Values.ToList();
        var materials = units.Where(unit => MaterialRaces.Contains(unit.race)).ToList();
        // Order matters: materials go first, then the line number parts heroes from monsters, so
        // each unit lands in exactly one of the three lists.
        var heroes = units.Except(materials).Where(unit => unit.character_original_id < FirstMonsterLine).ToList();
        var monsters = units.Except(materials).Except(heroes).ToList();

        Assert.InRange(heroes.DistinctBy(hero => hero.character_original_id).Count(), 36, int.MaxValue);
        // Thirty different pairs of class and property must occur among the heroes, so removing
        // the only hero of a pair fails here even if the hero count stays above 36.
        Assert.Equal(6 * 5, heroes.DistinctBy(hero => (hero.classType, hero.property)).Count());
        // The last digit of a hero's id must run over exactly 0 to 5: a missing digit fails, and
        // so does a 6. Id 5010, for example, gives 0.
        Assert.Equal([0, 1, 2, 3, 4, 5], heroes.Select(hero => hero.characterID % 10).Distinct().Order());
        Assert.NotEmpty(materials);
        var monsterLines = monsters.DistinctBy(monster => monster.character_original_id).ToList();
        Assert.InRange(monsterLines.Count, 20, int.MaxValue);
        foreach (var group in new[] { heroes, monsters })
        {
            // One unit stands for each line, so names and stories are compared between lines and
            // may repeat within one. Heroes and monsters are checked apart, so a name shared
            // across the two groups passes.
            var lines = group.DistinctBy(unit => unit.character_original_id).ToList();
            Assert.All(lines, unit => Assert.False(unit.name == "" || unit.story == "", $"{unit.characterID}"));
            Assert.Equal(lines.Count, lines.Select(unit => unit.name).Distinct().Count());
            Assert.Equal(lines.Count, lines.Select(unit => unit.story).Distinct().Count());
        }
    }

    // Kinds that no battle code reads: a row of one would build a skill that does nothing.
    private static readonly SkillType[] Inert =
    [
        SkillType.CooperativeAttack,
        SkillType.ArcherDoubleAttack,
        SkillType.RevivalBuff,
        SkillType.TouchedBuff,
    ];

    [Fact]
    public void SomeUnitHasEveryKindOfPassiveSkill()
    {
        var store = StaticData.Load();
        var held = store
            .GetAllCharacterInfo()
            .Values.SelectMany(unit => unit.passive_skill_id)
            .Select(id => (SkillType)store.GetSkillInfo(id).skill_type);

        // A failure lists the kinds that no unit holds. A new SkillType has to be given to some
        // unit's passives or added to Inert.
        Assert.Empty(Enum.GetValues<SkillType>().Except(Inert).Except(held));
    }

    [Fact]
    public void TheMapsPlaceEveryKindOfObjectAndZone()
    {
        var store = StaticData.Load();
        var pieces = PlacedPieces().SelectMany(map => map.Pieces).ToList();
        var kinds = pieces.Select(piece => (string?)piece.Attribute("kind")).ToHashSet();
        // A stage's presets give the pieces that they name the kind of their row.
        var towerTypes = pieces
            .Select(piece => Setting(piece, "towerType"))
            .Select(name => name is null ? TowerType.Fix : Enum.Parse<TowerType>(name))
            .Concat(
                CampaignStages(store)
                    .SelectMany(stage => stage.GetAllMapObjectPresetInfo().Values)
                    .Select(preset => store.GetMapObjectPresetInfo(preset)!.towerType)
            )
            .ToHashSet();

        // Regions are what skills and totems leave on the field; the ultimate kinds bring them into play.
        var placeable = typeof(MapObject)
            .Assembly.GetTypes()
            .Where(type =>
                !type.IsAbstract && (type.IsAssignableTo(typeof(MapObject)) || type.IsAssignableTo(typeof(Zone)))
            )
            .Where(type => !type.IsAssignableTo(typeof(RegionObject)) && type != typeof(MissileTower))
            .Select(type => type.Name);
        Assert.Empty(placeable.Except(kinds!));
        // The difference must be exactly these two, in enum value order, so the test also fails if
        // a map or preset starts to use one of them.
        Assert.Equal(
            [TowerType.RegionMapObject, TowerType.MaxTowerType],
            Enum.GetValues<TowerType>().Except(towerTypes)
        );
    }

    [Fact]
    public void SomeStageIsWonInAGoalAndItsMapHasOne()
    {
        var store = StaticData.Load();
        // Collects the names of maps with at least one zone whose last zoneType setting is
        // BattleEnd_UserWin; the stages are matched against these names below.
        var goalMaps = PlacedPieces()
            .Where(map =>
                map.Pieces.Any(piece => Setting(piece, "zoneType") == nameof(SpecialZone.ZoneType.BattleEnd_UserWin))
            )
            .Select(map => map.Name)
            .ToList();
        var goalStages = CampaignStages(store).Where(stage => stage.userWinDestoryBase).ToList();

        // Assert.All passes on an empty list, so without this line the two checks after it could
        // succeed with no goal stage at all.
        Assert.NotEmpty(goalStages);
        // Stage and map meet by name: a stage with mapID 12 needs a bundle entry called Map12.map.
        Assert.All(goalStages, stage => Assert.Contains($"Map{stage.mapID}", goalMaps));
        Assert.All(goalStages, stage => Assert.Contains("goal", stage.winConditionText, StringComparison.Ordinal));
    }

    /// <summary>
    /// Walks chapters, regions and stage ids lazily, for normal difficulty only. Chapter numbers
    /// start at 0 and stop one short of GetMaxRegionChapter.
    /// </summary>
    private static IEnumerable<GameDB.GamePvEBase> CampaignStages(GameDB store) =>
        Enumerable
            .Range(0, store.GetMaxRegionChapter())
            .SelectMany(chapter => store.GetRegionListByChapter(chapter, GameDifficult.DIFFICULT_NORMAL))
            .SelectMany(region => region.GetBaseIds())
            .Select(id => store.GetPvEBaseInfo(id)!);

    /// <summary>The pieces of every built map, as its plan places them.</summary>
    private static List<(string Name, List<XElement> Pieces)> PlacedPieces()
    {
        // The collection expression below is filled before the method returns, and each plan is
        // read to a list while its stream is open. A lazy result would read from a closed zip.
        using var bundle = ZipFile.OpenRead(ContentFolder.Bundle("map"));
        return
        [
            .. bundle
                .Entries.Where(entry => entry.Name.EndsWith(".map", StringComparison.Ordinal))
                .Select(entry =>
                {
                    using var stream = entry.Open();
                    return (
                        Path.GetFileNameWithoutExtension(entry.Name),
                        XDocument.Load(stream).Descendants("piece").ToList()
                    );
                }),
        ];
    }

    /// <summary>A public field of the piece, as its last setting leaves it.</summary>
    private static string? Setting(XElement piece, string field) =>
        piece.Elements("set").Select(set => (string?)set.Attribute(field)).LastOrDefault(value => value != null);

    [Theory]
    [InlineData(GameDifficult.DIFFICULT_NORMAL)]
    [InlineData(GameDifficult.DIFFICULT_HARD)]
    [InlineData(GameDifficult.DIFFICULT_CRAZY)]
    public void EachDifficultyHasTwoChaptersAndSixRegions(GameDifficult difficulty)
    {
        var store = StaticData.Load();
        // Chapters with no region at this difficulty are dropped, so the count below covers only
        // chapters that can be entered with something in them.
        var chapters = Enumerable
            .Range(0, store.GetMaxRegionChapter())
            .Select(chapter => store.GetRegionListByChapter(chapter, difficulty))
            .Where(regions => regions.Count > 0)
            .ToList();

        Assert.InRange(chapters.Count, 2, int.MaxValue);
        Assert.InRange(chapters.Sum(regions => regions.Count), 6, int.MaxValue);
    }
}
