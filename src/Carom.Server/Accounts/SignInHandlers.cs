/*
 * Finds or creates the account for a device, and also changes or deletes the account of an open
 * session. The two ways by member prove the token with Member.Verify and tie a new account to the
 * member with TakeOver; the two ways by name work only when the server's options allow them. All
 * four end in SignIn, which opens the session and returns the account's number. New accounts made
 * by request pass through Create, which checks the name first.
 */
namespace Carom.Server.Accounts;

/// <summary>The requests that lead from a device to its account, or make one. Each of them opens the session.</summary>
internal static class SignInHandlers
{
    /// <summary>The sign-in of a platform's member, the first request of a start.</summary>
    public const string ByMember = "getGsnByOrvel";

    /// <summary>
    /// The bound for time zones, which are in minutes: a full day either way, from -1440 to 1440.
    /// </summary>
    private const int DayMinutes = 24 * 60;

    [Handles(ByMember, NeedsSession = false)]
    private static Reply FindByMember(RequestContext context, string orvelId, string orvelToken)
    {
        var member = Member.Verify(context.Store, orvelId, orvelToken);
        // With both options on, the veteran account wins. With neither, a new member stays without
        // an account and the reply carries 0.
        if (member.Account(context.Store) is null && context.Options.GuestsStartAsVeterans)
            member.TakeOver(context.OpenVeteranAccount());
        else if (member.Account(context.Store) is null && context.Options.GuestsSkipIntro)
            member.TakeOver(context.OpenGuestAccount());
        // Looked up again, because TakeOver may just have given the member an account.
        return SignIn(context, member.Account(context.Store));
    }

    [Handles("getGsnByName", NeedsSession = false)]
    private static Reply FindByName(RequestContext context, string name)
    {
        // A name comes with no token, so the option alone decides whether it may open a session.
        Refuse.Unless(context.Options.AllowsSignInByName, ErrorCode.SignInRefused);
        return SignIn(context, context.FindPlayerNamed(name).OrRefuse(ErrorCode.NoSuchAccount));
    }

    [Handles("createUserOrvelID", NeedsSession = false)]
    private static Reply CreateForMember(
        RequestContext context,
        string name,
        string orvelid,
        string orveltoken,
        [Range(-DayMinutes, DayMinutes)] int timezone,
        int snsType,
        string snsId
    )
    {
        var member = Member.Verify(context.Store, orvelid, orveltoken);
        Refuse.If(member.Account(context.Store) is not null, ErrorCode.AccountExists);
        var player = Create(context, name, timezone);
        member.TakeOver(player);
        // A social id that is already linked to another account is passed over without an error;
        // the new account is still created, only without the link.
        if (snsId != "" && TransferHandlers.FindLinked(context, snsType, snsId) is null)
            player.State<Credentials>().SocialKey = Credentials.SocialKeyOf(snsType, snsId);
        return SignIn(context, player);
    }

    [Handles("createUserDev", NeedsSession = false)]
    private static Reply CreateByName(
        RequestContext context,
        string name,
        [Range(-DayMinutes, DayMinutes)] int timezone
    )
    {
        Refuse.Unless(context.Options.AllowsSignInByName, ErrorCode.SignInRefused);
        return SignIn(context, Create(context, name, timezone));
    }

    [Handles("changeUserTimezone")]
    private static Reply ChangeTimezone(RequestContext context, [Range(-DayMinutes, DayMinutes)] int timezone)
    {
        var profile = context.Player.Profile;
        // The wait is a full day from the last change, not until midnight: after a change at
        // 18:00, the next is accepted from 18:00 the day after.
        Refuse.If(context.Now < profile.TimezoneChanged.AddDays(1), ErrorCode.TimezoneChangedToday);
        (profile.Timezone, profile.TimezoneChanged) = (timezone, context.Now);
        return new() { ["TIMEZONE"] = timezone, ["UPDATE_TIMEZONE"] = context.Now };
    }

    [Handles("setReceivePush")]
    private static void SetPushSwitches(RequestContext context, int pushState) =>
        context.Player.Profile.PushSwitches = pushState;

    [Handles("accountInitialization")]
    [Handles("unregisterUser")]
    private static Reply Delete(RequestContext context)
    {
        context.Forsake();
        Friends.FriendHandlers.Forget(context);
        // Read before the deletion, so that the callback below holds a plain number and need not
        // ask for a player who is gone.
        var gsn = context.Player.Gsn;
        context.Store.DeletePlayer(gsn);
        // Put off until the commit, so that the hub lets go of the account only once its deletion
        // stands.
        context.AfterCommit(() => context.Hub.Release(gsn));
        return new() { ["RESULT"] = "OK" };
    }

    private static Player Create(RequestContext context, string name, int timezone)
    {
        // Only the form of the name is checked here; OpenAccount refuses one that is taken.
        Refuse.Unless(IsAllowed(context, name), ErrorCode.NameNotAllowed);
        var player = context.OpenAccount(name);
        player.Profile.Timezone = timezone;
        return player;
    }

    /// <summary>Letters and digits only, so that a name cannot carry colour marks into other players' labels.</summary>
    internal static bool IsAllowed(RequestContext context, string name) =>
        name.Length is > 0 and <= NewAccounts.MaxNameLength
        && name.All(char.IsLetterOrDigit)
        && !context
            .Tables["Curses"]
            .Any(row => row.Has("character") && name.Contains(row["character"], StringComparison.OrdinalIgnoreCase));

    private static Reply SignIn(RequestContext context, Player? player)
    {
        // Without a player no session is opened, and the 0 below tells the client that there is no
        // account.
        if (player is not null)
            context.SignIn(player);
        return new() { ["GSN"] = player?.Gsn ?? 0 };
    }
}
