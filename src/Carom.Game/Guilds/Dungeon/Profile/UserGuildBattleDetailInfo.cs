namespace Carom.Game.Guilds;

/// <summary>The guild page of another player's profile: the guild, and the player's best siege score of each weekday.</summary>
public sealed partial class UserGuildBattleDetailInfo : Behaviour
{
    public const string TemplatePath = "Prefabs/Common/UserGuildBattleDetailInfo";
    private const int Sunday = 0;

    public UserSiegeDetailIcon[] siegeIcon = new UserSiegeDetailIcon[SiegeCalendar.Days];
    public GuildEmblem guildMark = null!;
    public Label guildLevel = null!;
    public Label guildName = null!;
    public Label guildRank = null!;
    public Label guildMember = null!;

    /// <param name="guild_emblem">Not read: the emblem is <paramref name="guildEmblem"/>.</param>
    public void UpdateInfo(
        string guildname,
        int guildlevel,
        int guildrank,
        int guild_emblem,
        int guild_membercount,
        int guild_maxmembercount,
        Guild.Emblem? guildEmblem,
        JsonObject reply
    )
    {
        ResetInfo();
        foreach (var record in reply.Sections("GUILD_SIEGE_INFO"))
        {
            int icon = IconOf(record.Int("DAY_OF_WEEK"));
            if (icon is >= 0 and < SiegeCalendar.Days)
                siegeIcon[icon].UpdateInfo(icon, record.Int("BEST_SCORE"));
        }
        guildRank.Text = guildrank == 0 ? "-" : Localization.LocalizeFormat("RANK", guildrank);
        guildLevel.Text = guildlevel == 0 ? "-" : $"{guildlevel}";
        // A guild's name is its founder's words: shown as typed.
        guildName.SupportEncoding = false;
        guildName.Text = guildname;
        guildMember.Text = Localization.LocalizeFormat("GUILD_MEMBER_COUNT", guild_membercount, guild_maxmembercount);
        guildMark.SetInfo(guildEmblem);
    }

    /// <summary>Icon 0 is Monday and icon 6 Sunday; the server counts weekdays from Sunday.</summary>
    public static int IconOf(int dayOfWeek) => dayOfWeek == Sunday ? SiegeCalendar.Days - 1 : dayOfWeek - 1;

    public static int DayOf(int icon) => (icon + 1) % SiegeCalendar.Days;

    public void ResetInfo()
    {
        for (int icon = 0; icon < siegeIcon.Length; icon++)
            siegeIcon[icon].ResetInfo(SiegeCalendar.Stage(DayOf(icon)) is { } castle ? castle.illust_name + "_s" : "");
    }

    public void OnClose() => Owner.Destroy();
}

/// <summary>One weekday of a profile's siege record: the castle, the best score, and its bronze, silver or gold frame.</summary>
public sealed partial class UserSiegeDetailIcon : Behaviour
{
    public const int Grade_Bronze = 0;
    public const int Grade_Silver = 1;
    public const int Grade_Gold = 2;

    /// <summary>The least best score for each medal, by icon from Monday.</summary>
    public static readonly int[][] tableArray =
    [
        [0, 850_000, 2_400_000],
        [0, 1_300_000, 3_700_000],
        [0, 860_000, 2_000_000],
        [0, 940_000, 2_500_000],
        [0, 1_000_000, 2_700_000],
        [0, 1_600_000, 3_600_000],
        [0, 1_200_000, 3_400_000],
    ];

    public Label score = null!;
    public Picture bossImg = null!;
    public SceneObject[] frames = new SceneObject[Grade_Gold + 1];
    public SpriteChangeByParam medalSprites = null!;
    public SceneObject medal = null!;

    public void ResetInfo(string illust_name)
    {
        bossImg.Texture = illust_name.Length > 0 ? AssetBundleManager.instance.LoadBackgroundImage(illust_name) : null;
        score.Text = Localization.LocalizeFormat("N_SCORE_SHORT", "-");
        // A day with no siege has earned no medal: "- pts" stood under a bronze "3".
        medal.SetActive(false);
    }

    public void UpdateInfo(int week, int best)
    {
        score.Text = Localization.LocalizeFormat("N_SCORE_SHORT", $"{best:n0}");
        int grade = Medal(week, best);
        medalSprites.Show(grade);
        medal.SetActive(true);
        UpdateFrame(grade);
    }

    public static int Medal(int week, int best)
    {
        for (int medal = Grade_Gold; medal >= 0; medal--)
            if (tableArray[week][medal] <= best)
                return medal;
        return Grade_Bronze;
    }

    public void UpdateFrame(int grade)
    {
        for (int medal = 0; medal <= Grade_Gold; medal++)
            frames[medal].SetActive(medal == grade);
    }
}
