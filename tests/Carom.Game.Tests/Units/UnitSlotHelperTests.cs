/*
 * Checks what training gives and costs, reading the expected figures from the loaded tables so
 * that a change of balance does not break the tests. The constructor rebuilds the same roster
 * before each test: a target, a strengthened twin of the same character and a stranger. NotOwned
 * is a serial missing from that roster, used as material and as target.
 */
using Carom.Game.Tests.Data;

namespace Carom.Game.Tests.Units;

public sealed class UnitSlotHelperTests
{
    private const int Marlo = 1070;
    private const int Fennick = 1230;
    private const long Target = 1;
    private const long Twin = 2;
    private const long Stranger = 3;
    private const long NotOwned = 99;

    private readonly UserDB player;

    public UnitSlotHelperTests()
    {
        StaticData.Load();
        player = UserDB.instance;
        player.RemoveAllUserOwnedCharacter();
        player.AddUserOwnedCharacter(new(Target, Marlo, strengthGrade: 0, exp: 0));
        // Strength 25 reads entry 2 of the experience table, where the stranger's strength 3 below
        // still reads entry 0.
        player.AddUserOwnedCharacter(new(Twin, Marlo, strengthGrade: 25, exp: 0));
        player.AddUserOwnedCharacter(new(Stranger, Fennick, strengthGrade: 3, exp: 0));
    }

    [Fact]
    public void TrainingExperienceReadsTheStrengthStepAndCountsTheSameCharacterManyTimes()
    {
        var tables = GameDB.instance;
        var twin = tables.GetTrainingMaterialExpInfo(
            player.GetUserOwnedCharacter(Twin)!.characterInfo.material_exp_id
        )!;
        var stranger = tables.GetTrainingMaterialExpInfo(
            player.GetUserOwnedCharacter(Stranger)!.characterInfo.material_exp_id
        )!;

        // The multiple applies because twin and target are the same character; the serial that is
        // not owned adds nothing and does not spoil the sum.
        Assert.Equal(twin.exp_table[2] * twin.exp_multiple, UnitSlotHelper.GetExpByTraining(Target, [Twin, NotOwned]));
        Assert.Equal(stranger.exp_table[0], UnitSlotHelper.GetExpByTraining(Target, [Stranger]));
        Assert.Equal(0, UnitSlotHelper.GetExpByTraining(NotOwned, [Stranger]));
    }

    [Fact]
    public void TrainingCostsTheMaterialsAndTheTargetOnlyWhenAMaterialCounts()
    {
        var tables = GameDB.instance;
        var target = tables.GetTrainingSetttingInfo(player.GetUserOwnedCharacter(Target)!.grade)!;
        var material = tables.GetTrainingSetttingInfo(player.GetUserOwnedCharacter(Stranger)!.grade)!;

        // Each cost is looked up by the unit's own grade. The target's share is charged once a
        // material counts, so a list holding only an unknown serial costs 0.
        Assert.Equal(material.material_cost + target.target_cost, UnitSlotHelper.GetTrainingCost(Target, [Stranger]));
        Assert.Equal(0, UnitSlotHelper.GetTrainingCost(Target, [NotOwned]));
    }

    [Fact]
    public void FinishingATrainingCostsACrystalForEachStartedBlockAndAtLeastOne()
    {
        var block = GameDB.instance.GetBalanceSettingValue("training_complete_crystal");

        // A started block is charged in full: block costs 1, block + 1 costs 2, 2 * block + 1
        // costs 3. No time left still costs 1.
        Assert.Equal(
            [1, 1, 2, 3],
            new[] { 0, block, block + 1, 2 * block + 1 }.Select(UnitSlotHelper.GetImmediateTrainingCost)
        );
    }
}
