namespace Carom.Game.Guilds;

public static partial class Guild
{
    /// <summary>A line of a ranking, numbered by its place in the server's list.</summary>
    public interface IRanked
    {
        int rank { get; set; }
    }

    /// <summary>How far the guild has come in its dungeon.</summary>
    public sealed class GuildDungeonProgressInfo(JsonObject? data = null)
    {
        public int clearDungeonId = data?.Int("PROGRESS_DUNGEON_ID") ?? 0;
        public string lastDate = data?.DateText("LAST_DATE") ?? ReplyFields.NeverText;

        public int progressDungeonId => clearDungeonId + 1;
    }

    /// <summary>A line of the dungeon's member ranking.</summary>
    public sealed class GuildDungeonProgressUserInfo(JsonObject? data = null) : IRanked
    {
        public long gsn = data?.Long("GSN") ?? 0;
        public string name = data?.Text("NAME") ?? "";
        public int score = data?.Int("SCORE") ?? 0;
        public int progressDungeonId = data?.Int("PROGRESS_DUNGEON_ID") ?? 1;
        public int rank { get; set; }
    }

    /// <summary>A line of the dungeon's guild ranking.</summary>
    public sealed class GuildDungeonGuildRankInfo(JsonObject? data = null) : IRanked
    {
        public long srl = data?.Long("SRL") ?? 0;
        public string name = data?.Text("NAME") ?? "";
        public int score = data?.Int("SCORE") ?? 0;
        public int rank { get; set; }
    }

    /// <summary>A member who has cleared a dungeon.</summary>
    public sealed class DungeonMemberInfo(JsonObject data)
    {
        public long gsn = data.Long("GSN");
        public string name = data.Text("NAME");
        public int level = data.Int("LEVEL");
        public int leaderCharacterId = data.Int("LEADER_CHARACTER_ID");
        public int score = data.Int("SCORE");
        public int progressDungeonId = data.Int("PROGRESS_DUNGEON_ID");
    }

    /// <summary>The player's guild as the dungeon scores it.</summary>
    public sealed class GuildDungeonGuildInfo(long srl, string name, int huntingPoint, int score)
    {
        public long srl = srl;
        public string name = name;
        public int huntingPoint = huntingPoint;
        public int score = score;

        public GuildDungeonGuildInfo(JsonObject data)
            : this(data.Long("GUILD_SRL"), data.Text("NAME"), data.Int("HUNTING_POINT"), data.Int("SCORE")) { }
    }

    /// <summary>One of the player's units in the dungeon.</summary>
    public sealed class GuildDungeonCharacterInfo(JsonObject data)
    {
        public long srl = data.Long("CHARACTER_SRL");
        public int currentHp = data.Int("CURRENT_HP");
        public bool isDead = data.Bool("IS_DEAD");
        public string deadTime = data.DateText("DEAD_TIME");
        public bool isJoinedBattle = data.Bool("IS_JOINED_BATTLE");
    }

    /// <summary>An enemy of the dungeon as the guild has left it.</summary>
    public sealed class GuildDungeonEnemyCharacterInfo(JsonObject data)
    {
        public int dungeonId = data.Int("DUNGEON_ID");
        public int index = data.Int("CHARACTER_INDEX");
        public int currentHp = data.Int("HP");
        public bool isDead = data.Bool("IS_DEAD");
    }

    /// <summary>A season of the dungeon.</summary>
    public sealed class GuildDungeonSeasonInfo(JsonObject data) : GuildRankSeasonInfo(data);

    /// <summary>A unit's state after a dungeon battle, as the result request reports it.</summary>
    public sealed class GuildDungeonCharacterStatus
    {
        public int remainHp;
        public int isDead;
    }
}
