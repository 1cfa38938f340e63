namespace Carom.Server.Requests;

internal static partial class ErrorCode
{
    /// <summary>A guild fights its dungeons in order: only the one after its last clear is open.</summary>
    public const int NotTheGuildsDungeon = 90885;

    /// <summary>The guild has cleared every dungeon there is.</summary>
    public const int AllDungeonsCleared = 90886;

    /// <summary>A dungeon party needs at least one hero who can still fight.</summary>
    public const int EmptyDungeonParty = 90887;

    /// <summary>A hero stands in the dungeon party once.</summary>
    public const int HeroTwiceInParty = 90888;

    /// <summary>A hero that has fought in the dungeon today, or fell there, stays where it is until the reset.</summary>
    public const int HeroAlreadyFought = 90889;

    /// <summary>The dungeon takes only so many heroes a day.</summary>
    public const int DungeonHeroesUsedUp = 90890;

    /// <summary>The guild's hunting points have reached no reward that the member has not taken.</summary>
    public const int NoHuntingReward = 90891;

    /// <summary>A battle's report named a hero that did not fight it, an enemy the dungeon lacks, or health out of bounds.</summary>
    public const int DungeonBadReport = 90892;
}
