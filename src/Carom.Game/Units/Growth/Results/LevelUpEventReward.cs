namespace Carom.Game.Units;

/// <summary>
/// The box that a growth result shows on closing when a hero's level-up paid an event reward: the reward's slot, its
/// text, and the hero's top level in the title.
/// </summary>
internal static class LevelUpEventReward
{
    public static void Show(SceneObject owner, GiftType type, int value, long characterSrl, ClickDelegate closed)
    {
        var slot = CommonTools.AddChild<EnterRewardSlot>(owner, PopupTemplates.RewardSlot);
        slot.UpdateRewardSlot(type, value, 1);
        var maxLevel = UserDB.instance.GetUserOwnedCharacter(characterSrl)?.characterInfo.max_level ?? 0;
        CommonTools.MessageBox(
            Localization.LocalizeFormat("CHAR_LEVELUP_EVENT", RewardHelp.GetRewardText(type, value)),
            Localization.LocalizeFormat("MAXLEVEL_CHAR_EVENT_TITLE", maxLevel),
            UIPopupType.OK,
            closed,
            innerObject: slot.Owner
        );
    }
}
