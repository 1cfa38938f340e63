/*
 * Tests the rules that decide which owned characters serve as training or evolution material. Each
 * test gives units to the shared UserDB.instance through Give, then asks the training scene's
 * comparison, the evolve button or the growth alarm. The last test works on edited synthesis
 * tables instead, and checks that a missing recipe gives null.
 */
using Carom.Game.Tests.Data;

namespace Carom.Game.Tests.Units;

public sealed class GrowthRuleTests
{
    private const int Marlo = 1070;
    private const int Glimmer = 15720;
    private const int Wisp = 15610;

    private readonly UserDB player;

    public GrowthRuleTests()
    {
        StaticData.Load();
        player = UserDB.instance;
        // The player is a shared instance, so units left by another test would be counted in here.
        player.RemoveAllUserOwnedCharacter();
    }

    /// <summary>
    /// Returns the serial it was given, so a unit can be added and its serial kept in one
    /// expression.
    /// </summary>
    private long Give(long serial, int id, int level = 1)
    {
        var unit = new UserDB.UserOwnedCharacter(serial, id, strengthGrade: 0, exp: 0);
        unit.level = level;
        player.AddUserOwnedCharacter(unit);
        return serial;
    }

    [Fact]
    public void TheAutomaticPickTakesExperienceFairiesFirstThenPlainHeroesByLevelThenOtherMaterials()
    {
        // Serials follow the order of giving, and the expected result is 3, 4, 1, 2, so neither
        // serial nor list order can produce it by chance.
        var (old, wisp, fairy, young) = (Give(1, Marlo, 5), Give(2, Wisp), Give(3, Glimmer), Give(4, Marlo, 1));
        List<long> candidates = [old, wisp, fairy, young];

        candidates.Sort(UnitTrainingScene.CompareMaterial);

        Assert.Equal([fairy, young, old, wisp], candidates);
        // No unit has serial 99; an unknown one is placed after the fairy rather than failing.
        Assert.Equal(1, UnitTrainingScene.CompareMaterial(99, fairy));
    }

    [Fact]
    public void TheEvolveButtonCountsMaterialsButNotTheFirstOfTheTargetsOwnKind()
    {
        Give(1, Glimmer);
        Give(2, Glimmer);
        Give(3, Wisp);
        Give(4, Marlo);
        var button = new MaterialEvolutionButton();

        button.InitMaterialCharacterCount(Glimmer);

        // One of the two Glimmers is set aside as the target, leaving 1. Marlo is a plain hero and
        // gets no entry, which IsEnoughMaterials below treats as too few.
        Assert.Equal(new Dictionary<int, int> { [Glimmer] = 1, [Wisp] = 1 }, button.materialCounts);
        Assert.True(button.IsEnoughMaterials(Wisp, 1));
        Assert.False(button.IsEnoughMaterials(Glimmer, 2));
        Assert.False(button.IsEnoughMaterials(Marlo, 1));
    }

    /// <summary>
    /// The growth badge counts as evolution material only what the evolution screen would take: a copy in training or
    /// guarding the war's base made the badge promise an evolution that the screen then lacked material for.
    /// </summary>
    [Theory]
    [InlineData("free", true)]
    [InlineData("training", false)]
    [InlineData("base defender", false)]
    [InlineData("line-up defender", false)]
    public void TheBadgeCountsAsEvolutionMaterialOnlyWhatTheEvolutionScreenTakes(string heldBy, bool ready)
    {
        var target = player.GetUserOwnedCharacter(Give(5000, Marlo))!;
        target.level = target.characterInfo.max_level;
        var evolution = target.characterInfo.GetEvolutionInfo()!;
        // Exactly as many copies as the recipe needs, with silver equal to its cost, so holding
        // back a single copy is enough to turn the answer to false.
        var copies = Enumerable.Range(1, evolution.material_count).Select(index => Give(5000 + index, Marlo)).ToList();
        player.silver = evolution.cost;
        // These belong to the shared player, so the old values are kept and put back in the
        // finally block even when the assertion fails.
        var (defenders, baseDefender) = (player.pvpWarUserInfo.defenseUnit, player.pvpWarBuildingInfo.defender_srl);
        try
        {
            // The "free" case matches no branch, so all the copies stay available.
            switch (heldBy)
            {
                case "training":
                    player.AddCharacterTraining(new UserDB.UserCharacterTraining { characterSrl = copies[0] });
                    break;
                case "base defender":
                    player.pvpWarBuildingInfo.defender_srl = copies[0];
                    break;
                case "line-up defender":
                    player.pvpWarUserInfo.defenseUnit = new() { [0] = copies[0] };
                    break;
            }

            Assert.Equal(ready, UserDBAlarm.checkEvolutionMaterial(evolution, target));
        }
        finally
        {
            // Runs in each case, also when the copy was never put in training.
            player.RemoveTrainingCharacter(copies[0]);
            (player.pvpWarUserInfo.defenseUnit, player.pvpWarBuildingInfo.defender_srl) = (defenders, baseDefender);
        }
    }

    [Fact]
    public void AnElementWithFewerRecipesHasNonePastItsLast()
    {
        // The row for group 0, property 1, grade 2 is removed before the tables are loaded, so
        // grade 1 becomes that element's last recipe and the lookup of grade 2 must give null.
        var store = StaticData
            .Unloaded()
            .Edit("MaterialSynthesisInfo.txt", rows => rows.RemoveAll(row => row[..3] is ["0", "1", "2"]))
            .Loaded();

        Assert.Equal(30112, store.GetMaterialSynthesisInfo(group: 0, property: 1, grade: 1)?.id_before);
        Assert.Null(store.GetMaterialSynthesisInfo(group: 0, property: 1, grade: 2));
        Assert.Null(store.GetMaterialSynthesisInfo(group: 0, property: 6, grade: 0));
    }
}
