/*
 * Copies JSON objects from guild replies into plain records: a guild, a line of the weekly
 * ranking, a ranking season, and the guild shop's purchases and resets. Field initializers read
 * the keys while a record is constructed, and the fields are then ordinary mutable values with no
 * link back to the JSON. The guild and the ranking line share Emblem.ReadOrNull for the emblem,
 * while the shop records hand their input to base classes in UserDB. GuildRankSeasonInfo stays
 * unsealed because the dungeon's season record derives from it.
 */
namespace Carom.Game.Guilds;

public static partial class Guild
{
    /// <summary>One guild as lists, searches and the lobby show it.</summary>
    public sealed class GuildInfo(JsonObject data)
    {
        public long srl = data.Long("SRL");
        public string name = data.Text("NAME");
        public int level = data.Int("LEVEL");
        public int joinType = data.Int("JOIN_TYPE");
        public long masterGsn = data.Long("MASTER_GSN");
        /// <summary>
        /// May be null, unlike the other texts here, so test it before use.
        /// </summary>
        public string? masterName = data.TextOrNull("MASTER_NAME");
        public int emblemIndex = data.Int("EMBLEM_INDEX");
        public int joinCondition = data.Int("JOIN_CONDITION");
        public int memberCount = data.Int("MEMBER_COUNT");
        public int maxMemberCount = data.Int("MAX_MEMBER_COUNT");
        public string introMsg = data.Text("INTRO_MSG");
        public string notice = data.Text("NOTICE");
        public int exp = data.Int("EXP");
        public int rank = data.Int("RANK");
        public bool isNoticePopup = data.Bool("NOTICE_POPUP", false);
        /// <summary>
        /// Null when the reply has no EMBLEM_SHAPE. Otherwise the colours come from nine-digit
        /// texts: "175075080" gives red 175, green 75 and blue 80, while a text of another length,
        /// or with a part above 255, becomes Color.Clear.
        /// </summary>
        public Emblem? emblem = Emblem.ReadOrNull(data);
    }

    /// <summary>One line of the weekly guild ranking.</summary>
    public sealed class GuildRankInfo(JsonObject data)
    {
        public long srl = data.Long("SRL");
        public int rank = data.Int("RANK");
        public int prevRank = data.Int("PREV_RANK");
        public string name = data.Text("NAME");
        public int level = data.Int("LEVEL");
        public int memberCount = data.Int("MEMBER_COUNT");
        public int maxMemberCount = data.Int("MAX_MEMBER_COUNT");
        public string notice = data.Text("NOTICE");
        /// <summary>
        /// Holds the week's experience (WEEK_EXP), whereas GuildInfo.exp reads EXP, so the two are
        /// not interchangeable.
        /// </summary>
        public int exp = data.Int("WEEK_EXP");
        public int emblemIndex = data.Int("EMBLEM_INDEX");
        /// <summary>
        /// A long, wider than the int scores of the siege and dungeon records, so moving it into
        /// one of those needs a narrowing cast.
        /// </summary>
        public long score = data.Long("WEEK_SCORE");
        public Emblem? emblem = Emblem.ReadOrNull(data);
    }

    /// <summary>A season of the guild ranking.</summary>
    public class GuildRankSeasonInfo(JsonObject data)
    {
        public int season_id = data.Int("SEASON_ID");
        /// <summary>
        /// Turned into a DateTime at construction, so a season's bounds can be compared directly,
        /// without the parsing that the text dates of the member records need.
        /// </summary>
        public DateTime start_time = data.Date("START_DATE");
        public DateTime end_time = data.Date("END_DATE");
    }

    /// <summary>A product bought in the guild shop since its last reset.</summary>
    public sealed class GuildShopPurchaseInfo : UserDB.ShopPurchaseInfo
    {
        public GuildShopPurchaseInfo(int id, string date)
            : base(id, date) { }

        public GuildShopPurchaseInfo(JsonObject? data)
            : base(data) { }
    }

    /// <summary>How the guild shop's stock was last reset.</summary>
    public sealed class GuildShopResetInfo(JsonObject? data = null) : UserDB.ShopResetInfo(data);
}
