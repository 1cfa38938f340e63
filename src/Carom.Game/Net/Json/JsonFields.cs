namespace Carom.Game.Net;

/// <summary>
/// Typed reading of a reply or one of its sections. A key is required, and throws when it is missing, unless the call
/// gives a fallback or its name ends in "OrNull".
/// </summary>
public static class JsonFields
{
    extension(JsonObject data)
    {
        public bool Has(string key) => data.ContainsKey(key);

        public int Int(string key) => JsonValues.ToInt(data[key]);

        public int Int(string key, int fallback) => data.Has(key) ? data.Int(key) : fallback;

        public long Long(string key) => JsonValues.ToLong(data[key]);

        public long Long(string key, long fallback) => data.Has(key) ? data.Long(key) : fallback;

        public float Float(string key) => JsonValues.ToFloat(data[key]);

        public float Float(string key, float fallback) => data.Has(key) ? data.Float(key) : fallback;

        public double Double(string key) => JsonValues.ToDouble(data[key]);

        public bool Bool(string key) => JsonValues.ToBool(data[key]);

        public bool Bool(string key, bool fallback) => data.Has(key) ? data.Bool(key) : fallback;

        public string Text(string key) => JsonValues.ToText(data[key]);

        public string Text(string key, string fallback) => data.Has(key) ? data.Text(key) : fallback;

        public string? TextOrNull(string key) => data.Has(key) ? data.Text(key) : null;

        public DateTime Date(string key) => TimeTool.DateTimeParse(data.Text(key));

        public T Enum<T>(string key)
            where T : struct, Enum => (T)System.Enum.ToObject(typeof(T), data.Int(key));

        public JsonObject Section(string key) =>
            data[key] as JsonObject ?? throw new InvalidCastException($"\"{key}\" is not an object.");

        /// <summary>Null when the key is missing or holds something else.</summary>
        public JsonObject? SectionOrNull(string key) => data.GetValueOrDefault(key) as JsonObject;

        public JsonArray List(string key) =>
            data[key] as JsonArray ?? throw new InvalidCastException($"\"{key}\" is not a list.");

        /// <summary>Null when the key is missing or holds something else.</summary>
        public JsonArray? ListOrNull(string key) => data.GetValueOrDefault(key) as JsonArray;

        /// <summary>The objects in the list under the key; none when there is no such list.</summary>
        public IEnumerable<JsonObject> Sections(string key) => data.ListOrNull(key).Sections();
    }
}
