namespace Carom.Game.Units;

/// <summary>
/// The box that a growth result shows on closing when a hero's level-up paid an event reward: the reward's slot, its
/// text, and the hero's top level in the title.
/// </summary>
internal static class LevelUpEventReward
{
    /// <summary>
    /// Closes a growth result through <paramref name="close"/>: at once, or after this box when the level-up paid a
    /// reward (a type or value of -1 is none).
    /// </summary>
    public static void ShowBeforeClosing(SceneObject owner, int type, int value, long characterSrl, ClickDelegate close)
    {
        if (type == -1 || value == -1)
            close(UIPopupState.SUBMIT);
        else
            Show(owner, (GiftType)type, value, characterSrl, close);
    }

    public static void Show(SceneObject owner, GiftType type, int value, long characterSrl, ClickDelegate closed)
    {
        var slot = CommonTools.AddChild<EnterRewardSlot>(owner, PopupTemplates.RewardSlot);
        slot.UpdateRewardSlot(type, value, 1);
        var maxLevel = UserDB.instance.GetUserOwnedCharacter(characterSrl)?.characterInfo.max_level ?? 0;
        var box = CommonTools.MessageBox(
            Localization.LocalizeFormat("CHAR_LEVELUP_EVENT", RewardHelp.GetRewardText(type, value)),
            Localization.LocalizeFormat("MAXLEVEL_CHAR_EVENT_TITLE", maxLevel),
            UIPopupType.OK,
            closed,
            innerObject: slot.Owner
        );
        // A box steps in front of the result itself, but the result's growth effect stands nearer still.
        var clear = owner.Transform.LocalPosition.Z - InFrontOfEffects;
        if (box.Transform.LocalPosition.Z > clear)
            CommonTools.SetLocalPosZ(box.Transform, clear);
    }

    /// <summary>How far in front of a growth result its box stands, to clear the effect that the result lifts by 100.</summary>
    private const float InFrontOfEffects = 150;
}
