/*
 * Fills the PvP, raid and guild sections of a profile and builds the widgets they write to.
 * Sections() lays the three out and stores them in pvpInfo, raidBossInfo and guildInfo, so it has
 * to run before an Update method. Each Update method reads its part of the reply, switches between
 * the NoInfo and Info children, writes the lines by widget name and ends in Graded, which sets the
 * ring and hands the grade back. What is shown is also read again: the tap handlers decide from
 * NoInfo and the GuildScore text whether there is a detail page to ask for.
 */
namespace Carom.Game.Social;

public sealed partial class UserDetailInfoPanel
{
    /// <summary>
    /// The grades double as indexes: Medalled lists its rings in this order, MedalRing puts the
    /// number into a sprite name, and leftBg has Grade_Gold + 1 entries. They have to stay 0, 1 and
    /// 2 without a gap.
    /// </summary>
    public const int Grade_Bronze = 0;
    public const int Grade_Silver = 1;
    public const int Grade_Gold = 2;
    /// <summary>
    /// The limit itself counts: a best score of 3,500,000 is gold, 3,499,999 is silver and 999,999
    /// is bronze.
    /// </summary>
    private const int GoldSiegeScore = 3_500_000;
    private const int SilverSiegeScore = 1_000_000;

    /// <summary>
    /// Compared with the grade's id, not with the season's points.
    /// </summary>
    private const int SilverPvpGrade = 6000;
    private const int SiegeStageRound = 3;

    /// <summary>The war's running season: its points and record, with the grade mark that also decides the frame.</summary>
    public int UpdatePvPInfo(JsonObject reply)
    {
        if (reply.SectionOrNull("PVP_SEASON_INFO") is not { } season)
            return NoInfo(pvpInfo);
        Info(pvpInfo);
        var (points, rank) = (season.Int("GRADE_POINT"), season.Int("RANK"));
        // Only the year of this date is used, in the title; the server's time stands in when the
        // reply has no start date.
        var started = season.Has("START_DATE") ? TimeTool.DateTimeParse(season.Text("START_DATE")) : TimeTool.ServerNow;
        SectionText(
            pvpInfo,
            "SeasonInfo",
            Localization.LocalizeFormat("PVPWAR_SEAONS_TITLE", started.Year, season.Int("SEASON_ID"))
        );
        SectionText(pvpInfo, "SeasonScore", $"{points}");
        SectionText(
            pvpInfo,
            "SeasonDetail",
            Localization.LocalizeFormat("PVPWAR_WIN_LOSE_DETAIL", season.Int("WIN"), season.Int("LOSE"))
        );
        // Without a grade for these points and this rank the texts stay, the ring turns bronze and
        // the mark in Icons is not touched.
        if (GameDB.instance.GetPVPGradeInfo(points, rank) is not { } grade)
            return Graded(pvpInfo, Grade_Bronze);
        PVPGradeMark.ShowSmall(pvpInfo.Transform.Find("Info/Icons")!.Owner, grade, false, rank);
        // The ranking condition is tested before the id: a grade with condition_ranking_max of 1
        // or more is gold whatever its grade_id. Otherwise an id of 6000 is silver and 5999 is
        // bronze.
        return Graded(
            pvpInfo,
            grade.condition_ranking_max >= 1 ? Grade_Gold
                : grade.grade_id >= SilverPvpGrade ? Grade_Silver
                : Grade_Bronze
        );
    }

    /// <summary>The player's best raid: the boss, its damage and rank, a crown for the first place.</summary>
    public int UpdateRaidBossInfo(JsonObject reply)
    {
        // A boss that the game data does not know counts as no record, since its name and picture
        // come from there and not from the reply.
        if (
            reply.SectionOrNull("BOSS_RAID_INFO") is not { } raid
            || GameDB.instance.GetGiantBossInfo(raid.Int("BOSS_ID")) is not { } boss
        )
            return NoInfo(raidBossInfo);
        Info(raidBossInfo);
        var rank = raid.Int("BEST_RANK");
        // Set both ways, so a crown left from an earlier fill goes out when the rank is not 1.
        BossRaidRank1.SetActive(rank == 1);
        SectionText(raidBossInfo, "BossName", boss.name);
        SectionText(raidBossInfo, "BossRaidScore", $"{raid.Long("BEST_DAMAGE"):n0}");
        SectionText(raidBossInfo, "BossRaidRank", Localization.LocalizeFormat("RANK", rank));
        raidBossInfo.Transform.Find("Info/Icons/img")!.Owner.Get<Picture>()!.Texture =
            AssetBundleManager.instance.LoadBackgroundImage(boss.illust_name);
        // A smaller rank is better, so the tighter limit is tested first: 10 is gold, 11 and 50
        // are silver, 51 is bronze.
        return Graded(
            raidBossInfo,
            rank <= GoldRaidRank ? Grade_Gold
                : rank <= SilverRaidRank ? Grade_Silver
                : Grade_Bronze
        );
    }

    private const int GoldRaidRank = 10;
    private const int SilverRaidRank = 50;

    /// <summary>The player's guild, and its best siege score when there is one, which decides the frame.</summary>
    public int UpdateGuildInfo(JsonObject reply)
    {
        var guild = reply.SectionOrNull("GUILD_INFO");
        var siege = reply.SectionOrNull("GUILD_SIEGE_INFO");
        // Either part is enough to show the section: a siege record without a guild part is shown
        // with an empty member line.
        if (guild is null && siege is null)
            return NoInfo(guildInfo);
        Info(guildInfo);
        if (guild is not null)
        {
            // These fields outlive the call, as OnFrame hands them to the siege page when it
            // opens. A reply without GUILD_INFO leaves their earlier values in place.
            guildname = guild.Text("NAME");
            (guildlevel, guildrank) = (guild.Int("LEVEL"), guild.Int("RANK"));
            (guild_membercount, guild_maxmembercount) = (guild.Int("MEMBER_COUNT"), guild.Int("MAX_MEMBER_COUNT"));
            (guild_emblem, guildEmblem) = (guild.Int("EMBLEM_INDEX"), Guild.Emblem.ReadOrNull(guild));
        }
        // A guild's name is its founder's words: shown as typed.
        SectionText(guildInfo, "GuildName", guildname);
        // A rank below 1 is shown as a dash instead of a number.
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
        var icons = guildInfo.Transform.Find("Info/Icons")!.Owner;
        var scoreTitle = guildInfo.Transform.Find("Info/GuildScoreTitle")!.Owner;
        if (siege is null)
        {
            // The guild is named beside the note that it has no siege record yet.
            icons.SetActive(false);
            scoreTitle.SetActive(false);
            SectionText(guildInfo, "GuildScore", "");
            SectionText(guildInfo, "Week", "");
            // NoInfo is shown again after Info() hid it, so both children are now visible. HasInfo
            // looks at NoInfo, so a tap here gives the no-detail message and sends no request.
            guildInfo.Transform.Find("NoInfo")!.Owner.SetActive(true);
            return Graded(guildInfo, Grade_Bronze);
        }
        var (day, best) = (siege.Int("DAY_OF_WEEK"), siege.Int("BEST_SCORE"));
        // An earlier reply without a siege may have hidden these two, and Info() does not bring
        // them back, as it switches only the NoInfo and Info objects.
        icons.SetActive(true);
        scoreTitle.SetActive(true);
        SectionText(guildInfo, "GuildScore", $"{best:n0}");
        SectionText(guildInfo, "Week", Localization.Localize($"GUILD_SIEGE_DAY_OF_WEEK_{day}"));
        // Assigned even when no foe is found: the null then clears the picture of an earlier day.
        icons.Transform.Find("img")!.Owner.Get<Picture>()!.Texture = SiegeFoeIcon(day);
        return Graded(
            guildInfo,
            best >= GoldSiegeScore ? Grade_Gold
                : best >= SilverSiegeScore ? Grade_Silver
                : Grade_Bronze
        );
    }

    /// <summary>The face of the foe that leads the day's siege, from the first spawn of its last round.</summary>
    private static Texture? SiegeFoeIcon(int day)
    {
        // The lookups go from day and round to the first spawn serial, from there to the AI
        // character, and then to the hero whose picture it uses. The list pattern fails for a
        // missing siege entry and for an empty spawn list alike, so neither is indexed.
        if (
            GameDB.instance.GetGuildSiegeInfo(day, SiegeStageRound)?.spawn_object_srl_List is not [var serial, ..]
            || GameDB.instance.GetAICharacter(serial) is not { } foe
            || GameDB.instance.GetCharacterInfo(foe.characterID) is not { } info
        )
            return null;
        return AssetBundleManager.instance.LoadCharacterIconAsset(info.illust);
    }

    /// <summary>
    /// Gives the grade back so that a caller can set the ring and return in one statement. A
    /// section without a SpriteChangeByParam keeps its look, and the grade is still returned.
    /// </summary>
    private static int Graded(SceneObject section, int grade)
    {
        section.Get<SpriteChangeByParam>()?.Show(grade);
        return grade;
    }

    // The three sections share one shape, "NoInfo" beside "Info", so their parts are found by name.
    private static int NoInfo(SceneObject section)
    {
        section.Transform.Find("NoInfo")!.Owner.SetActive(true);
        section.Transform.Find("Info")!.Owner.SetActive(false);
        return Graded(section, Grade_Bronze);
    }

    /// <summary>
    /// Opens the section to taps as well as to the eye, as HasInfo reads NoInfo. UpdateGuildInfo
    /// calls this first and may show NoInfo again afterwards; the other way round the note would be
    /// lost.
    /// </summary>
    private static void Info(SceneObject section)
    {
        section.Transform.Find("NoInfo")!.Owner.SetActive(false);
        section.Transform.Find("Info")!.Owner.SetActive(true);
    }

    /// <summary>
    /// The label is the widget's name from Sections(), so "GuildRank" is looked up as
    /// "Info/GuildRank". A name changed on one side only goes unnoticed until the section is
    /// filled, where the lookup yields null and throws.
    /// </summary>
    private static void SectionText(SceneObject section, string label, string text)
    {
        var widget = section.Transform.Find($"Info/{label}")!.Owner.Get<Label>()!;
        // With encoding off, bracketed colour codes such as those in FriendCount.Text are not read
        // as markup, so a guild name that contains them keeps its characters.
        widget.SupportEncoding = false;
        CommonTools.SetFixedText(widget, text);
    }

    /// <summary>A section's frame, ringed in bronze, silver or gold; a tap on it opens its detail page.</summary>
    private Node Section(string name, string title, string handler, params Node[] info) =>
        Medalled(
                Well(
                        name,
                        Row(Caption("Title", Text(title)), Icon("More", "icon_search", Theme.SmallIcon)).Gap(4),
                        Overlay(
                                Caption("NoInfo", Text("PROFILE_NO_RECORD")).Width(200),
                                Column("Info", info).Gap(0).Hidden()
                            )
                            .Height(106)
                    )
                    .Pad(14, 6)
            )
            .Size(228, 148)
            .Items(Pivot.Top)
            .Gap(2)
            .OnClick(this, handler)
            .Pressable();

    /// <summary>Lays a ring over a frame that a grade turns bronze, silver or gold.</summary>
    internal static Node Medalled(Node frame)
    {
        // Starts in bronze, the same grade that NoInfo() gives, until Graded picks another.
        var ring = Image("Medal", out var medal, MedalRing(Grade_Bronze)).Fill().Pin(Pivot.Center);
        return frame
            .Add(ring)
            .With<SpriteChangeByParam>(change =>
                change.info = [new(medal, MedalRing(Grade_Bronze), MedalRing(Grade_Silver), MedalRing(Grade_Gold))]
            );
    }

    /// <summary>
    /// Grade_Silver gives "siege_medal_frame_1"; a sprite has to exist for each grade from 0 to 2.
    /// </summary>
    internal static string MedalRing(int grade) => $"siege_medal_frame_{grade}";

    private const float LineWidth = 200;

    /// <summary>A section's first line stops short of the picture at its top right corner, however long a name is.</summary>
    private const float FirstLineWidth = 150;

    private const float FirstLineShift = (LineWidth - FirstLineWidth) / 2;
    /// <summary>
    /// Taken out of FirstLineWidth together with the gap, so name, gap and rank fill 150 between
    /// them; a wider rank narrows the name.
    /// </summary>
    private const float GuildRankWidth = 50;

    /// <summary>
    /// The quoted names are a contract with SectionText and the Find calls above, so both sides
    /// change together. The PvP section's Icons group starts empty, for PVPGradeMark.ShowSmall to
    /// fill, while the other two hold an "img" picture whose texture the Update methods replace.
    /// </summary>
    private Node Sections() =>
        Row(
                "Sections",
                Section(
                        "PvpInfo",
                        "PROFILE_PVP",
                        nameof(OnPvPDetail),
                        Caption("SeasonInfo").Width(FirstLineWidth).Shift(-FirstLineShift, 0),
                        Amount("SeasonScore").Width(LineWidth),
                        Caption("SeasonDetail").Width(LineWidth),
                        Group("Icons").Size(44).Pin(Pivot.TopRight, -4, -30)
                    )
                    .Out(out pvpInfo),
                Section(
                        "RaidInfo",
                        "PROFILE_RAID",
                        nameof(OnBossRaidDetail),
                        Body("BossName").Width(FirstLineWidth).Shift(-FirstLineShift, 0),
                        Amount("BossRaidScore").Width(LineWidth),
                        // The crown's room is matched on the far side: the rank stands under the score it ranks.
                        Row(
                            Icon("Rank1", "icon_crown", Theme.SmallIcon).Out(out BossRaidRank1).Hidden(),
                            Caption("BossRaidRank").Width(120).Align(Pivot.Center),
                            Space(Theme.SmallIcon)
                        ),
                        Group("Icons", Art("img").Size(40)).Size(44).Pin(Pivot.TopRight, -4, -30)
                    )
                    .Out(out raidBossInfo),
                // Each line centred, as in the other two sections; the best day's word meets its title at one place.
                Section(
                        "GuildInfo",
                        "PROFILE_GUILD",
                        nameof(OnGuildDetail),
                        Row(
                                Caption("GuildName").Width(FirstLineWidth - GuildRankWidth - Theme.TightGap),
                                Caption("GuildRank").Width(GuildRankWidth)
                            )
                            .Gap(Theme.TightGap)
                            .Shift(-FirstLineShift, 0),
                        Caption("GuildMembers").Width(LineWidth),
                        Row(
                                Caption("GuildScoreTitle", Text("PROFILE_SIEGE_BEST")).Width(64).Align(Pivot.Right),
                                Caption("Week").Width(130).Align(Pivot.Left)
                            )
                            .Gap(6),
                        Amount("GuildScore").Width(LineWidth),
                        Group("Icons", Art("img").Size(40)).Size(44).Pin(Pivot.TopRight, -4, -30)
                    )
                    .Out(out guildInfo)
            )
            .Gap(Theme.TightGap);
}
