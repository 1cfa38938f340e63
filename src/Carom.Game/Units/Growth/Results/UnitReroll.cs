namespace Carom.Game.Units;

/// <summary>
/// Trading a top-grade hero for another summon, for crystals, as the fusion result and the summon result offer it: the
/// question with the price, and what the server's reply changes in the player's state.
/// </summary>
public static class UnitReroll
{
    private const string PriceSetting = "6randomcharacter_crystal";

    /// <summary>Asks with the price; a player short of crystals is told so instead and nothing is asked.</summary>
    public static void Ask(ClickDelegate answered)
    {
        var price = GameDB.instance.GetBalanceSettingValue(PriceSetting);
        if (!CommonTools.CheckMoney(MoneyType.Crystal, price))
            return;
        CommonTools.CostMessageBox(
            Localization.LocalizeFormat("6STAR_REOPEN_MSG", price),
            ITEMSALETYPE.CRYSTAL,
            price,
            UIPopupType.YN,
            answered
        );
    }

    /// <summary>
    /// Adds the new hero and stands it in every team place of the one it replaces, which goes, and pays the price.
    /// Returns the new hero, or null when the reply carries none.
    /// </summary>
    public static UserDB.UserOwnedCharacter? Apply(JsonObject reply)
    {
        if (InstantRewardHelper.ApplyCharacter(reply["NEWCHAR"]) is not { } unit)
            return null;
        var user = UserDB.instance;
        var replaced = reply.Long("DEL_CHAR", 0);
        var places = user.GetSlotInfoByCharacterSrl(replaced)
            .Where(place => place is { unitIdx: >= 0, slotIdx: >= 0 })
            .ToList();
        foreach (var place in places)
            user.SetCharacterSerialInParty(place.slotIdx, unit.characterSerial, place.unitIdx);
        if (places.Count > 0)
            NetworkCommonHandler.instance.StartRoutine(
                NetworkManager.instance.RequestSetUserAllCharacterSlotInfo(user.OnSetUserCharacterSlotInfoResult)
            );
        user.RemoveUserOwnedCharacter(replaced);
        user.crystal -= reply.Int("COST", 0);
        return unit;
    }
}
