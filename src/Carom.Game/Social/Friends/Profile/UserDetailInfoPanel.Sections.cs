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

    public int UpdateRaidBossInfo(JsonObject reply)
    {
        if (reply.SectionOrNull("BOSS_RAID_INFO") is not { } raid)
            return NoInfo(raidBossInfo);
        Info(raidBossInfo);
        SectionText(raidBossInfo, "BossRaidScore", $"{raid.Int("BEST_DAMAGE"):n0}");
        SectionText(raidBossInfo, "BossRaidRank", Localization.LocalizeFormat("RANK", raid.Int("BEST_RANK")));
        return Grade_Bronze;
    }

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
        }
        // A guild's name is its founder's words: shown as typed.
        SectionText(guildInfo, "GuildName", guildname);
        SectionText(guildInfo, "GuildRank", guildrank < 1 ? "-" : Localization.LocalizeFormat("RANK", guildrank));
        SectionText(
            guildInfo,
            "GuildMembers",
            Localization.LocalizeFormat("PROFILE_GUILD_MEMBERS", guildlevel, guild_membercount, guild_maxmembercount)
        );
        if (siege is null)
        {
            SectionText(guildInfo, "GuildScore", "");
            return Grade_Bronze;
        }
        var best = siege.Int("BEST_SCORE");
        SectionText(guildInfo, "GuildScore", $"{best:n0}");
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

    private static Node Section(string name, string title, params Node[] info) =>
        Well(
                name,
                Caption("Title", Text(title)),
                Overlay(Caption("NoInfo", Text("PROFILE_NO_RECORD")).Width(200), Column("Info", info).Gap(2).Hidden())
                    .Height(76)
            )
            .Size(228, 118)
            .Items(Pivot.Top)
            .Gap(2);

    private Node Sections() =>
        Row(
                "Sections",
                Section(
                        "PvpInfo",
                        "PROFILE_PVP",
                        Body("SeasonInfo").Width(200),
                        Amount("SeasonScore").Width(200),
                        Caption("SeasonDetail").Width(200)
                    )
                    .Out(out pvpInfo),
                Section(
                        "RaidInfo",
                        "PROFILE_RAID",
                        Amount("BossRaidScore").Width(200),
                        Caption("BossRaidRank").Width(200)
                    )
                    .Out(out raidBossInfo),
                Section(
                        "GuildInfo",
                        "PROFILE_GUILD",
                        Body("GuildName").Width(200),
                        Caption("GuildMembers").Width(200),
                        Row(Caption("GuildRank").Width(90), Amount("GuildScore").Width(100))
                    )
                    .Out(out guildInfo)
            )
            .Gap(Theme.TightGap);
}
