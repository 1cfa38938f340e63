namespace Carom.Game.Battle;

/// <summary>Every hit of the launch deals more damage.</summary>
public sealed class BattleUltimateSkillAddDamage : BattleUltimateSkill
{
    public override int ApplyAdditionalDamage(Actor target, int damage) =>
        IsDoing() ? damage + damage * GetDamagePercentByRace(0, target.race, 0) / 100 : damage;
}
