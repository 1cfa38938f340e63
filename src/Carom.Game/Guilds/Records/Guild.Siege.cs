/*
 * Reads siege replies into records built on a shared roster. SiegeRoster turns JOIN_LIST into
 * members, and the running siege, the previous one and the reward add their own fields. The first
 * two then draw the player's own scores from the roster through MyScores, which relies on
 * memberList having been filled by the base class beforehand. The player is recognised by
 * comparing gsn with UserDB.instance, so that must already hold the current user.
 */
namespace Carom.Game.Guilds;

public static partial class Guild
{
    /// <summary>One member's part in a siege.</summary>
    public sealed class SiegeMember(long gsn, int rank, string name, int score, int best_score)
    {
        public long gsn = gsn;
        public int rank = rank;
        public string name = name;
        public int score = score;
        public int best_score = best_score;
        public UserDB.UserOwnedCharacter? leaderCharacter;

        /// <summary>
        /// Passes rank 0 because an entry does not know its place; SiegeRoster sets the real rank
        /// straight afterwards. Without a CHARACTER_SRL the leader stays null.
        /// </summary>
        public SiegeMember(JsonObject data)
            : this(data.Long("GSN"), 0, data.Text("NAME"), data.Int("SCORE"), data.Int("BEST_SCORE")) =>
            leaderCharacter = data.Has("CHARACTER_SRL") ? UserDB.UserOwnedCharacter.ReadOrNull(data) : null;
    }

    /// <summary>The members who took part in a siege, ranked in the order of the reply.</summary>
    public abstract class SiegeRoster(JsonObject data, int guildScore)
    {
        public int guildScore = guildScore;
        /// <summary>
        /// Ranks are positions, not a comparison of scores: the first entry gets 0 + 1 = 1, the
        /// next 2, and equal scores still get different ranks. Nothing is sorted here, so the
        /// reply's order must be the ranking.
        /// </summary>
        public List<SiegeMember> memberList =
        [
            .. data.List("JOIN_LIST").Sections().Select((entry, index) => new SiegeMember(entry) { rank = index + 1 }),
        ];

        public int joinCount => memberList.Count;

        /// <summary>
        /// Null when the player is not on the roster.
        /// </summary>
        public SiegeMember? GetMyRecord() => memberList.Find(IsPlayer);

        /// <summary>
        /// With an own entry, both numbers come from it and bestOnRecord is ignored; without one, a
        /// bestOnRecord of 5000 gives (0, 5000). The search runs from the end, so if the player
        /// were listed twice the last entry would count, while GetMyRecord returns the first.
        /// </summary>
        private protected (int Score, int Best) MyScores(int bestOnRecord) =>
            memberList.FindLast(IsPlayer) is { } own ? (own.score, own.best_score) : (0, bestOnRecord);

        private static bool IsPlayer(SiegeMember member) => member.gsn == UserDB.instance.gsn;
    }

    /// <summary>The running siege. Reading it also notes how many siege battles the player has used.</summary>
    public sealed class SiegeInfo : SiegeRoster
    {
        public int myScore;
        public int myBestScore;
        public int playCount;

        public SiegeInfo(JsonObject data)
            : base(data, data.Int("GUILD_SCORE", 0))
        {
            // The chained assignment puts the same count into the record and into the player's
            // guild info, so userGuildInfo must exist before a reply is read.
            UserDB.instance.userGuildInfo.siegePlayCount = playCount = data.Int("PLAY_COUNT", 0);
            (myScore, myBestScore) = MyScores(data.Int("MY_BEST_SCORE", 0));
        }
    }

    /// <summary>The result of the previous siege.</summary>
    public sealed class SiegeLastRecord : SiegeRoster
    {
        public int myScore;
        public int myBestScore;

        public SiegeLastRecord(JsonObject data)
            : base(data, data.Int("GUILD_SCORE")) => (myScore, myBestScore) = MyScores(data.Int("MY_BEST_SCORE"));
    }

    /// <summary>What a finished siege paid.</summary>
    public sealed class SiegeReward(JsonObject data) : SiegeRoster(data, data.Int("GUILD_SCORE"))
    {
        public int dayOfWeek = data.Int("DAY_OF_WEEK");
        public int guildPoint = data.Int("GUILD_POINT");
        public int gold = data.Int("GOLD");
    }
}
