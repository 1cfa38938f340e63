/*
 * Runs as one fixed sequence: the effects play, the enemies are hexed, and the cleanse starts only
 * once HexEnemies has finished, with parameter 5 as the kind and parameter 4 as the chance.
 */
namespace Carom.Game.Battle;

/// <summary>Debuffs the enemies, then cleanses the team.</summary>
public sealed class BattleUltimateSkillAttachOppTeamDetachMyTeamBuff : BattleUltimateSkill
{
    protected override IEnumerator DoSkill(FixedVector2 goDir, Fixed throwPower)
    {
        yield return PlayBuffEffectToSelf(Info.stringParam[1]);
        yield return PlayScreenEffect();
        yield return HexEnemies(BuffValue);
        yield return CleanseTeam(debuff: (BuffType)Param(5), chance: Param(4));
        yield return WaitFor.Seconds(1);
    }
}
