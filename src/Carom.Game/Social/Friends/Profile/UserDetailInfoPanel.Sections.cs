namespace Carom.Game.Social;

public sealed partial class UserDetailInfoPanel
{
    public const int Grade_Bronze = 0;
    public const int Grade_Silver = 1;
    public const int Grade_Gold = 2;
    private const int GoldSiegeScore = 3_500_000;
    private const int SilverSiegeScore = 1_000_000;

    /// <summary>The arena war's season; its grade waits for the arena, so a season shows in the bronze frame.</summary>
    public int UpdatePvPInfo(JsonObject reply)
    {
        if (reply.SectionOrNull("PVP_SEASON_INFO") is not { } season)
            return NoInfo(pvpInfo);
        Info(pvpInfo);
        SectionText(pvpInfo, "SeasonInfo", $"{season.Int("SEASON_ID")}");
        SectionText(pvpInfo, "SeasonScore", $"{season.Int("GRADE_POINT")}");
        SectionText(
            pvpInfo,
            "SeasonDetail",
            Localization.LocalizeFormat("PVPWAR_WIN_LOSE_DETAIL", season.Int("WIN"), season.Int("LOSE"))
        );
        return Grade_Bronze;
    }

    /// <summary>The player's best raid: the boss, its damage and rank, a crown for the first place.</summary>
    public int UpdateRaidBossInfo(JsonObject reply)
    {
        if (
            reply.SectionOrNull("BOSS_RAID_INFO") is not { } raid
            || GameDB.instance.GetGiantBossInfo(raid.Int("BOSS_ID")) is not { } boss
        )
            return NoInfo(raidBossInfo);
        Info(raidBossInfo);
        var rank = raid.Int("BEST_RANK");
        BossRaidRank1.SetActive(rank == 1);
        SectionText(raidBossInfo, "BossName", boss.name);
        SectionText(raidBossInfo, "BossRaidScore", $"{raid.Long("BEST_DAMAGE"):n0}");
        SectionText(raidBossInfo, "BossRaidRank", Localization.LocalizeFormat("RANK", rank));
        return rank <= GoldRaidRank ? Grade_Gold
            : rank <= SilverRaidRank ? Grade_Silver
            : Grade_Bronze;
    }

    private const int GoldRaidRank = 10;
    private const int SilverRaidRank = 50;

    /// <summary>The player's guild, and its best siege score when there is one, which decides the frame.</summary>
    public int UpdateGuildInfo(JsonObject reply)
    {
        var guild = reply.SectionOrNull("GUILD_INFO");
        var siege = reply.SectionOrNull("GUILD_SIEGE_INFO");
        if (guild is null && siege is null)
            return NoInfo(guildInfo);
        Info(guildInfo);
        if (guild is not null)
        {
            guildname = guild.Text("NAME");
            (guildlevel, guildrank) = (guild.Int("LEVEL"), guild.Int("RANK"));
            (guild_membercount, guild_maxmembercount) = (guild.Int("MEMBER_COUNT"), guild.Int("MAX_MEMBER_COUNT"));
            (guild_emblem, guildEmblem) = (guild.Int("EMBLEM_INDEX"), Guild.Emblem.ReadOrNull(guild));
        }
        // A guild's name is its founder's words: shown as typed.
        SectionText(guildInfo, "GuildName", guildname);
        SectionText(guildInfo, "GuildRank", guildrank < 1 ? "-" : Localization.LocalizeFormat("RANK", guildrank));
        SectionText(
            guildInfo,
            "GuildMembers",
            guild is null
                ? ""
                : Localization.LocalizeFormat(
                    "PROFILE_GUILD_MEMBERS",
                    guildlevel,
                    guild_membercount,
                    guild_maxmembercount
                )
        );
        if (siege is null)
        {
            SectionText(guildInfo, "GuildScore", "");
            SectionText(guildInfo, "Week", "");
            return Grade_Bronze;
        }
        var best = siege.Int("BEST_SCORE");
        SectionText(guildInfo, "GuildScore", $"{best:n0}");
        SectionText(guildInfo, "Week", Localization.Localize($"GUILD_SIEGE_DAY_OF_WEEK_{siege.Int("DAY_OF_WEEK")}"));
        return best >= GoldSiegeScore ? Grade_Gold
            : best >= SilverSiegeScore ? Grade_Silver
            : Grade_Bronze;
    }

    private static int NoInfo(SceneObject section)
    {
        section.Transform.Find("NoInfo")!.Owner.SetActive(true);
        section.Transform.Find("Info")!.Owner.SetActive(false);
        return Grade_Bronze;
    }

    private static void Info(SceneObject section)
    {
        section.Transform.Find("NoInfo")!.Owner.SetActive(false);
        section.Transform.Find("Info")!.Owner.SetActive(true);
    }

    private static void SectionText(SceneObject section, string label, string text)
    {
        var widget = section.Transform.Find($"Info/{label}")!.Owner.Get<Label>()!;
        widget.SupportEncoding = false;
        CommonTools.SetFixedText(widget, text);
    }

    /// <summary>A section's frame; a tap on it opens its detail page.</summary>
    private Node Section(string name, string title, string handler, params Node[] info) =>
        Well(
                name,
                Row(Caption("Title", Text(title)), Icon("More", "icon_search", Theme.SmallIcon)).Gap(4),
                Overlay(Caption("NoInfo", Text("PROFILE_NO_RECORD")).Width(200), Column("Info", info).Gap(2).Hidden())
                    .Height(76)
            )
            .Size(228, 118)
            .Items(Pivot.Top)
            .Gap(2)
            .OnClick(this, handler)
            .Pressable();

    private Node Sections() =>
        Row(
                "Sections",
                Section(
                        "PvpInfo",
                        "PROFILE_PVP",
                        nameof(OnPvPDetail),
                        Body("SeasonInfo").Width(200),
                        Amount("SeasonScore").Width(200),
                        Caption("SeasonDetail").Width(200)
                    )
                    .Out(out pvpInfo),
                Section(
                        "RaidInfo",
                        "PROFILE_RAID",
                        nameof(OnBossRaidDetail),
                        Body("BossName").Width(200),
                        Amount("BossRaidScore").Width(200),
                        Row(
                            Icon("Rank1", "icon_crown", Theme.SmallIcon).Out(out BossRaidRank1).Hidden(),
                            Caption("BossRaidRank").Width(150)
                        )
                    )
                    .Out(out raidBossInfo),
                Section(
                        "GuildInfo",
                        "PROFILE_GUILD",
                        nameof(OnGuildDetail),
                        Row(Body("GuildName").Width(140), Caption("GuildRank").Width(60)),
                        Caption("GuildMembers").Width(200),
                        Row(Caption("Week").Width(90), Amount("GuildScore").Width(110))
                    )
                    .Out(out guildInfo)
            )
            .Gap(Theme.TightGap);
}
