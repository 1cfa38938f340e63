namespace Carom.Game.Battle;

/// <summary>The skill of an actor that has none: it never fills and never fires.</summary>
public sealed class BattleUltimateSkillNone : BattleUltimateSkill
{
    public override bool CanActivate() => false;

    public override void AddGauge(int point) { }

    public override void UpdateMaxGaugeRatioBySlotNum(int openSlotNum) { }
}
