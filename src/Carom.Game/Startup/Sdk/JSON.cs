using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Carom.Game.Startup;

/// <summary>The platform SDK's way between values and JSON text.</summary>
public static class JSON
{
    private static readonly JsonSerializerOptions Fields = new()
    {
        IncludeFields = true,
        TypeInfoResolver = JsonTypeInfoResolver.Combine(BuiltInSettings.Default, new DefaultJsonTypeInfoResolver()),
    };
    private static readonly JsonSerializerOptions IndentedFields = new(Fields) { WriteIndented = true };

    /// <summary>A dictionary is always written compact; the layout applies to records of fields.</summary>
    public static string ToJson(object? value, bool prettyPrint = false) =>
        prettyPrint && value is not System.Collections.IDictionary
            ? JsonSerializer.Serialize(value, IndentedFields)
            : Json.Write(value);

    public static object? FromJson(string text, Type type) => JsonSerializer.Deserialize(text, type, Fields);

    /// <summary>Null when the text is not JSON; throws when it holds another kind of value.</summary>
    public static T? FromJson<T>(string text)
        where T : class => (T?)Json.Parse(text);

    /// <summary>Replaces the fields that the text names and keeps the others.</summary>
    public static void FromJsonOverwrite(string text, object target)
    {
        using var document = JsonDocument.Parse(text);
        foreach (var member in document.RootElement.EnumerateObject())
            if (target.GetType().GetField(member.Name) is { IsStatic: false } field)
                field.SetValue(target, member.Value.Deserialize(field.FieldType, Fields));
    }
}
