/*
 * Sets up a player who meets the lesson's conditions with nothing to spare, then takes one hero
 * away to see the check turn false. The constructor loads the static tables, clears the stored
 * preferences and resets the unit data, because the player is a shared instance that carries state
 * between tests.
 */
using Carom.Game.Tests.Data;
using static Carom.Game.Tests.Net.Replies;

namespace Carom.Game.Tests.Tutorial;

/// <summary>When the lesson on evolution may start: a hero of the lobby's team at its top and enough free copies.</summary>
public sealed class EvolutionLessonTests
{
    private const int Marlo = 1070;

    private readonly UserDB player;

    public EvolutionLessonTests()
    {
        StaticData.Load();
        MemPlayerPrefs.instance.DeleteAll();
        player = UserDB.instance;
        player.LoadUserUnitInfo(Section("{'ACTIVE_UNIT_FRIENDBATTLE':0}"));
    }

    [Fact]
    public void TheWarBaseDefenderIsNoMaterialForTheLesson()
    {
        var info = GameDB.instance.GetCharacterInfo(Marlo)!;
        var rule = GameDB.instance.GetCharacterEvolutionInfo(info.grade)!;
        int top = CharacterHelper.CharacterExpForLevel(info.grade, info.max_level);
        // Serial 1 has the experience of the top level; the serials from 2 on are exactly
        // material_count copies at none.
        player.LoadUserCharacterList([
            Hero(1, top),
            .. Enumerable.Range(2, rule.material_count).Select(serial => Hero(serial, 0)),
        ]);
        // Only serial 1 stands in the party, which leaves the copies free to be used up.
        for (int slot = 0; slot < UserDB.CharacterSlotMax; slot++)
            player.SetCharacterSerialInParty(slot, slot == 0 ? 1 : UserDB.EmptySlot);
        player.silver = rule.cost;
        var lesson = new ConditionalTutorialController();
        Assert.True(lesson.CheckCondition_Evolution());

        // Serial 2 now defends the war base, so the free copies are one short of the rule.
        player.pvpWarBuildingInfo.defender_srl = 2;
        Assert.False(lesson.CheckCondition_Evolution());
    }

    private static JsonObject Hero(int serial, int exp) =>
        Section($"{{'CHARACTER_SRL':{serial},'CHARACTER_ID':{Marlo},'STRENGTH_GRADE':0,'EXP':{exp}}}");
}
