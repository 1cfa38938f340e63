/*
 * Builds the flat reply that describes one offer, merging the offer's own row with its stage row,
 * the stage's mission and the preset of its boss. AdventOffers calls Of for each offer that it
 * lists in the event info, and Of joins the boss and the two reward sections onto the general
 * fields. HostRewardItem also serves AdventPay.HostReward, so the item id shown and the package
 * paid come from the same lookup. Nothing is kept between calls: everything is read from the
 * tables and the offer passed in.
 */
namespace Carom.Server.Advents;

/// <summary>Writes what the client knows of an offered dungeon: its rules, its boss and what it pays.</summary>
internal static class AdventStageInfo
{
    /// <summary>
    /// Bounds what is shown, not what is paid: AdventPay.MainRewards walks the main slots for as
    /// long as the row has a type for them, so a row with more slots needs this raised too.
    /// </summary>
    private const int RewardSlots = 3;
    private const int FirstBossSkill = 4;
    private const int BossSkills = 3;

    public static Reply Of(RequestContext context, AdventOffer offer)
    {
        var tables = context.Tables;
        // StageOf throws for an offer without a stage, but offers taken from AdventOffers.All have
        // already been filtered for one.
        var (row, stage) = (offer.Row, AdventOffers.StageOf(tables, offer));
        // A stage whose mission id matches no row is still described, with zero as its mission
        // type, parameter and value.
        var mission = tables["Mission"].FirstOrDefault(mission => mission.Int("mission_id") == stage.Int("mission_id"));
        var reply = new Reply
        {
            ["EVENT_SRL"] = offer.Serial,
            ["BASE_ID"] = offer.BaseId,
            ["NAME"] = context.Words(row, "name"),
            ["AP"] = row.Int("ap"),
            ["AP_MULTI"] = row.Int("ap_multi"),
            ["MAP_FEATURE"] = stage.Int("map_feature_id"),
            ["MISSION_TYPE"] = mission?.Int("mission_type") ?? 0,
            ["MISSION_PARAM"] = mission?.Int("mission_param") ?? 0,
            ["MISSION_VALUE"] = mission?.Int("mission_value") ?? 0,
            ["MISSION_DESC"] = MissionText(context, stage.Int("mission_id")),
            ["KILL_LEADER"] = stage.Bool("user_win_kill_leader") ? 1 : 0,
            ["TURN_LIMIT"] = stage.Int("turn_limit"),
            ["REWARD_STYLE"] = row.Int("reward_style"),
            ["ONCE"] = row.Int("once"),
            ["USER_LEVEL"] = row.Int("user_level"),
            ["VIP_LEVEL"] = row.Int("vip_level"),
            ["DUNGEON_TYPE"] = (int)offer.Kind,
            ["DIFFICULT_STRING"] = row["difficulty"],
            ["BANNER_PRESET_BG_NAME"] = row["banner"],
            ["DISPLAY_PRIORITY"] = row.Int("priority"),
            ["HOST_REWARD_ID"] = HostRewardItem(tables, offer)?.Int("item_id") ?? 0,
        };
        return reply.With(Boss(tables, stage)).With(Rewards(row, "MAIN", "main")).With(Rewards(row, "SUB", "sub"));
    }

    /// <summary>
    /// The package item that a room's host wins with an advent dungeon played together, from the dungeon's rewards;
    /// null for any other offer, or when the dungeon names none.
    /// </summary>
    public static TableRow? HostRewardItem(GameTables tables, AdventOffer offer)
    {
        if (offer.Kind != AdventKind.AdventMulti)
            return null;
        var id = tables["AdDungeonReward"]
            .FirstOrDefault(row => row.Int("ad_dungeon_id") == offer.BaseId)
            ?.Int("host_reward_value");
        // A missing reward row leaves the id null, which fails this test just as zero does. An
        // item of another type also gives null, since HostReward opens the item's param1 as a
        // package.
        return id is > 0
            ? tables["ItemTable"]
                .FirstOrDefault(item => item.Int("item_id") == id && item.Int("item_type") == PackageItem)
            : null;
    }

    private const int PackageItem = 200;

    /// <summary>The preset of the stage's leader, who is the boss of the offer.</summary>
    public static TableRow BossPreset(GameTables tables, TableRow stage)
    {
        // The leader index picks the column: an index of 2 reads spawn2_object_srl. Some preset
        // must carry that serial, as First throws otherwise.
        var serial = stage.Long($"spawn{stage.Int("leader_index")}_object_srl");
        return tables["CharacterPreset"].First(preset => preset.Long("ai_character_srl") == serial);
    }

    private static Reply Boss(GameTables tables, TableRow stage)
    {
        var preset = BossPreset(tables, stage);
        var reply = new Reply
        {
            ["BOSS_CHARACTER_ID"] = preset.Int("character_id"),
            ["BOSS_HP"] = preset.Int("hp"),
            ["BOSS_LEVEL"] = preset.Int("level"),
            ["BOSS_STRENGTH_GRADE"] = preset.Int("strength_grade"),
            ["BOSS_HYPER_SKILL_LEVEL"] = preset.Int("ultimate_skill_level"),
            ["BOSS_SKILL_LEVEL"] = preset.Int("skill_level"),
            ["BOSS_SCALE"] = preset.Float("scale"),
        };
        // Runs over 4, 5 and 6, and the keys keep the numbers of the preset's columns.
        for (int skill = FirstBossSkill; skill < FirstBossSkill + BossSkills; skill++)
            reply[$"BOSS_PASSIVE_SKILL_ID_{skill}"] = preset.Int($"skill_{skill}");
        return reply;
    }

    private static Reply Rewards(TableRow row, string section, string prefix)
    {
        var reply = new Reply();
        for (int slot = 1; slot <= RewardSlots; slot++)
        {
            // An absent slot and one that reads as no reward end alike, as four zeros, so the
            // client gets the keys of all three slots.
            var reward = row.Has($"{prefix}_{slot}_type") ? Reward.Read(row, $"{prefix}_{slot}") : null;
            reply[$"{section}_REWARD_TYPE_{slot}"] = (int?)reward?.Type ?? 0;
            reply[$"{section}_REWARD_VALUE_{slot}"] = reward?.Value ?? 0;
            reply[$"{section}_REWARD_COUNT_{slot}"] = reward?.Count ?? 0;
            // A filled slot shows as certain; MainRewards likewise adds each main reward without a
            // draw.
            reply[$"{section}_REWARD_PROBABILITY_{slot}"] = reward is null ? 0 : 100;
        }
        return reply;
    }

    private static string MissionText(RequestContext context, int missionId) =>
        context.Tables["Mission_String"].FirstOrDefault(text => text.Int("mission_id") == missionId) is { } text
            ? context.Words(text, "desc")
            : "";
}
