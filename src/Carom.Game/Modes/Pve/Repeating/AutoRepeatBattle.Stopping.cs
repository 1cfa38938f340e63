namespace Carom.Game.Modes;

public partial class AutoRepeatBattle
{
    public STOP_REASON stop_reason;
    public STOP_MAXLEVEL stop_max_character_type = STOP_MAXLEVEL.MAX_LEVEL_ALL_CHARACTER;
    public bool stop_max_character = true;
    public bool stop_defeat_battle = true;

    /// <summary>How many of the team were at their highest level when the current battle began.</summary>
    private int tempmaxcharactercount;

    public enum STOP_REASON
    {
        STOP_NONE,
        STOP_LACK_AP,
        STOP_MAX_LV_CHARACTER,
        STOP_LACK_CHARACTER_SLOT,
        STOP_LACK_WEAPON_SLOT,
        STOP_DEFEAT,
        STOP_END_COUNT,
        STOP_USER_GIVEUP,
    }

    public enum STOP_MAXLEVEL
    {
        MAX_LEVEL_ALL_CHARACTER = 1,
        MAX_LEVEL_ONE_CHARACTER = 2,
    }

    private static IEnumerable<UserDB.UserOwnedCharacter> Team =>
        User.GetCharacterSlotInfo().Select(User.GetUserOwnedCharacter).OfType<UserDB.UserOwnedCharacter>();

    // Departure: both rules weigh the heroes in the team and pass over its empty places, as the set-up's refusal does;
    // stopping the count at the first empty place let a short team run on at its highest level, its gains lost.
    private bool HasReachedMaxLevel =>
        stop_max_character_type == STOP_MAXLEVEL.MAX_LEVEL_ALL_CHARACTER
            ? isAllMaxLevelCharacter()
            : Team.Count(IsAtMaxLevel) > tempmaxcharactercount;

    /// <summary>Whether the next battle is to start; when a rule forbids it, that is the <see cref="stop_reason"/>.</summary>
    public bool CheckEnableBattle(bool iswin)
    {
        if (state != REPEATBATTLE_STATE.STATE_START)
            return false;
        if (FirstReasonToStop(iswin) is not { } reason)
            return true;
        stop_reason = reason;
        return false;
    }

    public bool isAllMaxLevelCharacter() => Team.All(IsAtMaxLevel);

    public void UserGiveUP()
    {
        if (isPlaying)
            stop_reason = STOP_REASON.STOP_USER_GIVEUP;
    }

    public string GetResultString() =>
        stop_reason switch
        {
            STOP_REASON.STOP_LACK_AP => Localization.Localize("AUTOMATIC_BATTLE_RESULT_AP"),
            STOP_REASON.STOP_MAX_LV_CHARACTER => Localization.Localize("AUTOMATIC_BATTLE_RESULT_MAXLEVEL"),
            STOP_REASON.STOP_LACK_CHARACTER_SLOT => Localization.Localize("AUTOMATIC_BATTLE_RESULT_CHARACTERSLOT"),
            STOP_REASON.STOP_LACK_WEAPON_SLOT => Localization.Localize("AUTOMATIC_BATTLE_RESULT_WEAPONSLOT"),
            STOP_REASON.STOP_DEFEAT => Localization.Localize("AUTOMATIC_BATTLE_RESULT_DEFEAT"),
            STOP_REASON.STOP_END_COUNT => Localization.Localize("AUTOMATIC_BATTLE_RESULT_ENDCOUNT"),
            STOP_REASON.STOP_USER_GIVEUP => Localization.Localize("AUTOMATIC_BATTLE_RESULT_USERGIVEUP"),
            _ => "",
        };

    public string GetResultIcon() =>
        stop_reason is STOP_REASON.STOP_NONE or STOP_REASON.STOP_MAX_LV_CHARACTER or STOP_REASON.STOP_END_COUNT
            ? "multi_icon_big_4"
            : "multi_icon_sm_1";

    private static bool IsAtMaxLevel(UserDB.UserOwnedCharacter unit) => unit.level == unit.characterInfo.max_level;

    private STOP_REASON? FirstReasonToStop(bool won) =>
        stop_defeat_battle && !won ? STOP_REASON.STOP_DEFEAT
        : stop_max_character && HasReachedMaxLevel ? STOP_REASON.STOP_MAX_LV_CHARACTER
        : remain_count < 1 ? STOP_REASON.STOP_END_COUNT
        : User.ap < Stage?.ap ? STOP_REASON.STOP_LACK_AP
        : !InvadeHelper.HasRoomForUnits(InvadeHelper.RoomPerBattle) ? STOP_REASON.STOP_LACK_CHARACTER_SLOT
        : !InvadeHelper.HasRoomForWeapons(InvadeHelper.RoomPerBattle) ? STOP_REASON.STOP_LACK_WEAPON_SLOT
        : null;
}
