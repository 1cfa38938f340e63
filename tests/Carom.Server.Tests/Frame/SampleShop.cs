/*
 * Gives the tests two simple features, registering and buying, that work on one purse per player.
 * Register signs in first, because context.Player is the new account only after that.
 */
namespace Carom.Server.Tests.Frame;

/// <summary>A tiny feature that the frame is tested with.</summary>
internal static class SampleShop
{
    public const int TooPoor = 99999;

    [Handles("sample/register", NeedsSession = false)]
    private static Reply Register(RequestContext context, string name)
    {
        context.SignIn(context.Store.CreatePlayer());
        context.Player.State<SamplePurse>().Owner = name;
        return new() { ["GSN"] = context.Player.Gsn };
    }

    [Handles("sample/buy")]
    [Handles("sample/buyHere", OwnBoxFor = [TooPoor])]
    private static Reply Buy(RequestContext context, int count, long[]? tags = null, bool crash = false)
    {
        var purse = context.Player.State<SamplePurse>();
        purse.Coins -= count;
        purse.Tags.AddRange(tags ?? []);
        // The purse is changed and flushed before the check, so a refusal or crash leaves written
        // changes for the server to undo.
        context.Store.Flush();
        Refuse.If(purse.Coins < 0, TooPoor);
        return crash ? throw new InvalidOperationException("Crashed.") : new() { ["COINS"] = purse.Coins };
    }
}

internal sealed class SamplePurse : IPlayerState
{
    public string? Owner { get; set; }

    /// <summary>
    /// Derived from Owner in upper case, so "Wren" is found by "WREN", and null without an owner.
    /// </summary>
    [Indexed]
    public string? OwnerKey => Owner?.ToUpperInvariant();

    [Indexed]
    public int Coins { get; set; } = 10;

    public List<long> Tags { get; } = [7];
}
