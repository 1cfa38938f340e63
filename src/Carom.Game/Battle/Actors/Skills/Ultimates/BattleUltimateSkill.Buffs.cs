namespace Carom.Game.Battle;

public partial class BattleUltimateSkill
{
    /// <summary>The skills whose "own buff" is a price, paid in health.</summary>
    private static readonly List<int> exceptionalSkillIds = [145, 146, 147, 148, 149, 150];

    // The kinds that deal in buffs lay their parameters out alike.
    protected int BuffValue => Param(0);
    protected int BuffChance => Param(1);
    protected BuffType BuffKind => (BuffType)Param(2);
    protected int BuffTurns => Param(3);
    protected BuffType OwnBuffKind => (BuffType)Param(5);
    protected int OwnBuffValue => Param(6);

    /// <summary>The line of heroes that the row singles out, or 0.</summary>
    protected int UnitLine => Info.stringParam[0] is { Length: > 0 } line ? int.Parse(line) : 0;

    /// <summary>Whether a buff would do the unit any good.</summary>
    protected static bool Needs(Actor unit, BuffType type, int strength) =>
        (unit.GetBuff(type) is not { } held || held.value < strength)
        && (type != BuffType.HpRecovery || unit.hp < unit.maxHp);

    protected bool HasOwnTeamDebuff() => Side(bEnemySide: false).Exists(actor => actor.HasDebuff());

    protected bool HasOppTeamBuff() => Enemies().Exists(actor => actor.HasBuff());

    /// <summary>Whether the owner would live through the health that its own buff costs.</summary>
    protected bool CanPayHealth() => owner.hp > (int)MathF.Round(owner.maxHp * (float)-OwnBuffValue / 100);

    protected List<Character> TeammatesOfLine() =>
        UnitLine == 0
            ? []
            : Teammates.FindAll(mate =>
                GameDB.instance.GetCharacterInfo(mate.characterId)?.character_original_id == UnitLine
            );

    /// <summary>Puts a buff on an actor for the row's number of turns.</summary>
    protected void Bestow(Actor target, BuffType type, int value, string? effectName = null) =>
        target.AttachBuff(MakeBuff(type, value, BuffTurns, ownerCharacterId, effectName), isLeaderSkill: true);

    protected Buff MakeBuff(
        BuffType type,
        int value,
        int turns,
        int characterId = 0,
        string? effectName = null,
        SubBuffType subBuffType = SubBuffType.None
    ) => new(type, value, turns, owner.side, characterId, effectName, null, subBuffType, Info.id);

    protected void AttachBuffToSelf(
        BuffType buffType,
        int buffValue,
        int turn,
        string effectName,
        SubBuffType subBuffType
    )
    {
        if (buffType == BuffType.All)
            return;
        if (exceptionalSkillIds.Contains(Info.id))
        {
            owner.RecoveryHp((int)(buffValue * (float)owner.maxHp / 100).asXnum(), isPoison: true, isEffect: false);
            owner.PlayAnimation("damage");
        }
        else
            owner.AttachBuff(
                new Buff(buffType, buffValue, turn, owner.side, 0, null, effectName, subBuffType, Info.id)
            );
    }

    /// <summary>Each actor of a side gets the buff by chance, and at least one does.</summary>
    protected virtual IEnumerator AttachBuffToActors(
        int probability,
        BuffType buffType,
        int buffValue,
        int turn,
        int characterId,
        string? effectName,
        bool bEnemySide,
        SubBuffType subBuffType
    )
    {
        var targets = LeaderSkill._SampleCharactersMoreThanZero(Side(bEnemySide), probability);
        yield return WaitFor.Seconds(0.5f);
        foreach (var target in targets.Where(target => target != null))
        {
            target.AttachBuff(
                MakeBuff(buffType, buffValue, turn, characterId, effectName, subBuffType),
                isLeaderSkill: true
            );
            yield return null;
        }
    }

    /// <summary>Offers the row's debuff to the enemies.</summary>
    protected IEnumerator HexEnemies(int value, SubBuffType subBuffType = SubBuffType.None) =>
        AttachBuffToActors(
            BuffChance,
            BuffKind,
            value,
            BuffTurns,
            ownerCharacterId,
            Info.stringParam[0],
            bEnemySide: true,
            subBuffType
        );

    /// <summary>By chance, takes what helps them from enemies, or what harms them from allies.</summary>
    protected virtual IEnumerator DetachBuffFromCharacters(BuffType buffType, int probability, bool bEnemySide)
    {
        var actors = Side(bEnemySide);
        yield return WaitFor.Seconds(0.5f);
        foreach (var unit in actors.OfType<Character>().Where(unit => unit != null))
        {
            int chance = ModifyValueByProperty(ModifyValueByClass(probability, unit), unit);
            if (buffType == BuffType.All)
            {
                if (Roll(chance))
                    unit.ClearAllBuff(isDebuff: !bEnemySide);
            }
            else if (unit.GetBuff(buffType) is { } held && Roll(chance) && held.IsDebuff() != bEnemySide)
                unit.ClearBuff(held.Key);
        }
    }

    /// <summary>Poison comes in two forms: its own type, and a healing with a negative value.</summary>
    protected IEnumerator CleanseTeam(BuffType debuff, int chance)
    {
        yield return DetachBuffFromCharacters(debuff, chance, bEnemySide: false);
        if (debuff == BuffType.Poison)
            yield return DetachBuffFromCharacters(BuffType.HpRecovery, chance, bEnemySide: false);
    }

    protected List<Actor> Side(bool bEnemySide) => Battle.GetActors(owner.side, useMapObject: false, bEnemySide);
}
