/*
 * Swaps a unit just fused for another: a confirmed popup sends the reroll request, and its answer
 * refills this same screen and plays the fusion reveal again.
 */
namespace Carom.Game.Units;

public sealed partial class CharacterResultUI
{
    private const int ExactRerollGrade = 5;

    public void OnReOpenCharacterBtnClick() => UnitReroll.Ask(OnReOpenCharacterPopupResult);

    public void OnReOpenCharacterPopupResult(UIPopupState state)
    {
        if (state == UIPopupState.SUBMIT)
            StartRoutine(NetworkManager.instance.RequestRefusion(mCharacterSrl, OnRequestRefusionResult));
    }

    /// <summary>The new unit takes the old one's places in every team, and the fusion reveal plays for it.</summary>
    public void OnRequestRefusionResult(JsonObject result, string? error)
    {
        CommonTools.UnlockInputForUI();
        if (!string.IsNullOrEmpty(error) || UnitReroll.Apply(result) is not { } unit)
            return;
        // FinishFusion reads this flag: after a reroll to exactly grade 5 the button stays hidden,
        // while another grade leaves the flag as it was.
        if (unit.grade == ExactRerollGrade)
            isReFusion = true;
        SetCharacterInfo(unit.characterSerial);
        ShowFirstSkill();
        SetUIType(UIType.Fusion);
        StartDramatic();
    }
}
