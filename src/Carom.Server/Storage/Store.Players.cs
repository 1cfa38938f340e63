namespace Carom.Server.Storage;

internal sealed partial class Store
{
    /// <summary>A new account without any state. Account numbers are never used twice.</summary>
    public Player CreatePlayer() =>
        new(this, database.Number("INSERT INTO players DEFAULT VALUES RETURNING gsn")!.Value);

    public Player? FindPlayer(long gsn) =>
        database.Number("SELECT gsn FROM players WHERE gsn = $1", gsn) is null ? null : new Player(this, gsn);

    /// <summary>The first account whose indexed property has this value.</summary>
    public Player? FindPlayer<T>(string property, object value)
        where T : class, IPlayerState => Where<T>(property, value) is [var (gsn, _), ..] ? new Player(this, gsn) : null;

    /// <summary>
    /// Removes the account with all its state. Its session stays, opening no account, so that a resend of the request
    /// that removed it, whose reply was lost, gets that reply again instead of a lapsed session.
    /// </summary>
    public void DeletePlayer(long gsn)
    {
        foreach (var key in loaded.Keys.Where(key => key.Id == gsn && loaded[key].Document is IPlayerState).ToList())
            loaded.Remove(key);
        database.Execute(
            """
            DELETE FROM documents WHERE id = $1 AND kind GLOB $2;
            DELETE FROM keys WHERE id = $1 AND kind GLOB $2;
            DELETE FROM players WHERE gsn = $1;
            """,
            gsn,
            DocumentKind.PlayerPrefix + "*"
        );
    }
}
