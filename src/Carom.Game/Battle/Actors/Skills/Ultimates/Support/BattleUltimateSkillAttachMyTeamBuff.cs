/*
 * DoSkill plays the cast, buffs the owner if the row asks for it, then gives the chosen allies the
 * main buff and, for certain skills, a second one. GetBuffCharacterList does the choosing, by roll
 * or by a rule of its own for the guardian skill. The row's race parameters hold the second buff's
 * kind and value.
 */
namespace Carom.Game.Battle;

/// <summary>Buffs each member of the team by chance, and at least one.</summary>
public sealed class BattleUltimateSkillAttachMyTeamBuff : BattleUltimateSkill
{
    private const int TornadoWardSkill = 130;
    private const int GuardianSkill = 184;
    private const int AngelLine = 405;
    private static readonly int[] SkillsWithDefence = [TornadoWardSkill, 131, 251];

    private int Strength => ModifyValueByStat(BuffValue, owner);
    private string OwnEffect => Info.stringParam[0];
    private bool BuffsOwnerToo => Param(4) == 1;
    private BuffType SecondKind => (BuffType)Info.raceParam[0];

    /// <summary>
    /// The guardian skill gives its second buff whatever the kind; the listed skills do so only
    /// when that kind is Defence.
    /// </summary>
    private bool HasSecondBuff =>
        Info.id == GuardianSkill || (SkillsWithDefence.Contains(Info.id) && SecondKind == BuffType.Defence);

    /// <summary>
    /// A row that names an effect for the owner is worth using even if no teammate needs the buff.
    /// </summary>
    protected override bool IsWorthUsing() =>
        OwnEffect.Length > 0 || Teammates.Exists(mate => Needs(mate, BuffKind, Strength));

    /// <summary>
    /// Raises an ally's chance by its element bonus; GetBuffCharacterList passes BuffChance through
    /// here before rolling.
    /// </summary>
    protected override int ModifyValueByProperty(int value, Character target) => value + ElementBonus(target.property);

    protected override IEnumerator DoSkill(FixedVector2 goDir, Fixed throwPower)
    {
        yield return PlayCasting();
        if (BuffsOwnerToo)
            AttachBuffToSelf(OwnBuffKind, OwnBuffValue, 0, OwnEffect, SubBuffType.None);
        var targets = GetBuffCharacterList();
        yield return WaitFor.Seconds(0.5f);

        int strength = Strength;
        // The targets were picked before the half-second wait, so one of them may have gone since.
        foreach (var target in targets.Where(target => target != null))
        {
            Bestow(target, BuffKind, strength, Info.stringParam[1]);
            if (HasSecondBuff)
                Bestow(target, SecondKind, Info.raceParam[1]);
        }
        yield return WaitFor.Seconds(1);
    }

    private IEnumerator PlayCasting()
    {
        // These casts go after the usual seconds like every other, so that a looping flash does not stay on the owner.
        if (BuffKind == BuffType.TornadoImmune && Info.id == TornadoWardSkill)
        {
            PlayEffectOn(owner, "FX_ShildCast");
            yield return WaitFor.Seconds(1);
        }
        else if (GameDB.instance.GetCharacterInfo(ownerCharacterId)?.character_original_id == AngelLine)
        {
            PlayEffectOn(owner, "FX_Casting_Angel");
            yield return WaitFor.Seconds(1.2f);
        }
        else
            PlayCastingEffect();
    }

    private List<Character> GetBuffCharacterList()
    {
        var team = Teammates;
        // Sorting by health puts the ally with the fewest points, not the lowest percentage,
        // first, which makes it the fallback when every roll fails.
        if (BuffKind == BuffType.HpRecovery)
            team = [.. team.OrderBy(mate => mate.hp)];
        else if (Info.id == GuardianSkill)
            return team.FindAll(mate => mate.classType == CharacterClass.Heavyarmor) is [_, ..] guards
                ? [Pick(guards)]
                : [];

        var chosen = team.FindAll(mate => Roll(ModifyValueByProperty(BuffChance, mate)));
        return chosen.Count > 0 ? chosen : [.. team.Take(1)];
    }
}
