namespace Carom.Server.Events;

/// <summary>
/// The referral event: an account names, once, the player who brought it to the game, and is paid for it; the player
/// named is paid for each account that names it and for each step of the event's ladder that their number reaches.
/// Made-up players name real ones on the server's clock, as newcomers brought by them would.
/// </summary>
internal static class ReferralHandlers
{
    private const string Table = "RecommendEvent";
    private const int NicknameLength = 12;

    /// <summary>A run of this many days or more is shown as lasting for good.</summary>
    private const int Lasting = 365;

    /// <summary>How often a made-up newcomer names an account as the player who brought it, counted from its creation.</summary>
    internal static readonly TimeSpan MadeUpReferralInterval = TimeSpan.FromHours(6);

    internal const string NamedGift = "RECOMMEND_NAMED_GIFT";
    internal const string ReferralGift = "RECOMMEND_REFERRAL_GIFT";
    internal const string StepGift = "RECOMMEND_STEP_GIFT";

    [AddsTo(LoginHandlers.Login)]
    private static Reply OnLogin(RequestContext context) =>
        Running(context) is not { } found
            ? []
            : new()
            {
                ["RECOMMEND_EVENT"] = new List<Reply>
                {
                    EventCalendar.Record(context, found.Serial, found.Row, found.Window),
                },
            };

    [Handles("getRecommendEventInfo")]
    private static Reply Info(RequestContext context)
    {
        var mine = Settle(context);
        var reply = new Reply
        {
            ["RECOMMEND_COUNT"] = mine.HasNamed ? 1 : 0,
            // An account that named this one and has since closed still counts: the naming was done and paid for
            ["RECOMMENDED_COUNT"] = mine.RecommendedBy.Count,
            ["EVENTCOUNT"] = mine.RecommendedBy.Count,
            ["REMAINDATE"] = 0,
        };
        if (Running(context) is not { } found)
            return reply;
        reply["REMAINDATE"] =
            found.RunDays >= Lasting ? Lasting : found.Window.End.GameDay().DayNumber - context.Today.DayNumber;
        var steps = new Reply();
        foreach (var (row, n) in found.Steps.Select((row, i) => (row, i + 1)))
        {
            steps[$"RECOMMEND_TARGET_COUNT_{n}"] = row.Int("target");
            steps[$"TARGET_REWARD_TYPE_{n}"] = row.Int("reward_type");
            steps[$"TARGET_REWARD_VALUE_{n}"] = row.Int("reward_value");
        }
        steps[$"RECOMMEND_TARGET_COUNT_{found.Steps.Count + 1}"] = -1;
        reply["EVENTINFO"] = steps;
        return reply;
    }

    /// <summary>
    /// Names the player who brought this account to the game, once, and pays the newcomer's reward, and the named
    /// player's at once, as its help says: every player who names it sends it a gift.
    /// </summary>
    /// <remarks>
    /// The referral stage locks only the friend screen's button, and that lock spares an account that has cleared no
    /// stage yet: a refusal here below the stage would guard nothing that a new account cannot do anyway.
    /// </remarks>
    [Handles("recommenduser")]
    private static Reply Name(RequestContext context, [MaxLength(NicknameLength)] string name)
    {
        var (player, mine) = (context.Player, context.Player.State<Referrals>());
        var found = Running(context).OrRefuse(ErrorCode.NoReferralEvent);
        Refuse.If(mine.HasNamed, ErrorCode.ReferrerNamed);
        var named = context.FindPlayerNamed(name.Trim()).OrRefuse(ErrorCode.NoSuchReferrer);
        var theirs = named.State<Referrals>();
        Refuse.If(named.Gsn == player.Gsn || theirs.Recommender == player.Gsn, ErrorCode.ReferrerRefused);

        (mine.Recommender, mine.NamedAt) = (named.Gsn, context.Now);
        theirs.RecommendedBy.Add(player.Gsn);
        (theirs.NamedByNames ??= [])[player.Gsn] = player.Profile.Name;
        if (RewardOf(context, "recommend_user_event_reward") is { } reward)
            player.Mailbox.Send(context, reward, NamedGift, from: named.Profile.Name);
        Pay(context, named, theirs, found);
        return new() { ["NEW_GIFT_BOX"] = 1, ["GIFT_BOX_COUNT"] = player.Mailbox.CountAt(context.Now) };
    }

    /// <summary>
    /// Lets made-up newcomers name the account as time passes, then pays what the account has earned since. Their
    /// namings are worked out here, when the panel asks, and paid as they are made, as a real newcomer's is.
    /// </summary>
    internal static Referrals Settle(RequestContext context)
    {
        var (player, mine) = (context.Player, context.Player.State<Referrals>());
        if (Running(context) is not { } found)
            return mine;
        var most = found.Steps.Max(row => row.Int("target"));
        var due = (int)Math.Min(most, (context.Now - player.Profile.Registered) / MadeUpReferralInterval);
        foreach (var newcomer in MadeUpNewcomers(context).Take(Math.Max(0, due - MadeUpCount(context, mine))))
        {
            var theirs = newcomer.State<Referrals>();
            (theirs.Recommender, theirs.NamedAt) = (player.Gsn, context.Now);
            mine.RecommendedBy.Add(newcomer.Gsn);
        }
        Pay(context, player, mine, found);
        return mine;
    }

    private static void Pay(RequestContext context, Player owner, Referrals mine, ReferralEvent found)
    {
        var mailbox = owner.Mailbox;
        if (RewardOf(context, "recommend_user_event_target_reward") is { } each)
            for (; mine.PaidReferrals < mine.RecommendedBy.Count; mine.PaidReferrals++)
                mailbox.Send(
                    context,
                    each,
                    ReferralGift,
                    from: NameOf(context, mine, mine.RecommendedBy[mine.PaidReferrals])
                );
        foreach (var row in found.Steps.Where(row => row.Int("target") <= mine.RecommendedBy.Count))
        {
            if (mine.PaidSteps.Contains(row.Int("target")) || Reward.Read(row) is not { } reward)
                continue;
            mine.PaidSteps.Add(row.Int("target"));
            mailbox.Send(context, reward, StepGift);
        }
    }

    private static int MadeUpCount(RequestContext context, Referrals mine) =>
        mine.RecommendedBy.Count(gsn => context.Store.FindPlayer(gsn)?.Profile.IsMadeUp == true);

    /// <summary>
    /// Made-up players who have not named anyone yet, in the order they were made, other than the one the account named;
    /// each names one account.
    /// </summary>
    private static IEnumerable<Player> MadeUpNewcomers(RequestContext context) =>
        context
            .Store.Where<Profile>(nameof(Profile.IsMadeUp), true)
            .Select(entry => context.Store.FindPlayer(entry.Id))
            .OfType<Player>()
            .Where(other =>
                other.Gsn != context.Player.Gsn
                && other.Gsn != context.Player.State<Referrals>().Recommender
                && !other.State<Referrals>().HasNamed
            );

    /// <summary>
    /// The newcomer's name now, or the one it had when it named the account if it has closed since; a closed one named
    /// before names were kept leaves the gift without a sender, the game's own, rather than with a blank one.
    /// </summary>
    private static string? NameOf(RequestContext context, Referrals mine, long gsn) =>
        context.Store.FindPlayer(gsn)?.Profile.Name ?? mine.NamedByNames?.GetValueOrDefault(gsn);

    private static Reward? RewardOf(RequestContext context, string prefix) =>
        context.Balance[$"{prefix}_type"] is > 0 and var type
            ? new Reward((GiftType)type, context.Balance[$"{prefix}_value"])
            : null;

    private static ReferralEvent? Running(RequestContext context)
    {
        if (!context.Tables.Has(Table) || context.Tables[Table] is not [var first, ..] rows)
            return null;
        var runDays = first.Int("run_days");
        return new(
            first.Long("event_srl"),
            first,
            runDays,
            EventCalendar.Window(context.Today, runDays),
            [.. rows.Where(row => row.Long("event_srl") == first.Long("event_srl")).OrderBy(row => row.Int("target"))]
        );
    }

    private sealed record ReferralEvent(
        long Serial,
        TableRow Row,
        int RunDays,
        (DateTimeOffset Start, DateTimeOffset End) Window,
        List<TableRow> Steps
    );
}
