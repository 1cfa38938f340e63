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
