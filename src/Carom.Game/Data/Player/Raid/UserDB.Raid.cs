namespace Carom.Game.Data;

public partial class UserDB
{
    public readonly BossRaidInfo bossRaidInfo = new();
    public readonly BossRaidUserInfo bossRaidUserInfo = new();
    public readonly List<RAIDRANK> raidBossRankinglist = [];
    public BossRaidSchedule bossRaidNextSchedule;

    private readonly List<RaidBossReward> _raidBossRewards = [];

    public void LoadBossRaidInfo(JsonObject info) => bossRaidInfo.Load(info);

    public void LoadBossRaidUserInfo(JsonObject info) => bossRaidUserInfo.Load(info);

    /// <summary>
    /// The best and total damage that a raid battle's result reports, for its result screen. The player's part keeps
    /// them only while the raid it mirrors is the battle's: a battle fought across the change to a new raid reports the
    /// old raid's figures, which would otherwise stand over the new raid's until the lobby asked again.
    /// </summary>
    public (int Best, int Accum) TakeRaidBattleDamage(JsonObject result)
    {
        var mine = bossRaidUserInfo;
        var current = bossRaidInfo.raid_srl;
        var fought = result.SectionOrNull("BOSS_RAID_INFO")?.Long("RAID_SRL", current) ?? current;
        var figures = (result.Int("BEST_DAMAGE", mine.best_damage), result.Int("ACCM_DAMAGE", mine.accum_damage));
        if (fought == current)
            (mine.best_damage, mine.accum_damage) = figures;
        return figures;
    }

    public void ClearBossRaidNextSchedule() => bossRaidNextSchedule.boss_id = -1;

    public void LoadBossRaidNextSchedule(JsonObject info) =>
        bossRaidNextSchedule = new(
            info.Int("BOSS_ID"),
            TimeTool.ConvertToDateTime(info["START_DATETIME"]),
            TimeTool.ConvertToDateTime(info["END_DATETIME"])
        );

    /// <summary>Reads the reward table, without its incomplete entries.</summary>
    public void LoadRaidBossReward(JsonArray? rewardlist)
    {
        _raidBossRewards.Clear();
        _raidBossRewards.AddRange(
            rewardlist.Sections().Where(RaidBossReward.IsComplete).Select(entry => new RaidBossReward(entry))
        );
    }

    public List<RaidBossReward> GetRaidBossRewards() => _raidBossRewards;

    /// <summary>The reward of a rank: by the rank itself where one is listed, else by its percentile.</summary>
    public RaidBossReward? GetRaidBossReward(long raid_srl, int rank, int totalUser)
    {
        return Find(RaidBossReward.ByRank, rank)
            ?? Find(RaidBossReward.ByPercentile, Scalar.RoundToInt((float)rank / totalUser * 100f));

        RaidBossReward? Find(int condition, int place) =>
            _raidBossRewards.Find(reward =>
                reward.boss_srl == raid_srl
                && reward.condition_type == condition
                && reward.condition_value_min <= place
                && place <= reward.condition_value_max
            );
    }

    /// <summary>Whether a boss can be fought: the running one while it lives, else one whose time has come.</summary>
    public bool HasBossRaid() =>
        IsNowWithin(bossRaidInfo.start_date, bossRaidInfo.end_date)
            ? bossRaidInfo.boss_hp > 0
            : bossRaidNextSchedule.boss_id >= 1 && bossRaidNextSchedule.starttime <= TimeTool.ServerNow;

    /// <summary>The next boss and when it comes; 0 when none is announced.</summary>
    public int GetNextBossId(out DateTime time)
    {
        (int boss, time) =
            TimeTool.ServerNow < bossRaidInfo.start_date ? (bossRaidInfo.boss_id, bossRaidInfo.start_date)
            : bossRaidNextSchedule.boss_id >= 1 && TimeTool.ServerNow < bossRaidNextSchedule.starttime
                ? (bossRaidNextSchedule.boss_id, bossRaidNextSchedule.starttime)
            : (0, default);
        return boss;
    }

    /// <summary>The raid that comes next; a boss of -1 means none.</summary>
    public record struct BossRaidSchedule(int boss_id, DateTime starttime, DateTime endtime);

    /// <summary>One line of the raid ranking.</summary>
    public record struct RAIDRANK(long gsn, string name, int score, int exp);
}
