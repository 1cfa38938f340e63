/*
 * Marks the targets of an ultimate's missiles, once for each line the base class draws, so every
 * line is traced from its own start.
 */
namespace Carom.Game.Battle;

/// <summary>An ultimate skill's guide that marks whom its missiles will reach.</summary>
public sealed class ControlGuideAttack : IControlGuide
{
    public override void UpdateGuideLine(Character unit, Vector3 direction, Vector3 origin)
    {
        // No action, or no missile in either count, marks nothing.
        var action = classtype == CharacterClass.BlackWizard ? unit.GoAction : unit.GetSecondAction();
        if (action is not null && Math.Max(fire_count, action.fire_count) >= 1)
            userTeamController
                .OrNull()
                ?.MarkTargets(action, origin, direction, friends: classtype == CharacterClass.Healer);
    }
}
