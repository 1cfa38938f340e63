/*
 * Runs the immediate training and handles the server's reply for both kinds of training.
 * OnStartImmediateTraining checks the picks and asks with the price, the message box delegate
 * checks again and sends, and OnUnitTrainingResult books the cost and the experience. It then
 * shows either the level-up or the plain experience result, and ForgetMaterials removes the used
 * units. When the player closes the result, OnCloseResult goes back a screen if the target is at
 * its top, or else readies this one for another round.
 */
namespace Carom.Game.Units;

public sealed partial class UnitTrainingScene
{
    private const float ResultLift = 1;

    public void OnStartImmediateTraining()
    {
        var materials = unitTrainingMaterialUI.FilledSerials();
        // One set of flags goes by reference through all the materials, so a single warning box
        // can speak for the whole selection.
        var (grade, raised, equipped) = (false, false, false);
        foreach (var serial in materials)
        {
            // A pick that the list no longer knows ends the start here, before any question or
            // cost.
            if (unitInventory.GetInvenItemAndNotUserFilterItemData(serial) is not { } item)
            {
                CommonTools.Log("UnitTrainingScene Inventory Data is NULL!");
                return;
            }
            CommonTools.CheckWarnningPopUpCondition(item.character, ref grade, ref raised, ref equipped, false);
        }
        if (RefuseTraining(materials))
            return;
        var price = UnitSlotHelper.GetTrainingCost(targetSerial, materials);
        if (!CommonTools.CheckMoney(MoneyType.Silver, price))
            return;
        var text = Localization.Localize("UNITTRAININGSCENE_MSG04");
        if (grade || raised || equipped)
            CommonTools.MessageBoxWarningCost(
                text,
                CommonTools.GetWarnningPopUpMessage(grade, raised, equipped),
                ITEMSALETYPE.SILVER,
                price,
                UIPopupType.YN,
                OnImmediateTrainingMessageBoxDelegate
            );
        else
            CommonTools.CostMessageBox(
                text,
                ITEMSALETYPE.SILVER,
                price,
                UIPopupType.YN,
                OnImmediateTrainingMessageBoxDelegate
            );
        // Reached only after a question box has been requested; a refused or unaffordable try
        // returns earlier and does not count for the tutorial.
        FETutorial.ChapterCheck(TutorialData.ClearCheckTiming.ClickLevelUpBtn);
    }

    /// <summary>No material, or a target at its top: the message, and nothing sent.</summary>
    private bool RefuseTraining(List<long> materials)
    {
        var refusal =
            materials.Count == 0 ? "UNITTRAININGSCENE_MSG05"
            : UserDB.instance.GetUserOwnedCharacter(targetSerial) is { } target
            && target.level >= target.characterInfo.max_level
                ? "UNITTRAININGSCENE_MSG07"
            : null;
        if (refusal is not null)
            CommonTools.MessageBox(Localization.Localize(refusal));
        return refusal is not null;
    }

    /// <summary>
    /// Repeats the checks of the start button on the current places and silver, because the answer
    /// comes later than the question.
    /// </summary>
    public void OnImmediateTrainingMessageBoxDelegate(UIPopupState state)
    {
        if (state != UIPopupState.SUBMIT)
            return;
        var materials = unitTrainingMaterialUI.FilledSerials();
        if (RefuseTraining(materials))
            return;
        if (!CommonTools.CheckMoney(MoneyType.Silver, UnitSlotHelper.GetTrainingCost(targetSerial, materials)))
            return;
        StartRoutine(
            NetworkManager.instance.RequestSetTrainingCharacter(targetSerial, materials, true, OnUnitTrainingResult)
        );
    }

    public void OnUnitTrainingResult(JsonObject reply, string? error)
    {
        // An error has been shown already and nothing was spent: the slots stay, and the player may go on.
        if (!string.IsNullOrEmpty(error) || reply.SectionOrNull("RESULT") is not { } result)
            return;
        CommonTools.LockInputForUI();
        var user = UserDB.instance;
        user.silver -= result.Int("COST", 0);
        // A reply without IMMEDIATE counts as immediate. Silver is booked above for both kinds,
        // crystal only below for the immediate one.
        if (result.Int("IMMEDIATE", 1) != 1)
        {
            BeginTimedTraining(result);
            ForgetMaterials();
            return;
        }
        user.crystal -= result.Int("COST_CRYSTAL", 0);
        var serial = result.Long("TARGET_SRL", targetSerial);
        var gained = result.Int("DELTA_EXP", 0);
        // The level is noted before the experience is added. Nothing here writes the level itself,
        // so the comparison further down relies on it following the experience. For a unit not
        // found, that comparison is with null and yields false.
        var levelBefore = 0;
        if (user.GetUserOwnedCharacter(serial) is { } unit)
        {
            levelBefore = unit.level;
            unit.exp += gained;
        }
        // A type of -1 means no reward.
        var (rewardType, rewardValue) = (
            result.Int("LEVELUP_EVENT_REWARD_TYPE", -1),
            result.Int("LEVELUP_EVENT_REWARD_VALUE", -1)
        );
        // The mere presence of NEW_MAX_LEVEL replaces the event reward with the top-level one,
        // even when its value is false; without top-level fields in the reply the type falls back
        // to -1.
        if (result.Has("NEW_MAX_LEVEL"))
        {
            if (result.Bool("NEW_MAX_LEVEL", false))
                MarkMastered(serial);
            (rewardType, rewardValue) = (
                result.Int("MAX_LEVEL_REWARD_TYPE", -1),
                result.Int("MAX_LEVEL_REWARD_VALUE", -1)
            );
        }
        MovePosition();
        var bonus = result.Int("BONUS", 0) != 0;
        var gainedLevel = user.GetUserOwnedCharacter(serial)?.level > levelBefore;
        // A reward is enough for the level-up screen, even if the level stayed the same; for
        // example, a reward type of 2 with no level gained still goes there.
        if (gainedLevel || rewardType != -1)
            ShowLevelUp(serial, gained, bonus, rewardType, rewardValue);
        else
            ShowExperience(serial, gained, bonus);
        ForgetMaterials();
    }

    /// <summary>The used-up materials leave the player's heroes and the list, and the slots and preview clear.</summary>
    private void ForgetMaterials()
    {
        var user = UserDB.instance;
        // The filled places name the units to delete, so this loop has to run before Reset empties
        // them.
        foreach (var material in unitTrainingMaterialUI.FilledSerials())
        {
            user.RemoveUserOwnedCharacter(material);
            unitInventory.RemoveItem(material);
        }
        // Cleared before Reset, because each place reports its release to the scene; with no entry
        // left, the scene does not try to deselect items that InitInventory has already replaced.
        materialInvenItem.Clear();
        InitInventory();
        unitTrainingDestSlot.SetDestCharacter(targetSerial);
        unitTrainingDestSlot.SetAfterCharacter(0);
        unitTrainingMaterialUI.UpdateExp(0);
        unitTrainingMaterialUI.Reset();
        // Written after Reset, whose release calls recalculate the cost label through
        // RefreshPreview.
        costLabel.Text = $"{0:n0}";
    }

    private void ShowLevelUp(long serial, int gained, bool bonus, int rewardType, int rewardValue)
    {
        // The close handler is registered before the screen opens, so that closing it leads back
        // to OnCloseResult.
        CharacterGrowthResultUI.SetCloseDelegate(OnCloseResult);
        var screen = CharacterGrowthResultUI.ShowLevelUpUI(serial, gained, bonus, rewardType, rewardValue);
        if (screen != null)
            CommonTools.SetLocalPosZ(screen.Owner, screen.Transform.LocalPosition.Z - ResultLift);
    }

    /// <summary>
    /// Experience that brings no level gets the result that only counts the bar up, not the level-up's fanfare. That
    /// screen leaves the input as it finds it, and it covers this one, so the lock comes off first.
    /// </summary>
    private void ShowExperience(long serial, int gained, bool bonus)
    {
        CommonTools.UnlockInputForUI();
        CharacterResultUI.SetCloseDelegate(OnCloseResult);
        var screen = CharacterResultUI.ShowTrainingUI(serial, gained, bonus, -1, -1);
        CommonTools.SetLocalPosZ(screen.Owner, screen.Transform.LocalPosition.Z - ResultLift);
    }

    private static void MarkMastered(long serial)
    {
        var user = UserDB.instance;
        if (
            user.GetUserOwnedCharacter(serial) is { } unit
            && user.GetUserCharacterIllustBook(unit.characterID) is { } page
        )
        {
            page.isMaxLevel = true;
            user.SetUserCharacterIllustBook(page);
        }
        // Set whether or not the unit has a page in the illustrated book.
        user.newGift = true;
    }

    public void OnCloseResult()
    {
        // A target at its top can take no further training, so the player leaves this screen
        // instead of returning to empty places.
        if (
            UserDB.instance.GetUserOwnedCharacter(targetSerial) is { } target
            && target.level >= target.characterInfo.max_level
        )
        {
            SceneMgr.instance.BackToLastLevel();
            return;
        }
        // Counterpart of the MovePosition call made before the result was shown.
        MoveOriginPosition();
        unitTrainingMaterialUI.Reset();
        costLabel.Text = $"{0:n0}";
        UpdateTrainingButtonStatus();
    }
}
