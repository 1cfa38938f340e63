/*
 * Checks the popup's fields in turn and sends them off as a room request. The first check that
 * fails ends the attempt and leaves the popup open with its entries. In the room the waiting room
 * gets the change; elsewhere the lobby is asked for a new room.
 */
namespace Carom.Game.Modes;

public sealed partial class MultiCharacterRoomConfigPopup
{
    public void OnClickAccept()
    {
        // The second box has index 1 and gives 1 + 2 = 3 players; with none checked the capacity
        // is 0.
        var capacity = Array.FindIndex(checkBoxMaxPlayer, box => box.IsChecked) is >= 0 and var checkedBox
            ? checkedBox + MIN_PLAYER_NUM
            : 0;
        // An empty field gives 0, which Init reads back as no password.
        var password = NumberIn(inputPassword);
        if (password > RoomPasswords.Highest || (checkPrivate.IsChecked && password < RoomPasswords.Lowest))
        {
            CommonTools.MessageBox(Localization.Localize("EVNET_AD_PASSWORD_INVALID_PASSWORD"));
            return;
        }
        var limit = NumberIn(inputLimitLevel);
        var title = inputRoomName.text;
        if (title.Length is 0 or > LongestTitle)
        {
            CommonTools.MessageBox(Localization.Localize("MULTI_ROOM_TITLE_LENGTH"));
            return;
        }
        // Built at the first accept that gets this far, then kept.
        curseFilter ??= new CurseFilter(inputRoomName.label.OrNull()?.Font);
        if (!curseFilter.FilterCurseChat(title))
        {
            CommonTools.MessageBox(Localization.Localize("MULTI_ROOM_TITLE_CURSE_WORD"));
            return;
        }
        if (InRoom)
        {
            SceneObject.FindFirst<WaitingRoomController>()?.ReqChangeRoom(capacity, password, title, limit);
            Close();
            return;
        }
        // Two heroes of one kind cannot both be picked, so three heroes are not always enough.
        if (!RoomEntry.HasHeroesToPlay())
            return;
        // A serial without a dungeon sends 0.
        var baseId = UserDB.instance.GetEventDungeon(eventSrl)?.base_id ?? 0;
        SceneObject
            .FindFirst<MatchingController>()
            ?.ReqCreateRoom(gameMode, eventSrl, baseId, capacity, password, title, limit);
        Close();
    }

    /// <summary>The field as a whole number; 0 when it is empty or holds no number.</summary>
    private static int NumberIn(TextInput input) => int.TryParse(input.text.Trim(), out var number) ? number : 0;
}
