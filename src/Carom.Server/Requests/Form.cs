using System.Text.Json;

namespace Carom.Server.Requests;

/// <summary>The fields of a request. One that is missing or does not convert refuses the request as malformed.</summary>
internal sealed class Form(Dictionary<string, string> fields)
{
    private static readonly JsonSerializerOptions JsonOptions = new()
    {
        PropertyNameCaseInsensitive = true,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    public IReadOnlyDictionary<string, string> Fields => fields;

    public bool Has(string name) => fields.ContainsKey(name);

    public string Text(string name) => fields.GetValueOrDefault(name) ?? throw Malformed(name);

    public int Int(string name) => Get<int>(name);

    public long Long(string name) => Get<long>(name);

    public T Get<T>(string name) => (T)(Get(name, typeof(T)) ?? throw Malformed(name));

    /// <summary>A list that travels as a count and one numbered field an element.</summary>
    public List<T> Numbered<T>(string countName, string prefix)
    {
        var count = Int(countName);
        if (count < 0 || count > fields.Count)
            throw Malformed(countName);
        return [.. Enumerable.Range(0, count).Select(index => Get<T>(prefix + index))];
    }

    /// <summary>Texts, numbers, flags and enums are read as they stand; any other type from JSON text.</summary>
    public object? Get(string name, Type type)
    {
        try
        {
            return Parse(Text(name), Nullable.GetUnderlyingType(type) ?? type);
        }
        catch (Exception error) when (error is FormatException or OverflowException or JsonException)
        {
            throw Malformed(name);
        }
    }

    public static RefusalException Malformed(string name) =>
        new(ErrorCode.MalformedRequest, $"The field \"{name}\" is missing or not valid.");

    private static object? Parse(string text, Type type) =>
        Type.GetTypeCode(type) switch
        {
            _ when type.IsEnum => ParseEnum(text, type),
            TypeCode.String => text,
            TypeCode.Int32 => int.Parse(text),
            TypeCode.Int64 => long.Parse(text),
            TypeCode.Boolean => text is "1" or "0" ? text == "1" : bool.Parse(text),
            _ => JsonSerializer.Deserialize(text, type, JsonOptions),
        };

    private static object ParseEnum(string text, Type type) =>
        Enum.TryParse(type, text, out var value) && Enum.IsDefined(type, value) ? value : throw new FormatException();
}
