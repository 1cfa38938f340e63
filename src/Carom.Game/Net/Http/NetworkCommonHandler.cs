/*
 * Applies server replies to the player's data in UserDB and, for recoveries and slot expansions,
 * confirms them in a message box. A handler given a non-empty error returns before touching
 * anything. Totals from a reply overwrite the local value, while costs and the used potion are
 * subtracted from it, so those replies must be handled once only.
 */
namespace Carom.Game.Net;

/// <summary>Reply handlers that several screens share. It also hosts requests that must outlive their screen.</summary>
public sealed class NetworkCommonHandler : MonoSingleton<NetworkCommonHandler>
{
    private const int ApPotionId = 100;

    private static UserDB User => UserDB.instance;

    public void OnAPInfoResult(JsonObject? apInfo)
    {
        // The amount and its update time are passed on only as a pair; a null or partial reply
        // leaves AP as it was.
        if (apInfo is not null && apInfo.Has("AP") && apInfo.Has("AP_UPDATED_TIME"))
            CommonTools.UpdateAPWithLocalPush(apInfo.Int("AP"), apInfo.Long("AP_UPDATED_TIME"));
    }

    public void OnAPRecoveryByCrystal(JsonObject result, string? error)
    {
        if (!string.IsNullOrEmpty(error))
            return;
        OnAPInfoResult(result);
        User.crystal = result.Int("CRYSTAL");
        User.buyApCount = result.Int("BUY_AP_COUNT");
        Confirm("NETWORKCOMMON_MSG01");
    }

    public void OnAPRecoveryResult(JsonObject result, string? error)
    {
        if (!string.IsNullOrEmpty(error))
            return;
        OnAPInfoResult(result);
        // One potion is deducted locally, even if the reply carried no AP fields.
        User.RemoveItemFromInventory(ApPotionId, 1);
        Confirm("NETWORKCOMMON_MSG01");
    }

    public void OnCharacterSlotExpand(JsonObject result, string? error)
    {
        if (!string.IsNullOrEmpty(error))
            return;
        User.characterSlotCount = result.Int("SLOT_COUNT");
        // COST is a difference, unlike SLOT_COUNT: 500 silver with a COST of 100 leaves 400.
        User.silver -= result.Int("COST");
        Confirm("INVENEXPANDUI_MSG01", User.characterSlotCount);
    }

    public void OnWeaponSlotExpand(JsonObject result, string? error)
    {
        if (!string.IsNullOrEmpty(error))
            return;
        User.weaponSlotCount = result.Int("SLOT_COUNT");
        User.crystal -= result.Int("COST");
        Confirm("WEAPON_INVEN_EXPAND_MSG01", User.weaponSlotCount);
        // Sent after the new count is stored, and skipped when no such object is found.
        SceneObject.Find("WeaponSelectManager")?.Send("UpdateWeaponSlotCount");
    }

    public void OnRuneSlotExpand(JsonObject result, string? error)
    {
        if (!string.IsNullOrEmpty(error))
            return;
        User.runeSlotCount = result.Int("SLOT_COUNT");
        User.silver -= result.Int("COST");
        Confirm("EXPANDSLOT_MSG02", User.runeSlotCount);
    }

    public void OnDailyQuestComplete(JsonObject result) =>
        User.SetQuestCount(result.Long("EVENT_SRL"), result.Int("QUEST_ID"), result.Int("QUEST_COUNT"));

    private static void Confirm(string textKey, params object[] values) =>
        CommonTools.MessageBox(Localization.LocalizeFormat(textKey, values));
}
