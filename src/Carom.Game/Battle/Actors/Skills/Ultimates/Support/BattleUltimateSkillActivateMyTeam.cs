/*
 * DoSkill picks from the teammates whose move has ended, sets the chosen ones back to waiting, and
 * gives the team as many turn points as it woke.
 */
namespace Carom.Game.Battle;

/// <summary>Lets allies that have had their move go again: each by chance, and at least one.</summary>
public sealed class BattleUltimateSkillActivateMyTeam : BattleUltimateSkill
{
    protected override IEnumerator DoSkill(FixedVector2 goDir, Fixed throwPower)
    {
        var resting = Teammates.FindAll(mate => mate.controlState == Actor.ControlState.End && !mate.IsAbnormal());
        var woken = resting.FindAll(_ => Roll(chance: Param(1)));
        // If no roll succeeds, the first resting ally is taken; with nobody resting, the list
        // stays empty.
        if (woken.Count == 0)
            woken.AddRange(resting.Take(1));
        foreach (var mate in woken)
        {
            mate.SetControlState(Actor.ControlState.Wait);
            Battle.battleEffect.PlayEffectDoubleMove(mate.Transform.LocalPosition);
        }
        ownerController.GetTeam().AddTurnPoint(woken.Count);
        yield return WaitFor.Seconds(1);
        Battle.EnableCantMove(owner.controlState != Actor.ControlState.Wait);
    }
}
