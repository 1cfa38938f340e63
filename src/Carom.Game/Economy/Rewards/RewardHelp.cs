namespace Carom.Game.Economy;

/// <summary>Names a reward for use in a sentence. The count is left to the caller.</summary>
public static class RewardHelp
{
    public static string GetRewardTextWithoutEndingWord(GiftType giftType, int giftValue) =>
        giftType switch
        {
            GiftType.ITEM => GameDB.instance.GetItemInfo(giftValue)?.name,
            GiftType.CHARACTER or GiftType.SOULSTONE => GameDB.instance.GetCharacterInfo(giftValue)?.name,
            GiftType.WEAPON => GameDB.instance.GetWeaponInfo(giftValue)?.name,
            GiftType.PVP_AP_RECOVERY => Localization.LocalizeFormat("AP_PVP_VALUE", giftValue),
            GiftType.RESURRECTION_STONE => Localization.LocalizeFormat("RESURRECTION_VALUE", giftValue),
            _ => EnterRewardSlotMoney.AmountKey(giftType) is { } key
                ? Localization.LocalizeFormat(key, giftValue)
                : null,
        } ?? "";

    /// <summary>The same, followed by the kind of thing where its name does not say.</summary>
    public static string GetRewardText(GiftType giftType, int giftValue)
    {
        string text = GetRewardTextWithoutEndingWord(giftType, giftValue);
        return giftType switch
        {
            // The kind word goes where the language puts it: English names say what they are, so its text leaves
            // the word out ("Summon Ticket", not "Summon Ticket Item"), and a weapon's word is the armoury's "Weapons".
            GiftType.ITEM or GiftType.CHARACTER or GiftType.WEAPON => Localization.LocalizeFormat(
                "REWARD_NAME_AND_KIND",
                text,
                Localization.Localize(giftType.ToString())
            ),
            GiftType.SOULSTONE => Localization.LocalizeFormat("SOULSTONE_ITEM_DESC", text),
            _ => text,
        };
    }
}
