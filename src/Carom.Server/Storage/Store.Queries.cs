namespace Carom.Server.Storage;

internal sealed partial class Store
{
    public List<(long Id, T Document)> All<T>()
        where T : class => Load<T>("SELECT id FROM documents WHERE kind = $1 ORDER BY id", DocumentKind.Of<T>().Name);

    /// <summary>The documents whose indexed property has this value, oldest id first.</summary>
    public List<(long Id, T Document)> Where<T>(string property, object value)
        where T : class
    {
        var kind = DocumentKind.Of<T>();
        return Load<T>(
            "SELECT id FROM keys WHERE kind = $1 AND name = $2 AND value = $3 ORDER BY id",
            kind.Name,
            kind.Index(property),
            DocumentKind.ToKey(value)
        );
    }

    /// <summary>A page of the ranking by an indexed property: highest first, and the lower id first among equals.</summary>
    public List<(long Id, T Document)> Top<T>(string property, int count, int skip = 0)
        where T : class
    {
        var kind = DocumentKind.Of<T>();
        return Load<T>(
            "SELECT id FROM keys WHERE kind = $1 AND name = $2 ORDER BY value DESC, id LIMIT $3 OFFSET $4",
            kind.Name,
            kind.Index(property),
            count,
            skip
        );
    }

    /// <summary>The document's place in <see cref="Top"/>, from 0; null when it is not ranked.</summary>
    public int? RankOf<T>(string property, long id)
        where T : class
    {
        Flush();
        var kind = DocumentKind.Of<T>();
        return (int?)
            database.Number(
                """
                SELECT place FROM (
                    SELECT id, row_number() OVER (ORDER BY value DESC, id) - 1 AS place
                    FROM keys WHERE kind = $1 AND name = $2)
                WHERE id = $3
                """,
                kind.Name,
                kind.Index(property),
                id
            );
    }

    /// <summary>How many documents have a value for the indexed property.</summary>
    public int Count<T>(string property)
        where T : class
    {
        Flush();
        var kind = DocumentKind.Of<T>();
        return (int)
            database.Number(
                "SELECT count(*) FROM keys WHERE kind = $1 AND name = $2",
                kind.Name,
                kind.Index(property)
            )!;
    }

    /// <summary>How many documents have this value for the indexed property, read from the index alone.</summary>
    public int Count<T>(string property, object value)
        where T : class
    {
        Flush();
        var kind = DocumentKind.Of<T>();
        return (int)
            database.Number(
                "SELECT count(*) FROM keys WHERE kind = $1 AND name = $2 AND value = $3",
                kind.Name,
                kind.Index(property),
                DocumentKind.ToKey(value)
            )!;
    }

    private List<(long Id, T Document)> Load<T>(string selectIds, params ReadOnlySpan<object> values)
        where T : class
    {
        Flush();
        return database.Query(selectIds, row => row.GetInt64(0), values).ConvertAll(id => (id, Find<T>(id)!));
    }
}
