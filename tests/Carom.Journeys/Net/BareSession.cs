using Carom.Server.Requests;

namespace Carom.Journeys.Net;

/// <summary>A session of an empty account on the real server, for tests of what lies beneath the login.</summary>
internal static class BareSession
{
    public static long Open(Journey journey)
    {
        var setup = journey.ServerSetup;
        journey.ServerSetup = options => setup(options) with { ExtraHandlers = typeof(BareSession).Assembly };
        journey.Open(BlankScene.Name);
        NetworkManager.instance.SetServerAddress(journey.Server.GameAddress);

        var replies = new ReplyLog(journey);
        replies.Send(handler => NetworkManager.instance.RequestStart([], "test/signIn", handler, errorRetry: true));
        return UserDB.instance.gsn = replies.Single().Result.Long("GSN");
    }

    [Handles("test/signIn", NeedsSession = false)]
    private static Reply SignIn(RequestContext context)
    {
        context.SignIn(context.Store.CreatePlayer());
        return new() { ["GSN"] = context.Player.Gsn };
    }

    /// <summary>Answers with how many times it has been carried out.</summary>
    [Handles("test/pay")]
    private static Reply Pay(RequestContext context) =>
        new() { ["PAYMENTS"] = context.Store.NextSerial("test payments") };
}
