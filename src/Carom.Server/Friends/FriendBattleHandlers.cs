using static Carom.Server.Friends.Friendships;

namespace Carom.Server.Friends;

/// <summary>
/// Friendly matches: the player's team against a friend's, which the player's client plays for the friend. Only a
/// friend may be fought, and the result is written on both sides of the friendship, so that each sees the last match.
/// </summary>
internal static class FriendBattleHandlers
{
    private const ActiveUnitSceneInfo TeamUse = ActiveUnitSceneInfo.ACTIVE_UNIT_FRIENDBATTLE;

    /// <summary>The match is a battle of ten turns; the friend's team holds when they run out.</summary>
    public const int TurnLimit = 10;

    /// <summary>The friend's team as the battle fields it: its heroes, its six places and the base it stands on.</summary>
    [Handles("friendBattleUserInfo")]
    private static Reply Opponent(RequestContext context, long oppGsn)
    {
        var friend = Friend(context, oppGsn);
        return new()
        {
            ["CHARACTERS"] = Team(friend).ConvertAll(unit => Records.ForeignCharacter(friend, unit)),
            ["SLOTINFO"] = friend
                .Teams.Slots[friend.Teams.ChosenFor(TeamUse)]
                .Select((serial, slot) => (serial, slot))
                .ToDictionary(entry => $"SLOT_{entry.slot}", entry => (object?)entry.serial),
            ["BASE_ID"] = friend.State<Homestead>().MapId,
        };
    }

    [Handles("friendBattleStart")]
    private static Reply Start(RequestContext context, long oppGsn)
    {
        Team(Friend(context, oppGsn));
        var battle = context.BeginBattle(
            BattleKind.Friend,
            0,
            context.Balance["friend_attack_ap"],
            TeamUse,
            bringsLoot: false
        );
        battle.Serial = oppGsn;
        return context.StartReply(battle);
    }

    /// <summary>
    /// Records the match for both friends. The client fights, so a win is bounded as every fought battle's is: no
    /// sooner than its turns could be played, and within the turns the match has.
    /// </summary>
    [Handles("friendBattleResult")]
    private static Reply Result(RequestContext context, long oppGsn, bool win = false, int turn = 0)
    {
        var battle = context.EndBattle(BattleKind.Friend, 0);
        Refuse.Unless(battle.Serial == oppGsn, ErrorCode.NoOpenBattle);
        if (win)
        {
            context.RefuseTooSoon(battle, turn);
            Refuse.If(turn > TurnLimit, ErrorCode.ImpossibleResult);
        }
        var friend = Friend(context, oppGsn);
        Record(context.Player.State<Friendships>().Bonds[oppGsn], win, context.Now);
        if (friend.State<Friendships>().Bonds.GetValueOrDefault(context.Player.Gsn) is { } theirs)
            Record(theirs, !win, context.Now);
        return context.ResultReply();
    }

    private static void Record(Bond bond, bool won, DateTimeOffset now) => (bond.MatchWon, bond.MatchDate) = (won, now);

    private static Player Friend(RequestContext context, long gsn)
    {
        var bond = FriendHandlers.Answered(context).Bonds.GetValueOrDefault(gsn);
        Refuse.Unless(bond is { Standing: Standing.Friends }, ErrorCode.NotAFriend);
        return context.Store.FindPlayer(gsn).OrRefuse(ErrorCode.NotAFriend);
    }

    private static List<OwnedCharacter> Team(Player friend)
    {
        var team = friend.TeamFor(TeamUse);
        Refuse.If(team is [], ErrorCode.FriendHasNoTeam);
        return team;
    }
}
