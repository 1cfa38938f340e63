using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Carom.Server.Storage;

/// <summary>
/// The full check of a save before it is used or backed up: after SQLite's own, every document read back into its type,
/// and its indexed values and checksum compared with those that the index keeps. A document of a kind that no type here
/// is named for is left alone: it may be from a class that has been renamed, whose documents are lost anyway.
/// </summary>
internal sealed class SaveCheck
{
    private readonly ConcurrentDictionary<Type, DocumentKind> probes = [];

    /// <summary>
    /// The assemblies' types looked into on a worker once a full check is to come (<see cref="LookAhead"/>), as that
    /// takes a while: the save meanwhile opens and passes SQLite's own check. A start on a save as it was closed runs no
    /// full check until the stop, so it spends none of its processors on them.
    /// </summary>
    private readonly Lazy<Task<Lookups>> looking;

    /// <summary>Whether any type may read the documents; the quick check has none.</summary>
    private readonly bool readsDocuments;

    public SaveCheck(IEnumerable<Assembly> assemblies)
    {
        var distinct = assemblies.Distinct().ToList();
        Build = string.Join(" ", distinct.Select(assembly => assembly.ManifestModule.ModuleVersionId));
        looking = new(() => Task.Run(() => Lookups.Of(distinct)));
        readsDocuments = distinct.Count > 0;
    }

    /// <summary>
    /// SQLite's own check and valid JSON only, for a save whose documents have passed the full check since it last
    /// changed: a copy just made of a checked save, or a save that is as it was when it passed.
    /// </summary>
    public static SaveCheck Quick { get; } = new([]);

    /// <summary>The builds of the assemblies whose types read the documents: another build may read them otherwise.</summary>
    public string Build { get; }

    /// <summary>The server's own documents; a test adds its assembly.</summary>
    public static SaveCheck For(Assembly? extra) =>
        new(extra is null ? [typeof(SaveCheck).Assembly] : [typeof(SaveCheck).Assembly, extra]);

    private Lookups Found => looking.Value.GetAwaiter().GetResult();

    /// <summary>Whether the look into the assemblies' types has begun.</summary>
    internal bool HasLooked => looking.IsValueCreated;

    /// <summary>Begins the look into the assemblies' types on a worker, for a full check that is soon to come.</summary>
    public void LookAhead() => _ = looking.Value;

    /// <summary>The documents' part of the check, after SQLite's own integrity check has passed.</summary>
    public bool Passes(Database database) => FirstDamaged(database) is null;

    /// <summary>The kind and id of the first document that fails the check, for whoever looks into a damaged save.</summary>
    public string? FirstDamaged(Database database)
    {
        const string NoJson = "SELECT kind || ' ' || id FROM documents WHERE NOT json_valid(body) LIMIT 1";
        if (database.Query(NoJson, row => row.GetString(0)) is [var notJson])
            return notJson;
        // With no type to read them, every document passes: the quick check reads none.
        if (!readsDocuments)
            return null;
        var keys = database
            .Query(
                "SELECT kind, id, name, value FROM keys",
                row =>
                    (Kind: row.GetString(0), Id: row.GetInt64(1), Name: row.GetString(2), Value: Text(row.GetValue(3)))
            )
            .ToLookup(key => (key.Kind, key.Id), key => (key.Name, key.Value));
        var documents = database.Query(
            "SELECT kind, id, body FROM documents",
            row => (Kind: row.GetString(0), Id: row.GetInt64(1), Body: row.GetString(2))
        );
        var damaged = documents.FirstOrDefault(document =>
            !Reads(document.Kind, document.Body, keys[(document.Kind, document.Id)].ToHashSet())
        );
        return damaged.Kind is null ? null : $"{damaged.Kind} {damaged.Id}";
    }

    /// <summary>Whether one of the types named for the kind reads the body, with the indexed values that it has.</summary>
    private bool Reads(string kind, string body, HashSet<(string Name, string Value)> indexed)
    {
        var known = false;
        foreach (var type in Found.TypesByKind[kind])
        {
            var probe = probes.GetOrAdd(type, DocumentKind.Probe);
            object? document;
            try
            {
                document = probe.ReadStrictly(body, IsFlippedName);
            }
            catch (NotSupportedException)
            {
                continue;
            }
            known = true;
            if (document is not null && Agree(probe, document, indexed) && SumsUp(body, indexed))
                return true;
        }
        return !known;
    }

    /// <summary>
    /// Every stored value of a property that is indexed equals the document's. A value that is missing is no damage: the
    /// property may have been marked since the document was last written. One of a property no longer marked is left.
    /// </summary>
    private static bool Agree(DocumentKind probe, object document, HashSet<(string Name, string Value)> stored)
    {
        var actual = probe.Keys(document).ToDictionary(key => key.Name, key => Text(key.Value));
        return stored
            .Where(key => probe.IsIndexed(key.Name))
            .All(key => actual.TryGetValue(key.Name, out var value) && value == key.Value);
    }

    /// <summary>Whether the name is one bit away from the name of a member, or is no name that C# allows.</summary>
    private bool IsFlippedName(string name) =>
        !name.All(letter => char.IsAsciiLetterOrDigit(letter) || letter == '_')
        || Found
            .MemberNames[name.Length]
            .Any(member =>
                member.Zip(name).Count(pair => pair.First != pair.Second) is 1
                && member.Zip(name).First(pair => pair.First != pair.Second) is var (a, b)
                && int.IsPow2(a ^ b)
            );

    /// <summary>A document written before checksums were kept has none, which is no damage.</summary>
    private static bool SumsUp(string body, HashSet<(string Name, string Value)> stored) =>
        stored
            .Where(key => key.Name == DocumentKind.ChecksumKey)
            .All(key => key.Value == Text(DocumentKind.Checksum(body)));

    private static string Text(object value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    /// <param name="TypesByKind">The types that may be named for each kind.</param>
    /// <param name="MemberNames">The names of every member of every type that a document could hold, by length.</param>
    private sealed record Lookups(ILookup<string, Type> TypesByKind, ILookup<int, string> MemberNames)
    {
        public static Lookups Of(List<Assembly> assemblies)
        {
            var types = assemblies.SelectMany(assembly => assembly.GetTypes()).Where(CanBeDocument).ToList();
            return new(
                types.ToLookup(DocumentKind.NameOf),
                types
                    .SelectMany(type => type.GetMembers(BindingFlags.Instance | BindingFlags.Public))
                    .Where(member => member is PropertyInfo or FieldInfo)
                    .Select(member => member.Name)
                    .Distinct()
                    .ToLookup(name => name.Length)
            );
        }

        private static bool CanBeDocument(Type type) =>
            type is { IsClass: true, IsAbstract: false, IsGenericTypeDefinition: false }
            && !type.IsDefined(typeof(CompilerGeneratedAttribute))
            && !type.IsAssignableTo(typeof(Delegate))
            && !type.IsAssignableTo(typeof(Exception))
            && !type.IsAssignableTo(typeof(Attribute));
    }
}
