/*
 * Changes or refuses the server's next reply to a request. Alter makes the server load this
 * assembly's handlers and stores the sections under the request's name, where the AddsTo method of
 * that name fetches them through Spoil. A target therefore needs such a method here.
 */
using Carom.Server.Requests;

namespace Carom.Journeys.Startup;

/// <summary>Spoils the real server's next reply to one request.</summary>
internal static class Sabotage
{
    private static readonly Dictionary<string, Func<Reply>> Pending = [];

    public static void Refuse(Journey game, string target) =>
        Alter(game, target, () => throw new RefusalException(ErrorCode.ServerFault));

    /// <summary>Lays sections over the reply. Call it before the server has started.</summary>
    public static void Alter(Journey game, string target, Func<Reply> sections)
    {
        // The earlier setup is wrapped, not replaced, so its options stay and several calls add
        // up.
        var setup = game.ServerSetup;
        game.ServerSetup = options => setup(options) with { ExtraHandlers = typeof(Sabotage).Assembly };
        Pending[target] = sections;
    }

    /// <summary>
    /// Taking the entry out limits it to one reply; later ones get an empty addition.
    /// </summary>
    private static Reply Spoil(string target) => Pending.Remove(target, out var sections) ? sections() : [];

    [AddsTo("getGsnByOrvel")]
    private static Reply AccountNumber() => Spoil("getGsnByOrvel");

    [AddsTo("getTutorial")]
    private static Reply Tutorial() => Spoil("getTutorial");

    [AddsTo("loginByGsn")]
    private static Reply Login() => Spoil("loginByGsn");

    [AddsTo("getLoginFriendList")]
    private static Reply Friends() => Spoil("getLoginFriendList");

    [AddsTo("getEventPackageInfo")]
    private static Reply Packages() => Spoil("getEventPackageInfo");

    [AddsTo("setPassword")]
    private static Reply Password() => Spoil("setPassword");
}
