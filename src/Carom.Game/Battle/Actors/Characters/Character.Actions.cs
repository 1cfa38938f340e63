/*
 * Builds a unit's actions from the game database and runs the fitting ones at a launch.
 * CreateCharacterAction turns an action ID into a ready object and hands it to its caller; Strike,
 * for one, uses it at once without storing it. DoClassActions picks between secondAction and
 * GoAction by go state and class, runs subAction after that, and reports whether the unit stays
 * put. Each of these actions may be null and is then skipped.
 */
namespace Carom.Game.Battle;

public partial class Character
{
    private const ACTION_OPTION GentleShot = ACTION_OPTION.ACTION_SMALLMOVE | ACTION_OPTION.ACTION_ZERO_DAMAGE;

    private CharacterActionBase? _goAction;
    private CharacterActionBase? collisionAction;
    private CharacterActionBase? finishAction;
    private CharacterActionBase? subAction;
    private CharacterActionBase? secondAction;

    /// <summary>What the unit does as it is launched. An ultimate skill may put something else in its place.</summary>
    public CharacterActionBase? GoAction
    {
        // The ultimate skill is asked anew at each read, so what comes back may differ from what
        // was set.
        get => ultimateSkill.ChangedAction(_goAction);
        set => _goAction = value;
    }

    public CharacterActionBase? GetCollisionAction() => collisionAction;

    public CharacterActionBase? GetFinishAction() => finishAction;

    public CharacterActionBase? GetSubAction() => subAction;

    public CharacterActionBase? GetSecondAction() => secondAction;

    public CharacterActionBase? CreateCharacterAction(CharacterActionType actionType, int actionID)
    {
        // Callers must be ready for null: it comes back for ID 0, for an ID without data and,
        // further down, for an action type that is not listed.
        if (actionID == 0 || GameDB.instance.GetActionImplInfo(actionID, effectId) is not { isNull: false } info)
            return null;
        // Making a go action also replaces subAction, with an effect built from the same data for
        // a BlackWizard and with null for other classes. An ID rejected above leaves the old
        // subAction in place.
        if (actionType == CharacterActionType.GoAction)
            subAction = classType == CharacterClass.BlackWizard ? Ready(new CharacterActionEffect()) : null;

        // The data holds these class names as text, so renaming one of the classes breaks the
        // match and yields null.
        return info.@base.action_type switch
        {
            nameof(CharacterActionMeleeAttack) => Ready(new CharacterActionMeleeAttack()),
            nameof(CharacterActionRangeAttack) => Ready(new CharacterActionRangeAttack()),
            nameof(CharacterActionAreaAttack) => Ready(new CharacterActionAreaAttack()),
            _ => null,
        };

        CharacterActionBase Ready(CharacterActionBase action)
        {
            action.SetActionInfo(Owner, info);
            action.actionType = actionType;
            return action;
        }
    }

    /// <summary>Does what the class does at a launch, and tells whether the unit stays in its place for it.</summary>
    private bool DoClassActions(FixedVector2 dir, Fixed launchPower, CharacterGoState goState)
    {
        var staysPut = false;
        switch (goState, classType)
        {
            // Without a secondAction no case fits a short move, and the result stays false.
            case (CharacterGoState.ShortMove, CharacterClass.BlackWizard or CharacterClass.Healer)
                when secondAction is { } shot:
                shot.action_option =
                    classType == CharacterClass.Healer ? GentleShot | ACTION_OPTION.ACTION_HEAL : GentleShot;
                Shoot(shot);
                staysPut = true;
                break;
            case (CharacterGoState.Go, CharacterClass.BlackWizard) when GoAction is { } bolt:
                // Overwrites whatever options the action carried. Unlike the Archer, this class
                // also moves when it shoots.
                bolt.action_option = ACTION_OPTION.ACTION_NONE;
                Shoot(bolt);
                break;
            case (CharacterGoState.Go, CharacterClass.Archer) when GoAction is { } volley:
                Shoot(volley);
                staysPut = true;
                break;
            // Also reached by a BlackWizard or an Archer whose GoAction is null, and then nothing
            // is done. A Healer runs no GoAction on a full launch.
            case (CharacterGoState.Go, not CharacterClass.Healer):
                GoAction?.DoAction(this, null, dir);
                break;
        }
        // Stands outside the switch so that it runs even when no case matched.
        subAction?.DoAction(this, null, dir);
        return staysPut;

        void Shoot(CharacterActionBase action)
        {
            action.SetFireAngle(BattleHelper.GetArrowAngle(launchPower));
            action.DoAction(this, null, dir);
        }
    }
}
