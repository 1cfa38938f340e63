using System.Reflection;

namespace Carom.Server;

/// <summary>Everything the server takes from its surroundings.</summary>
/// <param name="DataFolder">Where the save lives. One server at a time may use it.</param>
public sealed record ServerOptions(string DataFolder)
{
    /// <summary>The "server" folder of the game's data folder.</summary>
    public static string DefaultDataFolder =>
        Path.Combine(
            Environment.GetEnvironmentVariable("CAROM_DATA") is { Length: > 0 } folder
                ? folder
                : Path.Combine(
                    Environment.GetFolderPath(
                        Environment.SpecialFolder.LocalApplicationData,
                        Environment.SpecialFolderOption.DoNotVerify
                    ),
                    "Carom"
                ),
            "server"
        );

    /// <summary>0 takes any free port.</summary>
    public int Port { get; init; }

    /// <summary>The folder that the content host serves.</summary>
    public string ContentHostFolder { get; init; } = ContentFolder.Host;

    public string TablesFolder { get; init; } = ContentFolder.ServerTables;

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>
    /// The zone of the machine that the game runs on, which starts this server beside it. An account that never gave a
    /// zone has its days by this one, as the game reckons them on the same machine.
    /// </summary>
    public TimeZoneInfo DeviceZone { get; init; } = TimeZoneInfo.Local;

    public Random Random { get; init; } = new();

    /// <summary>
    /// The made-up players' own draws. They act whenever a request happens to catch up on the server's clock, so drawing
    /// from <see cref="Random"/> would change what a player's own summon, fusion or strengthening draws next.
    /// </summary>
    public Random CrowdRandom { get; init; } = new();

    /// <summary>
    /// Gives a new guest an account with a starting team at once, in place of sending them through the intro. For tests
    /// that only need an account.
    /// </summary>
    public bool GuestsSkipIntro { get; init; }

    /// <summary>
    /// Gives a new guest the account of a player well into the game (level 30, the campaign's first four regions
    /// cleared, a strong team, silver, crystals and stamina), past the intro as <see cref="GuestsSkipIntro"/> is, to try
    /// the modes that take weeks to reach. For development and play tests only; off unless asked for.
    /// </summary>
    public bool GuestsStartAsVeterans { get; init; }

    /// <summary>
    /// Lets made-up players open rooms of their own on the server's clock, which players find on the room lists and in
    /// quick join. Tests of rooms that must stand alone on the list turn it off.
    /// </summary>
    public bool MadeUpHostsOpenRooms { get; init; } = true;

    /// <summary>Opens any account to whoever types its name. For development only.</summary>
    public bool AllowsSignInByName { get; init; }

    /// <summary>The store whose receipts the server grants; without one, no store purchase is granted.</summary>
    public IStoreLedger? Store { get; init; }

    /// <summary>Hears of every fault of the server's own, such as a handler that throws.</summary>
    public Action<Exception> OnFault { get; init; } = Console.Error.WriteLine;

    /// <summary>Searched for handlers beside the server's own assembly.</summary>
    internal Assembly? ExtraHandlers { get; init; }

    /// <summary>Sees each finished piece of work just before it is committed.</summary>
    internal Action<RequestContext>? BeforeCommit { get; init; }

    /// <summary>Runs on the slow lane before each piece of slow work, such as a password's hash, off the world's lock.</summary>
    internal Action? BeforeSlowWork { get; init; }

    /// <summary>Asked with the target once a request is committed: true cuts the connection in place of the reply.</summary>
    internal Predicate<string>? LosesReply { get; init; }
}
