namespace Carom.Journeys.Startup;

/// <summary>
/// The texts that a player on a fresh device reads: the built-in table of the device's language, whatever table the
/// client has loaded so far. The title takes the device's language two seconds in, so a start-up journey that read the
/// client's table before then got English; read here, an early text in the wrong language fails as it should.
/// </summary>
internal static class DeviceWords
{
    public static string Of(string key) =>
        Localization.LocalizeBuiltIn(CommonTools.GetSystemLanguage().ToString(), key) is var text && text != key
            ? text
            : throw new KeyNotFoundException(key);
}
