using System.Text.RegularExpressions;
using Carom.Server.Guilds;
using Carom.Server.GuildSieges;
using static Carom.Server.Friends.Friendships;

namespace Carom.Server.Friends;

/// <summary>Players' profiles and troops as others see them, likes, and the account's own comment.</summary>
internal static partial class ProfileHandlers
{
    public const int LongestMyWord = 40;
    private const int TroopSlots = 6;

    [Handles("getUserDetailInfo")]
    private static Reply Detail(RequestContext context, long gsn)
    {
        var other = context.Store.FindPlayer(gsn).OrRefuse(ErrorCode.PlayerGone);
        var card = other.State<ProfileCard>();
        var reply = new Reply
        {
            ["GSN"] = other.Gsn,
            ["NAME"] = other.Profile.Name,
            ["EXP"] = other.Profile.Exp,
            ["LIKE_COUNT"] = card.Likes,
            ["FRIEND_STATE"] = FriendHandlers.Answered(context).Bonds.GetValueOrDefault(gsn)?.Standing is { } standing
                ? (int)standing
                : -1,
            ["CHARACTER_LIST"] = Heroes(context, other).Select(unit => Records.ForeignCharacter(other, unit)).ToList(),
        };
        if (other.State<Events.LoginDayCounts>() is { Days: > 0 } logins)
            reply["LOGIN_COUNT_INFO"] = new Reply { ["COUNT"] = logins.Days, ["TOP_CHAIN_LOGIN"] = logins.LongestRun };
        if (card.MyWord.Length > 0)
            reply["MYWORD"] = card.MyWord;
        if (GuildOf(context, other) is { } guild)
            reply["GUILD_INFO"] = guild;
        if (BestSiegeDay(context, other) is { } siege)
            reply["GUILD_SIEGE_INFO"] = siege;
        return reply;
    }

    [Handles("friendUnitInfo")]
    private static Reply TroopOf(RequestContext context, long friendGsn)
    {
        var other = context.Store.FindPlayer(friendGsn).OrRefuse(ErrorCode.PlayerGone);
        var troop = Troop(other);
        return new()
        {
            ["USER_INFO"] = new Reply
            {
                ["GSN"] = other.Gsn,
                ["NAME"] = other.Profile.Name,
                ["EXP"] = other.Profile.Exp,
                ["TEAM_POWER"] = other.Profile.TeamPower,
                // Nothing counts a profile's views, and the troop panel shows 0 for them whatever comes here.
                ["VIEW_COUNT"] = 0,
                ["LIKE_COUNT"] = other.State<ProfileCard>().Likes,
            },
            ["SLOT_INFO"] = Enumerable
                .Range(0, TroopSlots)
                .ToDictionary(slot => $"SLOT_{slot}", slot => (object?)(slot < troop.Count ? troop[slot].Serial : -1L)),
            ["CHARACTERS"] = troop.Select(unit => Records.ForeignCharacter(other, unit)).ToList(),
        };
    }

    /// <summary>How many battles the player has started in each game mode.</summary>
    [Handles("getUserBattleDetail")]
    private static Reply BattleDetail(RequestContext context, long gsn) =>
        new()
        {
            ["BATTLE_COUNT_INFO"] = context
                .Store.FindPlayer(gsn)
                .OrRefuse(ErrorCode.PlayerGone)
                .State<BattleRecord>()
                .Counts.Select(entry => new Reply { ["GAMEMODE"] = entry.Key, ["COUNT"] = entry.Value })
                .ToList(),
        };

    /// <summary>
    /// An account likes another at most once a server day, and never itself. A made-up player liked returns the like,
    /// as the players it stands in for would, once that day too.
    /// </summary>
    [Handles("friendLike")]
    private static Reply Like(RequestContext context, long friendGsn)
    {
        Refuse.If(friendGsn == context.Player.Gsn, ErrorCode.CannotLikeSelf);
        var liked = context.Store.FindPlayer(friendGsn).OrRefuse(ErrorCode.PlayerGone);
        var card = liked.State<ProfileCard>();
        Refuse.If(!TakeLike(context, card, context.Player), ErrorCode.AlreadyLiked);
        if (liked.Profile.IsMadeUp)
            TakeLike(context, context.Player.State<ProfileCard>(), liked);
        return new() { ["LIKE_COUNT"] = card.Likes };
    }

    /// <summary>Counts the giver's like on the card, unless it gave one already this server day.</summary>
    private static bool TakeLike(RequestContext context, ProfileCard card, Player giver)
    {
        if (card.LikedOn.GetValueOrDefault(giver.Gsn) == context.Today)
            return false;
        card.LikedOn[giver.Gsn] = context.Today;
        card.Likes++;
        return true;
    }

    /// <summary>The own comment: short, and without colour tags, which would let it pose as the game's own lines.</summary>
    [Handles("setUserMyWord")]
    private static Reply SetMyWord(RequestContext context, string myword)
    {
        var text = myword.Trim();
        Refuse.If(text.Length > LongestMyWord || Tag().IsMatch(text) || text.Any(char.IsControl), ErrorCode.BadMyWord);
        context.Player.State<ProfileCard>().MyWord = text;
        return new() { ["MYWORD"] = text };
    }

    /// <summary>The player's guild as a profile shows it, with the place its own record gives it.</summary>
    private static Reply? GuildOf(RequestContext context, Player player) =>
        player.State<Membership>().GuildSrl is var srl && context.FindGuild(srl) is { } guild
            ? new Reply
            {
                ["NAME"] = guild.Name,
                ["LEVEL"] = guild.Level,
                ["RANK"] = GuildRecords.RankOf(context, srl),
                ["EMBLEM_INDEX"] = guild.Emblem.Shape,
                ["EMBLEM_SHAPE"] = guild.Emblem.Shape,
                ["EMBLEM_BG_COLOR"] = guild.Emblem.BgColor,
                ["EMBLEM_SHAPE_COLOR"] = guild.Emblem.ShapeColor,
                ["MEMBER_COUNT"] = guild.Members.Count,
                ["MAX_MEMBER_COUNT"] = context.MaxMembersOf(guild),
            }
            : null;

    /// <summary>The weekday of the player's best siege score, which decides the frame of its guild section.</summary>
    private static Reply? BestSiegeDay(RequestContext context, Player player)
    {
        var best = context.SiegeRecordOf(player).Best;
        var day = Array.IndexOf(best, best.Max());
        return best[day] > 0 ? new() { ["DAY_OF_WEEK"] = day, ["BEST_SCORE"] = best[day] } : null;
    }

    /// <summary>Every hero the player owns, leaving out the units that only feed others' growth.</summary>
    private static IEnumerable<OwnedCharacter> Heroes(RequestContext context, Player player)
    {
        var catalog = context.Tables.Get<CharacterCatalog>();
        return player.Roster.Characters.Where(unit => !Guilds.GuildLending.IsMaterial(catalog[unit.Id]));
    }

    private static List<OwnedCharacter> Troop(Player player) =>
        [.. player.TeamFor(ActiveUnitSceneInfo.ACTIVE_UNIT_PVE).Take(TroopSlots)];

    [GeneratedRegex(@"\[([0-9a-fA-F]{6}|-)\]")]
    private static partial Regex Tag();
}
