using MongoDB.Bson;

namespace Carom.Game.Net;

/// <summary>Lenient reading of packet values: numbers travel as text as often as not, and a missing value is "" or 0.</summary>
public static class BsonValues
{
    extension(BsonValue value)
    {
        public string Text => value.IsBsonNull ? "" : value.ToString() ?? "";

        public int Int => JsonValues.ToInt(Plain(value));

        public long Long => JsonValues.ToLong(Plain(value));

        public double Double => JsonValues.ToDouble(Plain(value));

        public bool Bool => bool.TryParse(value.Text, out var flag) ? flag : value.Long != 0;
    }

    /// <summary>A document as the JSON readers of records take it, numbers and all.</summary>
    public static JsonObject ToJsonObject(this BsonDocument document)
    {
        JsonObject members = [];
        foreach (var element in document)
            members[element.Name] = ToJsonValue(element.Value);
        return members;
    }

    private static object? ToJsonValue(BsonValue value) =>
        value switch
        {
            BsonDocument document => document.ToJsonObject(),
            BsonArray array => array.Select(ToJsonValue).ToList(),
            BsonNull => null,
            _ => BsonTypeMapper.MapToDotNetValue(value),
        };

    private static object? Plain(BsonValue value) =>
        value is BsonString { Value: "" } ? null : BsonTypeMapper.MapToDotNetValue(value);
}
