namespace Carom.Game.Units;

public sealed partial class CharacterResultUI
{
    private const int ExactRerollGrade = 5;

    public void OnReOpenCharacterBtnClick()
    {
        var price = GameDB.instance.GetBalanceSettingValue("6randomcharacter_crystal");
        if (!CommonTools.CheckMoney(MoneyType.Crystal, price))
            return;
        CommonTools.CostMessageBox(
            Localization.LocalizeFormat("6STAR_REOPEN_MSG", price),
            ITEMSALETYPE.CRYSTAL,
            price,
            UIPopupType.YN,
            OnReOpenCharacterPopupResult
        );
    }

    public void OnReOpenCharacterPopupResult(UIPopupState state)
    {
        if (state == UIPopupState.SUBMIT)
            StartRoutine(NetworkManager.instance.RequestRefusion(mCharacterSrl, OnRequestRefusionResult));
    }

    /// <summary>The new unit takes the old one's places in every team, and the fusion reveal plays for it.</summary>
    public void OnRequestRefusionResult(JsonObject result, string? error)
    {
        CommonTools.UnlockInputForUI();
        if (!string.IsNullOrEmpty(error) || InstantRewardHelper.ApplyCharacter(result["NEWCHAR"]) is not { } unit)
            return;
        var user = UserDB.instance;
        var old = result.Long("DEL_CHAR", 0);
        var places = user.GetSlotInfoByCharacterSrl(old)
            .Where(place => place is { unitIdx: >= 0, slotIdx: >= 0 })
            .ToList();
        foreach (var place in places)
            user.SetCharacterSerialInParty(place.slotIdx, unit.characterSerial, place.unitIdx);
        if (places.Count > 0)
            NetworkCommonHandler.instance.StartRoutine(
                NetworkManager.instance.RequestSetUserAllCharacterSlotInfo(user.OnSetUserCharacterSlotInfoResult)
            );
        user.RemoveUserOwnedCharacter(old);
        user.crystal -= result.Int("COST", 0);
        if (unit.grade == ExactRerollGrade)
            isReFusion = true;
        SetCharacterInfo(unit.characterSerial);
        ShowFirstSkill();
        SetUIType(UIType.Fusion);
        StartDramatic();
    }
}
