/*
 * Leads a room from the start message into the battle. OnStartGame stores the seed, the members
 * and the two sides, then calls RequestStart, which does nothing until a mode overrides it;
 * PostStart builds the request to the game server for such modes. The answer comes to
 * OnStartEventDungeonResult, where the host also sends the guests' start message. Host and guest
 * alike then pass through StartWaitTime, which stores the last data and loads the battle.
 */
using MongoDB.Bson;

namespace Carom.Game.Modes;

public partial class WaitingRoomController
{
    private const float StartDelay = 1;
    /// <summary>
    /// These refusals also send the player back to the previous level once the message is answered;
    /// other codes only show their message.
    /// </summary>
    private static readonly string[] LeavingCodes = ["55211", "55212"];

    public virtual void OnStartGame(Packet packet)
    {
        var code = packet["ERROR"].Text;
        if (code is not ("" or "0"))
        {
            ShowsError(packet, LeavingCodes.Contains(code) ? _ => SceneMgr.instance.BackToLastLevel() : null);
            return;
        }
        // Filling inGameUsers below also changes OnClose: once it has entries, a closed channel no
        // longer deletes the pick sets.
        NetBattleController.InitParam.seed = [.. packet["seed"].AsBsonArray.Select(word => word.ToInt32())];
        (inGameUsers, blueTeam, redTeam) = (
            Document(packet, "users"),
            Document(packet, "blue"),
            Document(packet, "red")
        );
        var prefs = MemPlayerPrefs.instance;
        var baseId = packet["baseID"].Int;
        prefs.SetInt("selectedBaseID", baseId);
        prefs.SetObject("users", inGameUsers);
        prefs.SetObject("blue", blueTeam);
        prefs.SetObject("red", redTeam);
        prefs.SetInt64(UserDB.ChosenEventDungeonKey, packet["eventSrl"].Long);
        info = User.GetEventDungeon(packet["eventSrl"].Long);
        // PostStart reads info without a check, so no request goes out for an unknown dungeon.
        if (info is null)
        {
            CommonTools.Log("onstartgame eventinfo is null!");
            return;
        }
        RequestStart(baseId);
    }

    /// <summary>Asks the game server to start the dungeon; the mode's room knows which request.</summary>
    public virtual void RequestStart(int baseId) { }

    /// <summary>
    /// Called last by StartWaitTime; without an override nothing is loaded.
    /// </summary>
    public virtual void LoadBattleScene() { }

    protected void PostStart(bool advent, int dungeonType)
    {
        var network = NetworkManager.instance;
        // Seat 0 is the host and sends 0 as the guest mark; other seats send 1.
        var (serial, baseId, guest) = (info!.event_srl, info.base_id, mySlot == 0 ? 0 : 1);
        StartRoutine(
            advent
                ? network.RequestStartAdventDungeon(
                    0,
                    0,
                    serial,
                    baseId,
                    0,
                    dungeonType,
                    guest,
                    OnStartEventDungeonResult
                )
                : network.RequestStartEventDungeon(
                    0,
                    0,
                    serial,
                    baseId,
                    0,
                    dungeonType,
                    guest,
                    OnStartEventDungeonResult
                )
        );
    }

    public virtual void OnStartEventDungeonResult(JsonObject result, string? error)
    {
        // Unlocked ahead of the error check, so that the player can also answer the message box of
        // a failed start.
        CommonTools.UnlockInputForUI();
        if (!string.IsNullOrEmpty(error))
        {
            CommonTools.MessageBox(
                Localization.Localize("MULTI_MATCHING_CANCEL_EVENTDUNGEON"),
                _ => SceneMgr.instance.BackToLastLevel()
            );
            return;
        }
        if (IsHostUser)
        {
            if (result.SectionOrNull("USER_AP_INFO") is { } ap)
                CommonTools.UpdateAPWithLocalPush(ap.Int("AP"), ap.Long("AP_UPDATED_TIME"));
            // Sent only after the host's own request has succeeded, so a failed start never gets
            // this far.
            ReqGuestStartGame();
        }
        StartRoutine(StartWaitTime(result));
    }

    public IEnumerator StartWaitTime(JsonObject result)
    {
        yield return WaitFor.Seconds(StartDelay);
        if (result.SectionOrNull("USER_AP_INFO") is { } ap)
            NetworkCommonHandler.instance.OnAPInfoResult(ap);
        // The drops and the picked units are stored before the battle scene is loaded, not after.
        User.LoadDropBoxInBattle(result);
        PickList.OrNull()?.SaveMultiPlayCharacterList();
        LoadBattleScene();
    }

    /// <summary>Only the host tells the attribution service which dungeon the party set off for.</summary>
    public void SendAppsFlyerMultiPlayInfo()
    {
        // The dungeon comes from the preference that OnRoomInfo wrote; if it is not found, nothing
        // is sent.
        if (!IsHostUser || User.GetEventDungeon(MemPlayerPrefs.instance.GetInt64("eventDungeonSRL")) is not { } dungeon)
            return;
        ExternalSDKManager.instance.sendAppsFlyerEvent(
            $"MultiPlay{capacity}P",
            new Dictionary<string, string>
            {
                ["EVENT_SRL"] = $"{dungeon.event_srl}",
                ["EVENT_TYPE"] = dungeon.isAdventType ? "Advent" : "Event",
            }
        );
    }

    /// <summary>
    /// A missing entry, or one of another type, becomes an empty document, so the three fields are
    /// never null.
    /// </summary>
    private static BsonDocument Document(Packet packet, string key) => packet[key] as BsonDocument ?? [];
}
