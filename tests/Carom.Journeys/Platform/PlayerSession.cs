using Carom.Journeys.Net;
using Carom.Server.Accounts;
using Carom.Server.Players;
using Carom.Server.Requests;

namespace Carom.Journeys;

internal static class PlayerSession
{
    public static void LogInForNow(this Journey game)
    {
        // The server needs this assembly to find SignIn's route.
        game.ServerSetup = options => options with { ExtraHandlers = typeof(PlayerSession).Assembly };
        StandInScreens.Open(game, "MainMenu");
        StandInScreens.LoadContent(game);
        NetworkManager.instance.SetServerAddress(game.Server.GameAddress);
        var replies = new ReplyLog(game);
        replies.Send(handler => NetworkManager.instance.RequestStart([], "test/guest", handler, errorRetry: true));
        var (reply, user) = (replies.Single().Result, UserDB.instance);
        (user.gsn, user.silver, user.crystal) = (reply.Long("GSN"), reply.Int("SILVER"), reply.Int("CRYSTAL"));
        (user.characterSlotCount, user.weaponSlotCount, user.runeSlotCount, user.Timezone, user.uuid, user.nick) = (
            100,
            50,
            50,
            540,
            "ABCD1234EFGH",
            "Guest12"
        );
        user.LoadGameConfig();
        LoginManager.instance.SetGuest();
        // Nine hours match the Timezone of 540 minutes set above, so change the two together.
        TimeTool.Init(game.Clock.GetUtcNow().UtcDateTime.AddHours(9));
    }

    [Handles("test/guest", NeedsSession = false)]
    private static Reply SignIn(RequestContext context)
    {
        // A stored profile that matches is used again; otherwise a guest account is opened.
        context.SignIn(
            context.Store.FindPlayer<Profile>("IsMadeUp", false) is { } known ? known : context.OpenGuestAccount()
        );
        return new()
        {
            ["GSN"] = context.Player.Gsn,
            ["SILVER"] = context.Player.Wallet[Currency.Silver],
            ["CRYSTAL"] = context.Player.Wallet[Currency.Crystal],
        };
    }
}
