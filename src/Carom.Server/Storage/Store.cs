namespace Carom.Server.Storage;

/// <summary>
/// The saved documents as one transaction sees them. A document is read once and handed out as the same object from then
/// on; those that have changed are written back at the end.
/// </summary>
internal sealed partial class Store(Database database)
{
    private const long SharedId = 0;

    private readonly Dictionary<(DocumentKind Kind, long Id), (object Document, string? Saved)> loaded = [];

    /// <summary>The documents written before the end, as every lookup of the save writes what has changed first.</summary>
    private readonly HashSet<(DocumentKind Kind, long Id)> written = [];

    /// <summary>The next number of a named sequence, from 1. Serials of one sequence are unique across accounts.</summary>
    public long NextSerial(string sequence) =>
        database
            .Number(
                "INSERT INTO counters VALUES ($1, 1) ON CONFLICT DO UPDATE SET value = value + 1 RETURNING value",
                sequence
            )!
            .Value;

    /// <summary>The world's one document of this type, new on first use.</summary>
    public T Shared<T>()
        where T : class, new() => Find<T>(SharedId) ?? Put(SharedId, new T());

    public T? Find<T>(long id)
        where T : class
    {
        var kind = DocumentKind.Of<T>();
        if (loaded.TryGetValue((kind, id), out var known))
            return (T)known.Document;

        const string Sql = "SELECT body FROM documents WHERE kind = $1 AND id = $2";
        if (database.Query(Sql, row => row.GetString(0), kind.Name, id) is not [var body])
            return null;
        var document = kind.Read(body);
        loaded[(kind, id)] = (document, body);
        return (T)document;
    }

    /// <summary>Adds the document, or replaces the one with this id.</summary>
    public T Put<T>(long id, T document)
        where T : class
    {
        loaded[(DocumentKind.Of<T>(), id)] = (document, null);
        return document;
    }

    /// <summary>Whether this transaction has made or changed the document, whether or not a lookup has written it since.</summary>
    public bool HasChanged<T>(long id)
        where T : class
    {
        var kind = DocumentKind.Of<T>();
        return written.Contains((kind, id))
            || loaded.TryGetValue((kind, id), out var known) && kind.Write(known.Document) != known.Saved;
    }

    public void Remove<T>(long id)
        where T : class
    {
        var kind = DocumentKind.Of<T>();
        loaded.Remove((kind, id));
        database.Execute("DELETE FROM documents WHERE kind = $1 AND id = $2", kind.Name, id);
        RemoveKeys(kind, id);
    }

    public void Flush()
    {
        foreach (var ((kind, id), (document, saved)) in loaded.ToList())
        {
            var body = kind.Write(document);
            if (body == saved)
                continue;
            database.Execute("REPLACE INTO documents VALUES ($1, $2, $3)", kind.Name, id, body);
            RemoveKeys(kind, id);
            foreach (
                var (name, value) in kind.Keys(document).Append((DocumentKind.ChecksumKey, DocumentKind.Checksum(body)))
            )
                database.Execute("INSERT INTO keys VALUES ($1, $2, $3, $4)", kind.Name, id, name, value);
            loaded[(kind, id)] = (document, body);
            written.Add((kind, id));
        }
    }

    private void RemoveKeys(DocumentKind kind, long id) =>
        database.Execute("DELETE FROM keys WHERE kind = $1 AND id = $2", kind.Name, id);
}
