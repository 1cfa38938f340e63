namespace Carom.Game.Data;

/// <summary>Reads the dates and other recurring shapes of the server's records.</summary>
public static class ReplyFields
{
    /// <summary>Stands for a date that the server left empty.</summary>
    public static readonly DateTime LongAgo = new(2000, 1, 1);

    /// <summary>The text of a date that was never received.</summary>
    public const string NeverText = "1970-01-01 00:00:00";

    extension(JsonObject data)
    {
        /// <summary>A date, or the fallback when it is absent or empty.</summary>
        public DateTime Date(string key, DateTime fallback) =>
            data.Text(key, "").Length == 0 ? fallback : data.Date(key);

        /// <summary>A date kept as text, or the fallback when it is absent or null.</summary>
        public string DateText(string key, string fallback = NeverText) =>
            data.GetValueOrDefault(key) is null ? fallback : data.Text(key);

        /// <summary>The serials "SLOT_0" to "SLOT_5" of a team.</summary>
        public List<long> Slots() =>
            [.. Enumerable.Range(0, UserDB.CharacterSlotMax).Select(slot => data.Long($"SLOT_{slot}"))];
    }
}
