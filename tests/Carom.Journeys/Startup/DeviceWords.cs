namespace Carom.Journeys.Startup;

/// <summary>
/// The texts that a player on a fresh device reads: the built-in table of the device's language, whatever table the
/// client has loaded so far. The title takes the device's language two seconds in, so a start-up journey that read the
/// client's table before then got English; read here, an early text in the wrong language fails as it should.
/// </summary>
internal static class DeviceWords
{
    private static Dictionary<string, string>? table;

    public static string Of(string key) =>
        (table ??= Read()).TryGetValue(key, out var text) ? text : throw new KeyNotFoundException(key);

    public static string Format(string key, params object?[] items) => Localization.Fill(Of(key), items);

    private static Dictionary<string, string> Read() =>
        TextTable
            .Split(Resources.Load<TextAsset>(CommonTools.GetSystemLanguage().ToString())!.Text)
            .ToDictionary(row => row[0], row => row.ElementAtOrDefault(1) ?? "");
}
