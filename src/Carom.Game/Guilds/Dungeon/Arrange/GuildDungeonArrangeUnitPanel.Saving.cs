/*
 * Gathers the serials of the filled slots and sends them through the dungeon object; a reply
 * without an error closes the panel with SUBMIT. While isFirst is set, the party is also kept in
 * the player prefs as comma-separated text, which ParseSlots turns back into serials.
 */
namespace Carom.Game.Guilds;

// Saving the party to the server, and the device's memory of the first party of each scene.
public sealed partial class GuildDungeonArrangeUnitPanel
{
    public void OnSaveSlot()
    {
        var party = slotItems
            .Where(slot => !slot.isEmpty && slot.character is not null)
            .Select(slot => slot.character!.characterSerial)
            .ToList();
        // Tested before the padding below, after which the count could no longer be zero.
        if (party.Count == 0)
        {
            CommonTools.MessageBox(Localization.Localize("HELPERCLASS_MSG16"));
            return;
        }
        // Heroes 11 and 12 go out as 11, 12, -1, -1, -1, -1, whichever slots they stood in.
        while (party.Count < SlotCount)
            party.Add(-1);
        if (isLockedNetwork)
            return;
        if (isFirst)
            SaveAdvanceSlots(party);
        StartRoutine(dungeonImpl.setUserCharacterSlotDelegate(party, OnSetUserCharacterSlotResult));
    }

    public void OnSetUserCharacterSlotResult(JsonObject reply, string? error)
    {
        if (!string.IsNullOrEmpty(error))
            return;
        dungeonImpl.SetSlotCharacterResult(reply);
        UpdateInfo();
        // Set before OnClose, which hands the state to the close delegate.
        state = UIPopupState.SUBMIT;
        OnClose();
    }

    /// <summary>The key of the stored party: the scene's name and the account's number.</summary>
    public static string AdvanceSlotsKey => $"{SceneMgr.CurrentLevelName}_CHARACTER_LIST:GSN#{UserDB.instance.gsn}";

    public static List<long> LoadAdvanceSlots() => ParseSlots(PlayerPrefsWrapper.GetString(AdvanceSlotsKey));

    public static void SaveAdvanceSlots(List<long> slots)
    {
        PlayerPrefsWrapper.SetString(AdvanceSlotsKey, string.Join(",", slots));
        PlayerPrefsWrapper.Save();
    }

    /// <summary>
    /// Drops zeros and whatever is not a number, but keeps the -1 padding: "11,,x,-1" gives 11 and
    /// -1, and an empty text gives an empty list.
    /// </summary>
    public static List<long> ParseSlots(string stored) =>
        [
            .. stored
                .Split(',')
                .Select(part => long.TryParse(part, out var serial) ? serial : 0)
                .Where(serial => serial != 0),
        ];
}
