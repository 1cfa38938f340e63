/*
 * Turns an account's documents into the keyed records that replies carry. User is the widest: it
 * gathers the profile, capacities and daily counts, then joins in Purse and Ap, which also serve
 * alone, as when ActionPoints.Spend attaches Ap to a refusal. Building it is not a pure read,
 * because the context may start a new daily document and regrow the action points on the way. The
 * other methods write their argument as it stands, except Dungeons, which blanks what belongs to a
 * past day or month. Stranger relies on ForeignCharacter for the leader, and sends null for an
 * empty team.
 */
namespace Carom.Server.Players;

/// <summary>The one writer of each record of an account on the wire.</summary>
internal static partial class Records
{
    /// <summary>"USER_INFO" of the asking account.</summary>
    public static Reply User(RequestContext context)
    {
        var player = context.Player;
        // Daily puts a fresh document in the store when the saved one is of another day, so the
        // three purchase counts below start again from 0 without any reset elsewhere.
        var (profile, today) = (player.Profile, context.Daily<DailyPurchases>());
        // The points pass through ApOf at the end, so the client gets those grown back by now and
        // not the last saved amount.
        return new Reply
        {
            ["GSN"] = player.Gsn,
            ["NAME"] = profile.Name,
            ["UUID"] = profile.Uuid,
            ["EXP"] = profile.Exp,
            ["VIP_POINT"] = profile.VipPoints,
            ["TUTORIAL"] = profile.Tutorial,
            ["TUTORIAL_BIT_FLAG"] = profile.TutorialBits,
            ["REG_DATE"] = profile.Registered,
            ["TIMEZONE"] = profile.Timezone,
            ["UPDATE_TIMEZONE"] = profile.TimezoneChanged,
            ["IS_RECEIVE_PUSH"] = profile.PushSwitches,
            ["IS_RECEIVED_TRANSFER_BONUS"] = TransferBonusHandlers.IsReceived(context),
            ["BUY_AP_COUNT"] = today.Ap,
            ["EXCHANGE_SILVER"] = today.Silver,
            ["RESET_DUNGEON"] = today.DungeonResets,
            ["CHARACTER_SLOT"] = player.Roster.Capacity,
            ["WEAPON_SLOT"] = player.Armory.Capacity,
            ["RUNE_SLOT"] = player.Runes.Capacity(context.Balance),
            ["GATHER_STONE_TIME"] = player.Campaign.StonesGathered,
            ["MAZE"] = 0,
            ["BOSS_RAID_TITLE"] = RaidTitleUntil(context, player) is null ? 0 : 1,
            ["BOSS_RAID_TITLE_EXPIRE_DATE"] = RaidTitleUntil(context, player) is { } until ? until : "",
            ["MAINMENU_FREE_REWARD_RECEIVE_TIME_INFO"] = FreeRewardHandlers.Receipts(context),
        }
            .With(Purse(player.Wallet))
            .With(Ap(context.ApOf(player)));
    }

    /// <summary>
    /// Gives the end of the raid title only while it lies ahead; a title that ends exactly now is
    /// already over. User calls this twice, for the 0 or 1 flag and for the date, which is an empty
    /// string without a title.
    /// </summary>
    private static DateTimeOffset? RaidTitleUntil(RequestContext context, Player player) =>
        player.State<Raids.RaidPlayer>().TitleUntil is var until && until > context.Now ? until : null;

    /// <summary>
    /// CRYSTAL is the whole balance and CRYSTAL_PAID the part of it that was bought, so the two
    /// must not be added. With 50 crystals, 20 of them paid, spending 40 leaves 10 and 10, as
    /// Wallet.Spend caps the paid part at what remains. A currency the account never had reads as
    /// 0.
    /// </summary>
    public static Reply Purse(Wallet wallet) =>
        new()
        {
            ["SILVER"] = wallet[Currency.Silver],
            ["CRYSTAL"] = wallet[Currency.Crystal],
            ["CRYSTAL_PAID"] = wallet.PaidCrystals,
            ["STONE"] = wallet[Currency.SummonStone],
            ["HONOR"] = wallet[Currency.Honor],
            ["STRENGTH_STONE"] = wallet[Currency.StrengthStone],
            ["RESURRECTION_STONE"] = wallet[Currency.ResurrectionStone],
            ["GUILD_POINT"] = wallet[Currency.GuildPoint],
            ["ARENA_POINT"] = wallet[Currency.ArenaPoint],
        };

    /// <summary>
    /// Does not regrow the points, so callers that need the present amount pass what ApOf returns.
    /// The time is where the next point's period began, not the time of the reply: with 5-minute
    /// periods and 12 minutes gone, Regenerate adds 2 points and moves it 10 minutes, keeping the
    /// other 2 towards the next point.
    /// </summary>
    public static Reply Ap(ActionPoints ap) =>
        new() { ["AP"] = ap.Amount, ["AP_UPDATED_TIME"] = ap.Updated.ToUnixTimeMilliseconds() };

    /// <summary>A reward in a list of what a result pays or a package holds: "TYPE", "VALUE" and "COUNT".</summary>
    public static Reply Reward(Reward reward) =>
        new()
        {
            ["TYPE"] = reward.Type,
            ["VALUE"] = reward.Value,
            ["COUNT"] = reward.Count,
        };

    /// <summary>"ITEM_INVENTORY".</summary>
    public static List<Reply> Items(Bag bag) =>
        [.. bag.Items.Amounts.Select(item => new Reply { ["ITEM_ID"] = item.Key, ["ITEM_COUNT"] = item.Value })];

    /// <summary>"SOULSTONE_INFO".</summary>
    public static List<Reply> SoulStones(Bag bag) =>
        [
            .. bag.SoulStones.Amounts.Select(stones => new Reply
            {
                ["CHARACTER_ID"] = stones.Key,
                ["NUM"] = stones.Value,
            }),
        ];

    /// <summary>An element of "PVE_INFO".</summary>
    public static Reply Stage(ClearedStage stage) =>
        new()
        {
            ["REGION_ID"] = stage.RegionId,
            ["BASE_ID"] = stage.Id,
            ["SCORE"] = stage.Score,
            ["GRADE"] = stage.Grade,
        };

    /// <summary>"DUNGEON_INFO".</summary>
    public static Reply Dungeons(DungeonProgress progress, DateOnly today)
    {
        // The progress may not have been turned to today yet, so its age is judged here without
        // changing it. Saved on 3 March and read on 5 March, it keeps the month's cleared dungeons
        // but sends 0 for the daily ones and the cooldown; read on 1 April, all three are 0. The
        // year is compared too, so that the same month of another year does not match.
        var (isToday, isThisMonth) = (
            progress.Day == today,
            (progress.Day.Year, progress.Day.Month) == (today.Year, today.Month)
        );
        return new()
        {
            ["DUNGEON_PROGRESS"] = progress.Position,
            ["CLR_DUNGEON_PROGRESS"] = progress.ReplayPosition,
            ["CLEARED_DUNGEON"] = isThisMonth ? progress.Cleared : 0,
            ["TODAY_CLEAR_DUNGEON"] = isToday ? progress.ClearedThatDay : 0,
            ["COOLTIME_COUNT"] = isToday ? progress.CooldownCount : 0,
            ["LAST_DATE"] = progress.LastPlayed,
        };
    }

    /// <summary>"UNIVERSAL_INFO".</summary>
    public static List<Reply> Flags(Player player) =>
        player.Flags.All.ConvertAll(flag => new Reply
        {
            ["GSN"] = player.Gsn,
            ["EVENT"] = flag.Event,
            ["TYPE"] = flag.Type,
            ["PARAM1"] = flag.Value,
            ["PARAM_DATE1"] = flag.Date,
        });

    /// <summary>"PVP_WAR_BUILDING_INFO".</summary>
    public static Reply Buildings(Homestead home)
    {
        var record = new Reply
        {
            ["MY_BASE_ID"] = home.MapId,
            ["MERCENARY"] = home.MercenaryLevel,
            ["DEFENDER_SRL"] = home.Defender,
            ["DEFENSE_TOWER_UPDATED_TIME"] = home.TowersUpdated,
        };
        // Towers are numbered from 0 by their place in the array. One that is not built is sent as
        // well, with level -1 and durability 0.
        foreach (var (index, tower) in home.Towers.Index())
        {
            record[$"DEFENSE_TOWER_LEVEL_{index}"] = tower.Level;
            record[$"DEFENSE_TOWER_DURABILITY_{index}"] = tower.Durability;
        }
        return record;
    }

    /// <summary>Another player in a list of suggestions, with the leader of their campaign team.</summary>
    public static Reply Stranger(Player other) =>
        new()
        {
            ["GSN"] = other.Gsn,
            ["NAME"] = other.Profile.Name,
            ["EXP"] = other.Profile.Exp,
            ["LEADER_INFO"] = other.TeamFor(ActiveUnitSceneInfo.ACTIVE_UNIT_PVE) is [var leader, ..]
                ? ForeignCharacter(other, leader)
                : null,
        };
}
