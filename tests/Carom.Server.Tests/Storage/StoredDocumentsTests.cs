using System.Globalization;
using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Carom.Server.Tests.Storage;

/// <summary>
/// The server's documents are read and written by code generated when the server is compiled. Saves written before,
/// by reflection, must read the same, and be written back to the byte.
/// </summary>
public sealed class StoredDocumentsTests
{
    /// <summary>How the documents were read and written before their code was generated.</summary>
    private static readonly JsonSerializerOptions ByReflection = new()
    {
        IncludeFields = true,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { DocumentKind.KeepOnlyStoredProperties } },
    };

    /// <summary>
    /// A document of each kind from the saves of played games (the longest of each kind found), written by reflection:
    /// each reads, passes the start's strict reading, and is written back as it stood.
    /// </summary>
    [Fact]
    public void SavedDocumentsOfEveryKindAreWrittenBackToTheByte()
    {
        var saved = SavedDocuments();
        var kinds = StoredTypes().ToDictionary(DocumentKind.NameOf);
        Assert.True(saved.Count >= 70, $"Only {saved.Count} saved documents");

        var differing = saved
            .Where(document =>
                DocumentKind.Probe(kinds[document.Kind]) is var kind
                && (
                    kind.Write(kind.Read(document.Body)) != document.Body
                    || kind.ReadStrictly(document.Body, _ => false) is null
                )
            )
            .Select(document => document.Kind);
        Assert.Empty(differing);
    }

    /// <summary>
    /// Every member of every kind, nested ones too, filled with a value: written alike by reflection and by the
    /// generated code, and read back by the latter to the same text. This covers the kinds and members that no saved
    /// document above has.
    /// </summary>
    [Fact]
    public void EveryKindIsWrittenAsReflectionWroteIt()
    {
        List<string> differing = [];
        foreach (var type in StoredTypes())
        {
            var filled = Filled(ByReflection.GetTypeInfo(type), depth: 0);
            var document = JsonSerializer.Deserialize(filled, type, ByReflection)!;
            var before = JsonSerializer.Serialize(document, type, ByReflection);
            var kind = DocumentKind.Probe(type);
            if (kind.Write(document) != before || kind.Write(kind.Read(before)) != before)
                differing.Add($"{type.Name}: {before} against {kind.Write(document)}");
        }
        Assert.Empty(differing);
    }

    /// <summary>
    /// Every type that the server keeps in its store is generated: each that an account has, and each that the server's
    /// code names to the store. A missing one would be refused on first use.
    /// </summary>
    [Fact]
    public void EveryStoredTypeIsGenerated()
    {
        var missing = StoredTypes().Where(type => StoredDocuments.Default.GetTypeInfo(type) is null).ToList();
        Assert.Empty(missing);
        Assert.Contains(typeof(Guild), StoredTypes());
        Assert.Throws<NotSupportedException>(() => DocumentKind.Probe(typeof(Reply)).Write(new Reply()));
    }

    private static List<(string Kind, string Body)> SavedDocuments()
    {
        using var stream = typeof(StoredDocumentsTests).Assembly.GetManifestResourceStream("saved-documents.txt")!;
        using var reader = new StreamReader(stream);
        return [.. reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(Split)];

        static (string, string) Split(string line) =>
            line.Split('\t', 2) is [var kind, var body] ? (kind, body) : ("", "");
    }

    /// <summary>
    /// The types that an account has a document of, and the type arguments of every call into the store in the server's
    /// code, read from its compiled calls.
    /// </summary>
    private static HashSet<Type> StoredTypes()
    {
        var assembly = typeof(Store).Assembly;
        HashSet<Type> types =
        [
            .. assembly
                .GetTypes()
                .Where(type =>
                    type is { IsClass: true, IsAbstract: false } && type.IsAssignableTo(typeof(IPlayerState))
                ),
        ];
        using var file = new PEReader(File.OpenRead(assembly.Location));
        var metadata = file.GetMetadataReader();
        for (var row = 1; row <= metadata.GetTableRowCount(TableIndex.MethodSpec); row++)
        {
            MethodBase method;
            try
            {
                var token = MetadataTokens.GetToken(MetadataTokens.MethodSpecificationHandle(row));
                method = assembly.ManifestModule.ResolveMethod(token)!;
            }
            catch (ArgumentException)
            {
                continue; // made of the calling method's own type parameters
            }
            if (method.DeclaringType == typeof(Store) || method.DeclaringType == typeof(Player))
                types.UnionWith(method.GetGenericArguments().Where(type => !type.ContainsGenericParameters));
        }
        return types;
    }

    /// <summary>JSON text that gives every member of the type a value, to a depth of four.</summary>
    private static string Filled(JsonTypeInfo info, int depth)
    {
        var type = Nullable.GetUnderlyingType(info.Type) ?? info.Type;
        if (depth > 4)
            return info.Kind is JsonTypeInfoKind.None && type.IsValueType ? Sample(type) : "null";
        return info.Kind switch
        {
            JsonTypeInfoKind.Object => Object(
                info.Properties.Select(property =>
                    (property.Name, Filled(ByReflection.GetTypeInfo(property.PropertyType), depth + 1))
                )
            ),
            JsonTypeInfoKind.Enumerable => $"[{Filled(ByReflection.GetTypeInfo(info.ElementType!), depth + 1)}]",
            JsonTypeInfoKind.Dictionary => Object([
                (Sample(info.KeyType!).Trim('"'), Filled(ByReflection.GetTypeInfo(info.ElementType!), depth + 1)),
            ]),
            _ => Sample(type),
        };

        static string Object(IEnumerable<(string Name, string Value)> members) =>
            "{" + string.Join(",", members.Select(member => $"\"{member.Name}\":{member.Value}")) + "}";
    }

    private static string Sample(Type type)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type.IsEnum && Enum.GetValues(type) is { Length: > 0 } values)
            return Convert.ToInt64(values.GetValue(values.Length - 1)).ToString(CultureInfo.InvariantCulture);
        return type == typeof(string) ? "\"a\""
            : type == typeof(bool) ? "true"
            : type == typeof(DateTimeOffset) ? "\"2030-01-02T03:04:05.678+00:00\""
            : type == typeof(DateTime) ? "\"2030-01-02T03:04:05.678Z\""
            : type == typeof(DateOnly) ? "\"2030-01-02\""
            : type == typeof(TimeSpan) ? "\"01:02:03\""
            : type == typeof(Guid) ? "\"00000000-0000-0000-0000-000000000007\""
            : type == typeof(byte[]) ? "\"AQID\""
            : type == typeof(char) ? "\"c\""
            : type == typeof(double) || type == typeof(float) || type == typeof(decimal) ? "1.5"
            : "7";
    }
}
