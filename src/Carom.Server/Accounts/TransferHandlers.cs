namespace Carom.Server.Accounts;

/// <summary>Moving an account between devices, by its id and password or by a social sign-in.</summary>
internal static class TransferHandlers
{
    private const int MinPasswordLength = 4;
    private const int MaxPasswordLength = 100;

    public static Player? FindLinked(RequestContext context, int snsType, string snsId) =>
        context.Store.FindPlayer<Credentials>(nameof(Credentials.SocialKey), Credentials.SocialKeyOf(snsType, snsId));

    [Handles("setPassword")]
    private static Reply SetPassword(
        RequestContext context,
        [Length(MinPasswordLength, MaxPasswordLength)] string password
    )
    {
        var player = context.Player;
        player.State<Credentials>().SetPassword(context, password);

        Reply reply = [];
        if (player.Flags.Find(AccountFlags.PasswordRewarded) is null)
        {
            player.Flags.Set(AccountFlags.PasswordRewarded, 1, context.Now);
            var crystals = new Reward(GiftType.CRYSTAL, context.Balance["date_transfer_set_password_reward_crystal"]);
            player.Mailbox.SendSaying(context, crystals, "GIFT_TRANSFER_PASSWORD");
            reply["NEW_GIFT_BOX"] = true;
        }
        return reply.With(new() { ["UNIVERSAL_INFO"] = Records.Flags(player) });
    }

    /// <summary>
    /// The form carries no token, so a member that has an account must show that account's session. A wrong password
    /// is answered with an error that is kept, not undone, so that the guesses are counted.
    /// </summary>
    [Handles("accountSuccession", NeedsSession = false)]
    private static Reply Succeed(RequestContext context, string id, string password, string orvelid)
    {
        var member = Member.Find(context.Store, orvelid).OrRefuse(ErrorCode.SignInRefused);
        Refuse.Unless(member.Account(context.Store) == context.PlayerOrNull, ErrorCode.SignInRefused);

        var account = context
            .Store.FindPlayer<Profile>(nameof(Profile.Uuid), id.Trim().ToUpperInvariant())
            .OrRefuse(ErrorCode.WrongIdOrPassword);
        var guesses = account.State<PasswordGuesses>();
        if (guesses.RefusalAt(context.Now) is { } tooSoon)
            return Reply.Error(tooSoon);
        if (!account.State<Credentials>().Accepts(context, password))
        {
            guesses.Fail(context.Now);
            return Reply.Error(ErrorCode.WrongIdOrPassword);
        }
        guesses.Forget();
        // The account moves whole: its old device's member, session and connections let go of it. The account that
        // this device played before is kept, not deleted: its own id and password still reach it.
        member.TakeOver(account);
        context.SignIn(account);
        context.AfterCommit(() => context.Hub.Release(account.Gsn));
        return [];
    }

    [Handles("checkSNSAccount")]
    private static Reply DescribeLinked(RequestContext context, int snsType, string snsId) =>
        FindLinked(context, snsType, snsId) is { } account
            ? new()
            {
                ["NAME"] = account.Profile.Name,
                ["LEVEL"] = context.LevelOf(account).Level,
                ["CRYSTAL"] = account.Wallet[Currency.Crystal],
            }
            : [];

    [Handles("setSNSInfo")]
    private static void Link(
        RequestContext context,
        int snsType,
        [MinLength(1)] string snsId,
        string orvelId,
        string orvelToken
    )
    {
        Refuse.If(FindLinked(context, snsType, snsId) is not null, ErrorCode.AccountExists);
        Member.Verify(context.Store, orvelId, orvelToken).TakeOver(context.Player);
        context.Player.State<Credentials>().SocialKey = Credentials.SocialKeyOf(snsType, snsId);
    }

    /// <summary>A social id is no secret: the proof is the token of the member that the account was linked with.</summary>
    [Handles("loadAccountBySNS")]
    private static void LoadLinked(RequestContext context, int snsType, string snsId, string orvelid, string orvelToken)
    {
        var account = FindLinked(context, snsType, snsId).OrRefuse(ErrorCode.NoSuchAccount);
        Refuse.Unless(Member.Verify(context.Store, orvelid, orvelToken).Gsn == account.Gsn, ErrorCode.SignInRefused);
        context.SignIn(account);
        context.AfterCommit(() => context.Hub.Release(account.Gsn));
    }
}
