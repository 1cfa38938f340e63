using System.Collections.Concurrent;
using System.Reflection;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Carom.Server.Storage;

/// <summary>How the documents of one type are stored: as JSON under the type's name, with their indexed values beside.</summary>
internal sealed class DocumentKind
{
    /// <summary>Starts the name of every kind that belongs to an account.</summary>
    public const string PlayerPrefix = "player/";

    private static readonly ConcurrentDictionary<string, DocumentKind> Known = [];

    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        TypeInfoResolver = JsonTypeInfoResolver
            .Combine(StoredDocuments.Default, new OtherAssemblies())
            .WithAddedModifier(KeepOnlyStoredProperties),
    };

    /// <summary>Reads as <see cref="Options"/> does, but refuses a null where the type allows none.</summary>
    private static readonly JsonSerializerOptions StrictOptions = new(Options)
    {
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    /// <summary>Reads as <see cref="StrictOptions"/> does, and refuses a member that the type does not have.</summary>
    private static readonly JsonSerializerOptions ExactOptions = new(StrictOptions)
    {
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    private readonly Type type;
    private readonly PropertyInfo[] indexed;

    private DocumentKind(Type type, string name)
    {
        this.type = type;
        indexed = Array.FindAll(type.GetProperties(), property => property.IsDefined(typeof(IndexedAttribute)));
        Name = name;
    }

    public string Name { get; }

    /// <summary>
    /// The name under which the index keeps a checksum of each document's text, so that the start's check sees a
    /// changed value too. No property can have it.
    /// </summary>
    public const string ChecksumKey = "$checksum";

    public static long Checksum(string body) => BitConverter.ToInt64(SHA256.HashData(Encoding.UTF8.GetBytes(body)));

    /// <summary>The name under which documents of the type are stored.</summary>
    public static string NameOf(Type type) =>
        type.IsAssignableTo(typeof(IPlayerState)) ? PlayerPrefix + type.Name : type.Name;

    /// <summary>A kind for checking stored documents, apart from the kinds in use.</summary>
    public static DocumentKind Probe(Type type) => new(type, NameOf(type));

    public static DocumentKind Of<T>()
    {
        var kind = Known.GetOrAdd(NameOf(typeof(T)), static name => new DocumentKind(typeof(T), name));
        return kind.type == typeof(T)
            ? kind
            : throw new InvalidOperationException($"{typeof(T)} and {kind.type} would be stored under one name.");
    }

    /// <summary>A value as the index holds it.</summary>
    public static object ToKey(object value) =>
        value switch
        {
            DateTimeOffset time => time.UtcTicks,
            DateOnly day => day.DayNumber,
            Enum or bool => Convert.ToInt64(value),
            _ => value,
        };

    public string Write(object document) => JsonSerializer.Serialize(document, type, Options);

    public object Read(string body) => JsonSerializer.Deserialize(body, type, Options)!;

    /// <summary>
    /// The document, or null when the text is no document of this type: of the wrong shape, null where it must not be, or
    /// with a member that is a flipped bit away from one that it should have. Any other member that the type lacks is
    /// passed over, as it may be one that the type has dropped.
    /// </summary>
    /// <exception cref="NotSupportedException">The type is none that documents are made of.</exception>
    public object? ReadStrictly(string body, Func<string, bool> isDamagedName)
    {
        try
        {
            return JsonSerializer.Deserialize(body, type, ExactOptions);
        }
        catch (JsonException unmapped) when (UnmappedName(unmapped) is { } name && !isDamagedName(name))
        {
            return ReadStrictly(body);
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            return null;
        }
    }

    private object? ReadStrictly(string body)
    {
        try
        {
            return JsonSerializer.Deserialize(body, type, StrictOptions);
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>The name of the member that a document had and its type lacked; null for any other failure.</summary>
    private static string? UnmappedName(JsonException error) =>
        error.Message.Contains("could not be mapped", StringComparison.Ordinal) && error.Path is { } path
            ? path[(path.LastIndexOfAny(['.', '\'']) + 1)..].TrimEnd(']', '\'')
            : null;

    public IEnumerable<(string Name, object Value)> Keys(object document) =>
        from property in indexed
        let value = property.GetValue(document)
        where value is not null
        select (property.Name, ToKey(value));

    public bool IsIndexed(string property) => Array.Exists(indexed, candidate => candidate.Name == property);

    public string Index(string property) =>
        Array.Exists(indexed, candidate => candidate.Name == property)
            ? property
            : throw new InvalidOperationException($"{type.Name}.{property} is not [Indexed].");

    /// <summary>Restores get-only and privately set properties too, and leaves computed ones out.</summary>
    internal static void KeepOnlyStoredProperties(JsonTypeInfo info)
    {
        foreach (var property in info.Properties.Where(property => property.Set is null).ToList())
        {
            if (FieldBehind(property.AttributeProvider as MemberInfo) is { } field)
            {
                property.Set = field.SetValue;
                property.IsSetNullable =
                    new NullabilityInfoContext().Create(field).WriteState is not NullabilityState.NotNull;
            }
            else
                info.Properties.Remove(property);
        }
    }

    /// <summary>
    /// Types of other assemblies by reflection, such as a test's own documents. One of this assembly that is not among
    /// the <see cref="StoredDocuments"/> is refused, as a document of it would be read by reflection at every start.
    /// </summary>
    private sealed class OtherAssemblies : DefaultJsonTypeInfoResolver
    {
        public override JsonTypeInfo GetTypeInfo(Type type, JsonSerializerOptions options) =>
            type.Assembly == typeof(DocumentKind).Assembly
                ? throw new NotSupportedException($"{type} is not among the {nameof(StoredDocuments)}.")
                : base.GetTypeInfo(type, options);
    }

    private static FieldInfo? FieldBehind(MemberInfo? member) =>
        member as FieldInfo
        ?? member?.DeclaringType?.GetField(
            $"<{member.Name}>k__BackingField",
            BindingFlags.Instance | BindingFlags.NonPublic
        );
}
