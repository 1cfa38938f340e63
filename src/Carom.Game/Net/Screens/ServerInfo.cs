namespace Carom.Game.Net;

/// <summary>A game server in the server list.</summary>
/// <param name="state">Its load: 0 smooth, 1 normal, 2 congested.</param>
/// <param name="GSN">The player's account number there; 0 without an account.</param>
public sealed record ServerInfo(int Number, string? ServerName, byte state, bool isNew, long GSN, string Address)
{
    /// <summary>Null when the entry does not describe a server.</summary>
    public static ServerInfo? Read(object? listEntry) =>
        listEntry is JsonObject entry && entry.SectionOrNull("ServerInfo") is { } server
            ? new ServerInfo(
                server.Int("ServerId"),
                server["ServerName"] as string,
                checked((byte)server.Int("State")),
                server.Bool("IsNew"),
                entry.Long("GSN", 0),
                $"https://{server.Text("Host")}:{server.Text("Port")}/"
            )
            : null;
}
