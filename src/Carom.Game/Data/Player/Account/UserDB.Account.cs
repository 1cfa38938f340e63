/*
 * Holds the account's identity, currencies, counters and capacities as the server reports them.
 * LoadUserInfo fills them from one reply, in an order that matters because some setters act on
 * other state: exp drives level and maxAp, vipPoint drives vipLevel, and crystal caps
 * crystal_paid. Later changes go through the same properties, so these derived values follow
 * without a separate refresh.
 */
namespace Carom.Game.Data;

public partial class UserDB
{
    /// <summary>
    /// Lies far outside any real UTC offset in minutes, so it cannot be mistaken for one.
    /// </summary>
    public const int UnsetTimezone = -9999;

    private const int MinCharacterSlots = 100;
    private const int MaxCharacterSlots = 500;

    public static readonly List<string> GradeStrings = ["★1", "★2", "★3"];

    public readonly Dictionary<int, DateTime> userMainMenuRewardInfos = [];
    public readonly UserUniversalInfoMgr universalInfo = new();

    public string os = "android";
    public string? uuid;
    public string serverUUID = "";
    public string? inviteCode;
    public int androidVersion;
    public string adid = "";

    /// <summary>The transfer password, or its mask. It is never logged or stored.</summary>
    public string password = "";

    private ServerDayCount silverTrades;
    private ServerDayCount dungeonResets;
    private ServerDayCount apBuys;

    /// <summary>Today's trades of crystals for silver.</summary>
    public int exchangeSilverCount
    {
        get => silverTrades.Value;
        set => silverTrades.Value = value;
    }

    /// <summary>Today's dungeon resets.</summary>
    public int resetDungeonCount
    {
        get => dungeonResets.Value;
        set => dungeonResets.Value = value;
    }
    public DateTime gather_stone_time;
    public int resurrection_stone;
    public int bossRaidIcon;
    public string bossRaidExpireDate = "";

    /// <summary>The account's offset from UTC, in minutes.</summary>
    public int Timezone = UnsetTimezone;
    public DateTime LastUpdateTimeZone;

    private int _crystal;

    public long gsn { get; set; }
    public string nick { get; set; } = "";
    public DateTime regDate { get; set; }
    public bool everIap { get; set; }
    public int fromIap { get; set; }
    public bool randomShopOn { get; set; }

    public int exp
    {
        get;
        set
        {
            // An unchanged value returns early, so reloading the same account reports no
            // achievement.
            if (field == value)
                return;
            // Must be stored before the report, because level is worked out from exp and would
            // otherwise still be the old one.
            field = value;
            AchievementManager.instance.ReportAchievement(AchievementManager.AchievementType.Level, level);
        }
    }

    /// <summary>
    /// Looked up from exp at each read and not stored, so the two cannot disagree.
    /// </summary>
    public int level => Tables.GetUserLevelByExp(exp);

    public int ap { get; set; }
    public int maxAp => Tables.GetUserLevelTable(level).maxAP;
    public DateTime apUpdatedTime { get; set; }

    /// <summary>Today's AP bought.</summary>
    public int buyApCount
    {
        get => apBuys.Value;
        set => apBuys.Value = value;
    }

    /// <summary>All crystals. Lowering it below the purchased part lowers that too.</summary>
    public int crystal
    {
        get => _crystal;
        // With 100 crystals of which 60 are purchased, setting 40 lowers the purchased part to 40,
        // while setting 150 leaves it at 60.
        set => (_crystal, crystal_paid) = (value, Math.Min(crystal_paid, value));
    }

    public int crystal_paid { get; set; }
    public int silver { get; set; }
    public int honor { get; set; }
    public int stone { get; set; }
    public int strengthStone { get; set; }
    public int maze { get; set; }
    public int guildPoint { get; set; }
    public int arenaPoint { get; set; }

    public int vipLevel { get; set; }

    public int vipPoint
    {
        get;
        set
        {
            // The level is derived again after every assignment, even of an equal value, so
            // vipLevel need not be set by hand when points change.
            field = value;
            _ValidateVipLevel();
        }
    }

    public GameDB.VipLevelInfo? vipLevelInfo => Tables.GetVipLevelInfoByLevel(vipLevel);

    public int characterSlotCount { get; set; }
    public int runeSlotCount { get; set; }
    public int weaponSlotCount { get; set; }

    /// <summary>Reads the "USER_INFO" section; false, with nothing changed, when it names no account.</summary>
    public bool LoadUserInfo(JsonObject data)
    {
        // Checked before any assignment, so a reply without an account leaves the present one
        // whole.
        if (!data.Has("GSN"))
            return false;
        gsn = data.Long("GSN");
        nick = data.Text("NAME");
        exp = data.Int("EXP");
        LoadPurse(data);
        current_tutorial = data.Int("TUTORIAL");
        tutorial_bit_flag = data.Int("TUTORIAL_BIT_FLAG");
        vipPoint = data.Int("VIP_POINT");
        buyApCount = data.Int("BUY_AP_COUNT");
        LoadIdentity(data);
        // Comes after LoadPurse, whose crystal setter may have cut the previous purchased part;
        // the reply's own number then replaces it.
        crystal_paid = data.Int("CRYSTAL_PAID", 0);
        gather_stone_time = data.Date("GATHER_STONE_TIME", ReplyFields.LongAgo);
        LoadCapacities(data);
        regDate = data.Date("REG_DATE", ReplyFields.LongAgo);
        SetOnlinePush(data.Int("IS_RECEIVE_PUSH"));
        // exp is already loaded here, so maxAp fits this reply's level when the action points are
        // handled.
        NetworkCommonHandler.instance.OnAPInfoResult(data);
        LoadRaidTitle(data);
        // The dictionary is not cleared first: a type in the reply overwrites its date, and a type
        // left out keeps the earlier one.
        foreach (var reward in data.Sections("MAINMENU_FREE_REWARD_RECEIVE_TIME_INFO"))
            userMainMenuRewardInfos[reward.Int("TYPE")] = reward.Date("PARAM_DATE1");
        resurrection_stone = data.Int("RESURRECTION_STONE");
        // The present count is passed as the fallback, so a reply without the field does not reset
        // the day's trades; the dungeon resets below work the same way.
        exchangeSilverCount = data.Int("EXCHANGE_SILVER", exchangeSilverCount);
        resetDungeonCount = data.Int("RESET_DUNGEON", resetDungeonCount);
        guildPoint = data.Int("GUILD_POINT");
        arenaPoint = data.Int("ARENA_POINT");
        return Loaded(nameof(LoadUserInfo));
    }

    /// <summary>
    /// Stops at the base experience of the highest level: with that at 1000, adding 50 to 990 gives
    /// 1000. The result goes through the exp setter, so a gain at the cap changes and reports
    /// nothing.
    /// </summary>
    public void AddExp(int addExp) =>
        exp = Math.Min(exp + addExp, Tables.GetUserLevelTable(Tables.MaxUserLevel).baseExp);

    public void OnUpdateUserAp(JsonObject? result, string? error)
    {
        // A failed request leaves the action points as they were.
        if (string.IsNullOrEmpty(error))
            NetworkCommonHandler.instance.OnAPInfoResult(result);
    }

    /// <summary>Sets the total and leaves the purchased part as it is.</summary>
    public void SetCrystal(int crystal) => _crystal = crystal;

    /// <summary>
    /// Also true when the tables hold no VIP level, so a caller does not look for a next one.
    /// </summary>
    public bool isLastVipLevel() => Tables.GetLastVipLevelInfo() is not { } last || vipLevel == last.vip_level;

    public int GetCharacterInvenMaxCount() => characterSlotCount;

    public int GetWeaponInvenMaxCount() => weaponSlotCount;

    public void _ValidateVipLevel()
    {
        // Becomes -1 when the table has no level for these points.
        vipLevel = Tables.GetVipLevelInfoByPoint(vipPoint)?.vip_level ?? -1;
        CommonTools.Log($"UserDB: vip level = {vipLevel}");
    }

    private void LoadPurse(JsonObject data)
    {
        crystal = data.Int("CRYSTAL");
        silver = data.Int("SILVER");
        honor = data.Int("HONOR");
        stone = data.Int("STONE");
        strengthStone = data.Int("STRENGTH_STONE");
        maze = data.Int("MAZE");
    }

    /// <summary>Set on the device once the account has had its transfer bonus.</summary>
    public const string TransferBonusKey = "ReceivedTransferBonus";

    private void LoadIdentity(JsonObject data)
    {
        // An account whose zone is still unset takes the device's offset; one that sends 540 keeps
        // 540, wherever the device is.
        Timezone = data.Int("TIMEZONE") is not UnsetTimezone and var offset ? offset : CommonTools.GetTimeZone();
        LastUpdateTimeZone = data.Date("UPDATE_TIMEZONE", ReplyFields.LongAgo);
        // The device flag mirrors the account in both directions. Without the delete, an account
        // that has had no bonus would inherit the mark of one used earlier on this device.
        if (data.Bool("IS_RECEIVED_TRANSFER_BONUS"))
            PlayerPrefsWrapper.SetInt(TransferBonusKey, 1);
        else
            PlayerPrefsWrapper.DeleteKey(TransferBonusKey);
        // A reply without these fields keeps the values already known.
        uuid = data.TextOrNull("UUID") ?? uuid;
        inviteCode = data.TextOrNull("INVITE_CODE") ?? inviteCode;
    }

    private void LoadCapacities(JsonObject data)
    {
        // Keeps the count from 100 to 500: a reply of 0 gives 100, and 700 gives 500. The rune
        // slots take their limits from the balance settings instead, and the weapon slots are
        // taken as sent.
        characterSlotCount = Math.Clamp(data.Int("CHARACTER_SLOT"), MinCharacterSlots, MaxCharacterSlots);
        runeSlotCount = Scalar.Clamp(
            data.Int("RUNE_SLOT"),
            Tables.GetBalanceSettingValue("rune_inven_default"),
            Tables.GetBalanceSettingValue("rune_inven_max")
        );
        weaponSlotCount = data.Int("WEAPON_SLOT");
    }

    private void LoadRaidTitle(JsonObject data)
    {
        bossRaidIcon = data.Int("BOSS_RAID_TITLE");
        bossRaidExpireDate = data.Text("BOSS_RAID_TITLE_EXPIRE_DATE");
        // An empty date skips the check and leaves the icon on. Once the date has passed on the
        // server's clock, only the icon is cleared; the date text stays.
        if (bossRaidExpireDate.Length > 0 && TimeTool.DateTimeParse(bossRaidExpireDate) < TimeTool.ServerNow)
            bossRaidIcon = 0;
    }
}
