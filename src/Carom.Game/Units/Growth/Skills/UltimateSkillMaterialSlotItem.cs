/*
 * Shows one material unit and keeps its serial in characterSrl, which alone decides whether the
 * cell counts as empty. UpdateMaterialSlot fills the cell and its experience badge, and
 * RemoveMaterial clears them and passes the released serial to the open level-up screen.
 */
namespace Carom.Game.Units;

/// <summary>A material cell in the shape of the training panel's, reporting its release to the skill level-up screen.</summary>
public sealed class UltimateSkillMaterialSlotItem : Behaviour
{
    public long characterSrl;
    public SceneObject? classWeight;
    public SceneObject removeBtn = null!;
    public EnterRewardSlotCharacter characterSlot = null!;

    public bool IsEmplty() => characterSrl <= 0;

    public void UpdateMaterialSlot(long targetSrl, long materialSrl)
    {
        characterSrl = materialSrl;
        var user = UserDB.instance;
        UpdateClassWeight(user.GetUserCharacter(targetSrl), user.GetUserCharacter(materialSrl));
        removeBtn.SetActive(true);
        UpdateCharacterSlot(user.GetUserCharacter(materialSrl));
    }

    /// <summary>Shows how many times the experience a material of the same line is worth, when it is more than once.</summary>
    public void UpdateClassWeight(UserDB.UserOwnedCharacter? target, UserDB.UserOwnedCharacter? material)
    {
        if (classWeight == null)
            return;
        // Both units must be known before their characterInfo is compared. A different line or a
        // missing experience row gives 0, which hides the badge just as 1 does; 2 shows "x2".
        var multiple =
            target is { IsKnown: true }
            && material is { IsKnown: true }
            && target.characterInfo.character_original_id == material.characterInfo.character_original_id
                ? GameDB.instance.GetTrainingMaterialExpInfo(material.characterInfo.material_exp_id)?.exp_multiple ?? 0
                : 0;
        if (multiple > 1 && classWeight.Transform.Find("Label")?.Owner.Get<Label>() is { } label)
        {
            label.Text = $"x{multiple}";
            classWeight.SetActive(true);
        }
        else
            classWeight.SetActive(false);
    }

    public void UpdateCharacterSlot(UserDB.UserOwnedCharacter? material)
    {
        characterSlot.Owner.SetActive(true);
        if (material is not null)
            characterSlot.UpdateRewardSlot(material.characterID, false, 0, 1, 0);
    }

    public void RemoveMaterial()
    {
        // Kept before the field is cleared, because OnMaterialSlotItemRelease empties the screen's
        // slot only if this serial matches the one it holds.
        var released = characterSrl;
        characterSrl = 0;
        // With no level-up screen open the call is skipped, and the cell still clears itself
        // below.
        CharacterUltimateSkillLevelUpUI.instance.OrNull()?.OnMaterialSlotItemRelease(released);
        classWeight.OrNull()?.SetActive(false);
        removeBtn.SetActive(false);
        characterSlot.Owner.SetActive(false);
    }

    public void OnClickRemoveBtn() => RemoveMaterial();
}
