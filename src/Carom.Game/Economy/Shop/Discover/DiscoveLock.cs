/*
 * Decides whether a source is shut, shows or hides its own object to match, and picks the message
 * for a tap. UpdateLockInfo takes the source's type and parameter, turns a region into a stage
 * where needed and runs CheckLock. OnClick and ShowPVELock read the same stored pair, so
 * UpdateLockInfo must come before them. Nothing here watches the player's progress: after a
 * change, CheckLock has to be called again.
 */
namespace Carom.Game.Economy;

/// <summary>Covers a source's go button while the player cannot use the source, and tells why when tapped.</summary>
public sealed class DiscoveLock : Behaviour
{
    /// <summary>
    /// Stage ids from here up also need the weekly unlock in IsLocked.
    /// </summary>
    private const int WeeklyStages = 100000;
    private const float MessageDepth = -540;
    private const float StageMessageDepth = -230;

    public static readonly Dictionary<DiscoveLockType, string> discoveLockContentDic = new()
    {
        [DiscoveLockType.Dungeon] = "Dungeon",
        [DiscoveLockType.HonorShop] = "PvP",
        [DiscoveLockType.CrystalSummon] = "RandomCharacter_Crystal",
        [DiscoveLockType.StoneSummon] = "RandomCharacter_Stone",
        [DiscoveLockType.GuildShop] = "Guild",
        [DiscoveLockType.ArenaShop] = "Arena",
        [DiscoveLockType.LabyrinthRewardExchange] = "Labyrinth_RuneShop",
        [DiscoveLockType.BossRaid] = "BossRaid",
        [DiscoveLockType.InfinityTower] = "InfinityTower",
        [DiscoveLockType.DungeonMonthly] = "Dungeon",
    };

    /// <summary>
    /// ShowPVELock indexes this by a region's distance from the first special region, so the order
    /// must stay Sunday first.
    /// </summary>
    private static readonly string[] Weekdays =
    [
        "SUNDAY",
        "MONDAY",
        "TUESDAY",
        "WEDNESDAY",
        "THURSDAY",
        "FRIDAY",
        "SATURDAY",
    ];

    public int lockType;

    /// <summary>-1 until the lock is set; not set on waking, since the lock first wakes when it is shown.</summary>
    public int lockParam = -1;

    private static UserDB User => UserDB.instance;
    private static GameDB Tables => GameDB.instance;
    private DiscoveLockType Kind => (DiscoveLockType)lockType;
    private bool IsStage => Kind is DiscoveLockType.PvE or DiscoveLockType.PvEGrade;

    public static string GetContentsCode(DiscoveLockType type) => discoveLockContentDic.GetValueOrDefault(type, "");

    /// <summary>A grade source names a region: its lock is that of the region's last stage, or always shut without a region before it.</summary>
    public void UpdateLockInfo(int type, int param)
    {
        (lockType, lockParam) = (type, param);
        // The region id is replaced by the id of that region's last stage, so that IsLocked can
        // treat it like a plain stage. The 0 marks a region with none before it, and IsLocked
        // takes any value below 1 as shut.
        if (Kind == DiscoveLockType.PvEGrade)
            lockParam = Tables.GetPvERegion(Tables.GetPvEPrevRegionID(param)) is not null
                ? Tables.GetPveLastBaseIdByRegionId(param)
                : 0;
        CheckLock();
    }

    public void CheckLock() => Owner.SetActive(IsLocked());

    private bool IsLocked()
    {
        // The arms run from top to bottom, so a weekly id never reaches the hard test. In the last
        // arm && binds before ||, and the hundreds digit decides: 2134 gives 1 and needs only
        // CheckPveLock, while 2234 gives 2 and needs HardOpen too.
        if (IsStage)
            return lockParam switch
            {
                < 1 => true,
                >= WeeklyStages => !WeeklyOpen() || CheckPveLock(),
                _ => CheckPveLock() || lockParam / 100 % 10 != 1 && !HardOpen(),
            };
        // For the types that fall to the last arm, a missing unlock row means open: the lock shows
        // only when a row exists and its condition is not met.
        return Kind switch
        {
            DiscoveLockType.GuildShop => User.userGuildInfo.guildSrl <= 0,
            DiscoveLockType.Quest => !User.IsOpenedQuest(0, lockParam),
            _ => Tables.GetUnlockInfoByContentsCode(GetContentsCode(Kind)) is { } row
                && !User.CheckUnlockMenuPvECondition(row),
        };
    }

    /// <summary>
    /// Without a row the weekly stages count as open. HardOpen below goes the other way: without
    /// its row, hard stages stay shut.
    /// </summary>
    private static bool WeeklyOpen() =>
        Tables.GetUnlockInfoByContentsCode("PvEWeekly") is not { } row
        || User.CheckUnlockMenuPvECondition(row) && User.CheckUnlockMenuTutorialCondition(row);

    private static bool HardOpen() =>
        Tables.GetUnlockInfoByContentsCode("PvEDifficultyHard") is { } row
        && User.GetPvECompletionInfo(row.pve_base_id) is not null
        && row.tutorial_id <= User.GetCurrentTutorialID();

    public bool CheckPveLock() => !User.CanEnterPvE(lockParam);

    public void OnClick()
    {
        // The order of the arms matters: a stage with a usable id is answered by the second arm,
        // before the general unlock row is looked up. A null box means there is nothing to say,
        // and KeepInFront lets it pass.
        var box = Kind switch
        {
            DiscoveLockType.Quest => Tell("DISCOVELOCK_QUEST_NOT_OPENED"),
            _ when IsStage && lockParam >= 1 => WeeklyOpen() ? ShowPVELock() : Tell("PVEUI_CANNOT_ENTER"),
            DiscoveLockType.GuildShop => User.userGuildInfo.guildSrl < 0 ? Tell("CHAT_NO_GUILD_SYSTEM_MSG") : null,
            _ => CheckCannotGoByPvE(Kind),
        };
        KeepInFront(box, MessageDepth);
    }

    /// <summary>Why a stage cannot be entered: a weekly one names its weekday once the player knows it.</summary>
    public UIPopup? ShowPVELock()
    {
        // An unknown stage or region gives no box. The weekday comes from the region's distance to
        // specialregionid, held within 0 to 6: a distance of 2 names Tuesday, and 9 is cut to 6,
        // Saturday.
        var stage = Tables.GetPvEBaseInfo(lockParam);
        var region = stage is null ? null : Tables.GetPvERegion(stage.pveRegionID);
        var box = region?.regionType switch
        {
            PVERegionType.Week when User.GetPvECompletionInfo(lockParam) is not null => CommonTools.MessageBox(
                Localization.LocalizeFormat(
                    "CANT_ENTER_WEEKDUNGEON",
                    Localization.Localize(Weekdays[Math.Clamp(region.id - GameDB.GamePvERegion.specialregionid, 0, 6)])
                )
            ),
            PVERegionType.Week or PVERegionType.Normal => Tell("PVEUI_CANNOT_ENTER"),
            _ => null,
        };
        // This depth holds for a direct caller. Through OnClick the box is then moved on to
        // MessageDepth: from 0 to -230, then to -540.
        KeepInFront(box, StageMessageDepth);
        return box;
    }

    public static UIPopup? CheckCannotGoByPvE(DiscoveLockType type) =>
        Tables.GetUnlockInfoByContentsCode(GetContentsCode(type)) is { } row && !User.CheckUnlockMenuPvECondition(row)
            ? CommonTools.MessageBox(row.GetLockMsgPvE())
            : null;

    private static UIPopup Tell(string key) => CommonTools.MessageBox(Localization.Localize(key));

    private static void KeepInFront(UIPopup? box, float depth)
    {
        // Z is only ever lowered, so a box already at or below the depth keeps its place.
        if (box != null && box.Transform.LocalPosition.Z > depth)
            box.Transform.LocalPosition = box.Transform.LocalPosition with { Z = depth };
    }
}
