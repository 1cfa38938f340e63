using Carom.Game.Tests.Data;
using static Carom.Game.Tests.Net.Replies;

namespace Carom.Game.Tests.Tutorial;

/// <summary>When the lesson on skills may start: a hero of the lobby's team whose first skill can still grow.</summary>
public sealed class SkillLessonTests
{
    private const int Marlo = 1070;
    private const int Isolde = 1263;

    private readonly UserDB player;

    public SkillLessonTests()
    {
        StaticData.Load();
        MemPlayerPrefs.instance.DeleteAll();
        player = UserDB.instance;
        player.LoadUserUnitInfo(Section("{'ACTIVE_UNIT_FRIENDBATTLE':0}"));
    }

    // Isolde's first skill has one level only, so nothing could be taught on it.
    [Theory]
    [InlineData(Marlo, 1, true)]
    [InlineData(Marlo, 5, false)]
    [InlineData(Isolde, 1, false)]
    public void OnlyAFirstSkillBelowItsOwnTopLevelStartsTheLesson(int hero, int level, bool starts)
    {
        var rule = GameDB.instance.GetSkillUpgradeInfo(level);
        var material = rule?.material_id ?? Marlo;
        player.LoadUserCharacterList([
            Hero(1, hero, level),
            .. Enumerable.Range(2, rule?.material_count ?? 1).Select(serial => Hero(serial, material, 1)),
        ]);
        for (int slot = 0; slot < UserDB.CharacterSlotMax; slot++)
            player.SetCharacterSerialInParty(slot, slot == 0 ? 1 : UserDB.EmptySlot);
        player.silver = rule?.expGold ?? 0;
        Assert.Equal(starts, new ConditionalTutorialController().CheckCondition_SkillStrength());
    }

    private static JsonObject Hero(int serial, int id, int skillLevel) =>
        Section(
            $"{{'CHARACTER_SRL':{serial},'CHARACTER_ID':{id},'STRENGTH_GRADE':0,'EXP':0,'PASSIVE_SKILL_LV_0':{skillLevel}}}"
        );
}
