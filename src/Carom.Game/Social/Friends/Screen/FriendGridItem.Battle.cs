/*
 * Carries a tap on the battle button through two server calls under one input lock. OnBattleButton
 * takes the lock, ReadyBattle asks for the friend's team, OnPvPOppUserInfo stores it and asks for
 * the start, and OnPvPStart loads the scene and then releases the lock. The team travels through
 * MemPlayerPrefs, so it is stored before the start request goes out.
 */
using GameMode = Carom.Game.Battle.BattleSetupInfo.GameMode;

namespace Carom.Game.Social;

/// <remarks>
/// The friendly match: the friend's team, as the server has it, goes into the session for the battle's set-up, the
/// server charges the match, and the battle scene takes over. The result comes back to the friends screen.
/// </remarks>
public sealed partial class FriendGridItem
{
    private const int TeamSlots = UserDB.CharacterSlotMax;

    public SceneObject objBattleButton = null!;

    public void OnBattleButton()
    {
        var ap = GameDB.instance.GetBalanceSettingValue("friend_attack_ap");
        // Checked before the lock is taken, so a refusal has nothing to release.
        if (!InvadeHelper.IsInvadableState(ap, 0, 0, GameMode.FriendBattle))
            return;
        CommonTools.LockInputForUI();
        ReadyBattle();
    }

    /// <summary>
    /// Expects the caller to hold the input lock: it does not take the lock itself, but releases it
    /// when there is no friend to ask for.
    /// </summary>
    public void ReadyBattle()
    {
        if (gsn == 0)
        {
            CommonTools.UnlockInputForUI();
            CommonTools.Log("Can't find friend");
            return;
        }
        StartRoutine(NetworkManager.instance.RequestFriendBattleUserInfo(gsn, OnPvPOppUserInfo));
    }

    public void OnPvPOppUserInfo(JsonObject reply, string? error)
    {
        if (!string.IsNullOrEmpty(error))
        {
            CommonTools.UnlockInputForUI();
            return;
        }
        // The pattern fails on null and otherwise unpacks the pair; an empty hero list is not null
        // and passes.
        if (ReadOpponent(reply) is not var (units, slots))
        {
            CommonTools.LogError("OnPvPOppUserInfo: the reply lacks CHARACTERS or SLOTINFO");
            CommonTools.UnlockInputForUI();
            return;
        }
        CommonTools.Log("OnPvPOppUserInfo Target Characters: " + units.Count);
        CommonTools.Log("OnPvPOppUserInfo Target SlotInfo: " + slots.Count);
        var session = MemPlayerPrefs.instance;
        session.SetInt64("PvPOppUserGsn", gsn);
        session.SetString("PvPOppUserName", friendInfo.name);
        session.SetObject("PvPOppUserCharacterInfo", units);
        session.SetObject("PvPOppUserSlotInfo", slots);
        // -1 stands for a reply without a BASE_ID.
        session.SetInt("PVPOppUserBaseID", reply.Int("BASE_ID", -1));
        session.SetInt("PvPOppUserLevel", friendInfo.level);
        StartRoutine(NetworkManager.instance.RequestFriendBattleStart(gsn, OnPvPStart));
    }

    public void OnPvPStart(JsonObject reply, string? error)
    {
        if (!string.IsNullOrEmpty(error))
            return;
        NetworkCommonHandler.instance.OnAPInfoResult(reply.SectionOrNull("USER_AP_INFO"));
        SceneMgr.instance.LoadBattleScene(GameMode.FriendBattle);
        CommonTools.UnlockInputForUI();
    }

    /// <summary>The friend's heroes by serial and the serials of their six places; null for a reply that lacks either.</summary>
    internal static (Dictionary<long, UserDB.UserOwnedCharacter> Units, List<long> Slots)? ReadOpponent(
        JsonObject reply
    )
    {
        if (reply.ListOrNull("CHARACTERS") is not { } list || reply.SectionOrNull("SLOTINFO") is not { } places)
            return null;
        var units = new Dictionary<long, UserDB.UserOwnedCharacter>();
        // When a serial occurs twice the first hero stays; Add would throw here.
        foreach (var unit in list.Sections().Select(entry => new UserDB.UserOwnedCharacter(entry)))
            units.TryAdd(unit.characterSerial, unit);
        // The list has TeamSlots entries whatever the reply holds, so an index is a slot number.
        // With only SLOT_0 and SLOT_2 sent, those serials stand at 0 and 2 and EmptySlot fills the
        // rest.
        var slots = Enumerable
            .Range(0, TeamSlots)
            .Select(slot => places.Long($"SLOT_{slot}", UserDB.EmptySlot))
            .ToList();
        return (units, slots);
    }
}
