/*
 * Handles opening and levelling up the skill in a slot, for the unit whose details popup is open.
 * Opening goes from the button to a cost dialog, then a request, then OnOpenSkillNetworkResult;
 * levelling up goes through CharacterUltimateSkillLevelUpUI for passive and ultimate skills alike,
 * and OnLevelUpSkillNetworkResult takes the reply. Both reply handlers write the new silver and
 * level into the player's data first and call Refresh last, because Refresh redraws the slot from
 * that data.
 */
namespace Carom.Game.Units;

public partial class CharacterSkillInfoPrefab
{
    private const float PowerEffectLift = 10;

    /// <summary>
    /// Looked up afresh at each use through the open details popup, so it follows the unit shown
    /// there; it is null when no such popup is open or the player does not own the unit.
    /// </summary>
    private static UserDB.UserOwnedCharacter? Unit =>
        CharacterInfoUI.instance.OrNull() is { } popup
            ? UserDB.instance.GetUserOwnedCharacter(popup.characterSrl)
            : null;

    /// <summary>The silver that opening the passive skill of a slot costs: the first slot is open from the start.</summary>
    public static int OpeningCost(int slotIndex) =>
        slotIndex switch
        {
            1 => GameDB.instance.GetBalanceSettingValue("skill2_unlockcost_silver"),
            2 => GameDB.instance.GetBalanceSettingValue("skill3_unlockcost_silver"),
            _ => 0,
        };

    public bool IsPossibleLevelUpSkill(int characterStrengthGrade) =>
        skillCommonInfo is { IsUltimate: false } skill && skill.level < PassiveTopLevel;

    public void OnOpenBtnClick()
    {
        if (skillCommonInfo is not { IsUltimate: false } skill)
            return;
        var cost = OpeningCost(skill.passiveSkillSlotIndex);
        var text = Localization.LocalizeFormat("SKILL_OPEN_CONFIRM_MSG", CommonTools.CostString(cost));
        CommonTools.CostMessageBox(text, ITEMSALETYPE.SILVER, cost, UIPopupType.YN, OnOpenSkillMessageBoxResult);
    }

    public void OnOpenSkillMessageBoxResult(UIPopupState state)
    {
        if (state != UIPopupState.SUBMIT || skillCommonInfo is not { } skill)
            return;
        // The dialog's answer carries no price, so the cost is worked out again from the slot, and
        // no request goes out when the silver check fails.
        if (!CommonTools.CheckMoney(MoneyType.Silver, OpeningCost(skill.passiveSkillSlotIndex)))
            return;
        var serial = CharacterInfoUI.instance.OrNull()?.characterSrl ?? 0;
        StartRoutine(
            NetworkManager.instance.RequestOpenSkill(serial, skill.passiveSkillSlotIndex, OnOpenSkillNetworkResult)
        );
    }

    public void OnOpenSkillNetworkResult(JsonObject reply, string? error)
    {
        if (!string.IsNullOrEmpty(error) || Unit is not { } unit || skillCommonInfo is not { } skill)
            return;
        var slot = skill.passiveSkillSlotIndex;
        var skillId = unit.passive_skill_id[slot];
        // The charge comes from the reply and not from OpeningCost, so the balance follows what
        // the server took; a reply without a cost takes nothing.
        UserDB.instance.silver -= reply.Int("SILVER_COST", 0);
        // Only the presence of the key counts here. The slot that is written is the one this
        // component shows, and an opened skill starts at level 1.
        if (reply.Has("PASSIVE_SKILL_SLOT_INDEX"))
            unit.passive_skill_lv[slot] = 1;
        if (CharacterInfoUI.instance.OrNull() is { } popup)
            SkillChangeResultUI.ShowSingleEffect(
                popup.Owner,
                skillId,
                1,
                _ => CharacterHelper.PlayTeamPowerUpEffect(popup.Transform.LocalPosition.Z - PowerEffectLift, -1, false)
            );
        Refresh(null);
    }

    public void OnLevelUpBtnClick()
    {
        if (skillCommonInfo?.IsUltimate == true)
            OnLevelUpUltimateBtnClick();
        else
            OnLevelUpPassiveBtnClick();
    }

    public void OnLevelUpPassiveBtnClick()
    {
        if (skillCommonInfo is { level: >= PassiveTopLevel })
            CommonTools.MessageBox(Localization.Localize("SKILL_CANNOT_LEVEL_UP_MORE"));
        else
            CharacterUltimateSkillLevelUpUI.Show(Unit, skillCommonInfo, Owner);
    }

    public void OnLevelUpUltimateBtnClick()
    {
        // The state is judged from the unit's present data at the moment of the tap; any state
        // other than CanLevelUp ends in a message.
        if (SkillHelper.GetUltimateSkillLevelState(Unit) == SkillHelper.UltimateSkillLevelState.CanLevelUp)
            CharacterUltimateSkillLevelUpUI.Show(Unit, skillCommonInfo, Owner);
        else
            CommonTools.MessageBox(Localization.Localize("SKILL_CANNOT_LEVEL_UP"));
    }

    public void OnLevelUpSkillNetworkResult(JsonObject reply, string? error)
    {
        if (!string.IsNullOrEmpty(error) || Unit is not { } unit || skillCommonInfo is not { } skill)
            return;
        UserDB.instance.silver -= reply.Int("SILVER_COST", 0);
        // A reply that names no new level leaves the skill at the one it had.
        var newLevel = reply.Int("UPDATED_SKILL_LEVEL", skill.level);
        if (reply.Has("ULTIMATE_SKILL_LV"))
            unit.ultimate_skill_lv = newLevel;
        if (reply.Has("PASSIVE_SKILL_SLOT_INDEX"))
            unit.passive_skill_lv[skill.passiveSkillSlotIndex] = newLevel;
        // The local skill still holds the level from before the reply, which the popup needs as
        // its starting state: 3 and a reply of 4 are shown as 3, then 4.
        CharacterSkillInfoPopupUI.ShowLevelUpSkill(GameDB.instance.GetSkillInfo(skill.id), skill.level, newLevel);
        Refresh(null);
    }

    /// <summary>Reads the unit again and redraws the slot, also when a level-up screen sends "Refresh".</summary>
    public void Refresh(List<long>? removedCharacterSrls)
    {
        // The shown skill supplies only its id, kind and slot; the level is read from the unit, so
        // callers must update the unit before they call this.
        if (Unit is not { } unit || skillCommonInfo is not { } skill)
            return;
        if (skill.IsUltimate)
        {
            // When the table has no entry for the unit's level, the slot keeps what it showed, and
            // the inventory below is still refreshed.
            if (GameDB.instance.GetUltimateSkillInfo(skill.id, unit.ultimate_skill_lv) is { } ultimate)
                SetSkillInfo(ultimate, unit.ultimate_skill_lv, false);
        }
        else
        {
            var slot = skill.passiveSkillSlotIndex;
            SetSkillInfo(GameDB.instance.GetSkillInfo(skill.id), unit.passive_skill_lv[slot], slot, false);
        }
        // The heroes that a level-up used up leave the lists that the details and the team screen show.
        CharacterInfoUI.instance.OrNull()?.RefreshInventory(removedCharacterSrls);
    }
}
