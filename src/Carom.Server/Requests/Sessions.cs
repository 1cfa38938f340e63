using System.Security.Cryptography;
using System.Text;

namespace Carom.Server.Requests;

/// <summary>
/// The sessions in the save, one an account, each with its last reply. Only a hash of each random token is kept.
/// </summary>
internal sealed class Sessions(Database database, DateTimeOffset now)
{
    /// <summary>How long a session may lie unused.</summary>
    public static readonly TimeSpan Lifetime = TimeSpan.FromDays(30);

    /// <summary>How long the reply that opened a session is given again to a client that never used the session.</summary>
    private static readonly TimeSpan OpeningReplayTime = TimeSpan.FromMinutes(10);

    /// <summary>How many of a session's latest replies are kept for resends. An older serial is refused.</summary>
    private const int RepliesKept = 16;

    /// <summary>The account of a live session, or null.</summary>
    public long? Resume(string? token) =>
        token is null
            ? null
            : database.Number(
                """
                UPDATE sessions SET last_seen = $1, request = iif(used, request, NULL), used = 1
                WHERE token = $2 AND last_seen > $3 RETURNING gsn
                """,
                now.UtcTicks,
                Hash(token),
                (now - Lifetime).UtcTicks
            );

    /// <summary>Starts a session in place of the account's earlier one and returns its token.</summary>
    public string Open(long gsn)
    {
        var token = NewToken();
        database.Execute(
            """
            REPLACE INTO sessions (gsn, token, last_seen, used) VALUES ($1, $2, $3, 0);
            DELETE FROM replies WHERE gsn = $1;
            """,
            gsn,
            Hash(token),
            now.UtcTicks
        );
        return token;
    }

    public void End(long gsn) =>
        database.Execute("DELETE FROM sessions WHERE gsn = $1; DELETE FROM replies WHERE gsn = $1", gsn);

    /// <summary>Keeps the reply as the session's last, and among those that a resend of its serial gets again.</summary>
    public void Remember(string token, long serial, byte[] request, string reply) =>
        database.Execute(
            """
            UPDATE sessions SET request = $1, reply = $2 WHERE token = $3;
            INSERT OR REPLACE INTO replies SELECT gsn, $4, $1, $2 FROM sessions WHERE token = $3;
            DELETE FROM replies WHERE gsn = (SELECT gsn FROM sessions WHERE token = $3) AND serial <= $4 - $5;
            """,
            request,
            reply,
            Hash(token),
            serial,
            RepliesKept
        );

    /// <summary>
    /// For a serial that is not newer than the session's last, the reply that it got, if this is a resend of it; any
    /// other request under such a serial is refused, so that nothing is ever applied twice. Null for a newer serial.
    /// </summary>
    public Answer? Earlier(long gsn, long serial, byte[] request)
    {
        if (
            database.Number("SELECT serial FROM replies WHERE gsn = $1 ORDER BY serial DESC LIMIT 1", gsn)
                is not { } last
            || serial > last
        )
            return null;
        var kept = database.Query(
            "SELECT reply FROM replies WHERE gsn = $1 AND serial = $2 AND request = $3",
            row => row.GetString(0),
            gsn,
            serial,
            request
        );
        return kept is [var reply] ? new Answer(reply) : throw new RefusalException(ErrorCode.RequestOutOfTurn);
    }

    /// <summary>The stored answer when the request has been handled already.</summary>
    public Answer? Replay(byte[] request, long serial)
    {
        var matches = database.Query(
            "SELECT gsn, used, reply FROM sessions WHERE request = $1 AND last_seen > iif(used, $2, $3)",
            row => (Gsn: row.GetInt64(0), Used: row.GetBoolean(1), Reply: row.GetString(2)),
            request,
            (now - Lifetime).UtcTicks,
            (now - OpeningReplayTime).UtcTicks
        );
        if (matches is not [var session, ..])
            return null;
        if (session.Used)
            return new Answer(session.Reply);

        // The lost reply carried the session's cookie, so the resend needs a new one.
        var token = Open(session.Gsn);
        Remember(token, serial, request, session.Reply);
        return new Answer(session.Reply, token);
    }

    public static string NewToken() => RandomNumberGenerator.GetHexString(64, lowercase: true);

    private static byte[] Hash(string token) => SHA256.HashData(Encoding.UTF8.GetBytes(token));
}
