using System.Collections.Concurrent;
using System.Reflection;
using System.Text.Json;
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
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { KeepOnlyStoredProperties } },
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

    public static DocumentKind Of<T>()
    {
        var name = typeof(T).IsAssignableTo(typeof(IPlayerState)) ? PlayerPrefix + typeof(T).Name : typeof(T).Name;
        var kind = Known.GetOrAdd(name, static name => new DocumentKind(typeof(T), name));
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

    public IEnumerable<(string Name, object Value)> Keys(object document) =>
        from property in indexed
        let value = property.GetValue(document)
        where value is not null
        select (property.Name, ToKey(value));

    public string Index(string property) =>
        Array.Exists(indexed, candidate => candidate.Name == property)
            ? property
            : throw new InvalidOperationException($"{type.Name}.{property} is not [Indexed].");

    /// <summary>Restores get-only and privately set properties too, and leaves computed ones out.</summary>
    private static void KeepOnlyStoredProperties(JsonTypeInfo info)
    {
        foreach (var property in info.Properties.Where(property => property.Set is null).ToList())
        {
            if (FieldBehind(property.AttributeProvider as MemberInfo) is { } field)
                property.Set = field.SetValue;
            else
                info.Properties.Remove(property);
        }
    }

    private static FieldInfo? FieldBehind(MemberInfo? member) =>
        member as FieldInfo
        ?? member?.DeclaringType?.GetField(
            $"<{member.Name}>k__BackingField",
            BindingFlags.Instance | BindingFlags.NonPublic
        );
}
