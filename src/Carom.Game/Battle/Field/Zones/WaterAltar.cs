namespace Carom.Game.Battle;

/// <summary>A zone with a list of blessings, some of them only for units with a skill for a certain terrain.</summary>
public sealed class WaterAltar : SpecialZone
{
    public ATTRIBUTE[] bufflist = [];

    public override void DoAction(Actor actor)
    {
        if (actor is Character unit)
            foreach (
                var (gift, _) in bufflist.Where(entry =>
                    entry.maptype == MapType.All || IsAtHomeOn(unit, entry.maptype)
                )
            )
                unit.AttachBuff(
                    new(
                        gift.type,
                        gift.value,
                        gift.turn_duration,
                        unit.side,
                        gift.characterId,
                        gift.effect_target_Name,
                        gift.effect_my_Name,
                        gift.subBuffType,
                        gift.ultimateSkillId
                    )
                );
        base.DoAction(actor);
    }

    // An altar's hits are silent.
    protected override void OnStarted() { }

    private static bool IsAtHomeOn(Character unit, MapType terrain) =>
        unit.skillList.Any(skill => skill.branchCondition.Any(branch => branch.condition_maptype == (int)terrain));

    public sealed record ATTRIBUTE(Buff buff, MapType maptype);
}
