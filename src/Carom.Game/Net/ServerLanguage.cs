namespace Carom.Game.Net;

/// <summary>The language that the server is asked to write its own words in: the one the player chose.</summary>
internal static class ServerLanguage
{
    public static string Tag =>
        CommonTools.Language == nameof(LanguageType.Korean) ? WireLanguage.Korean : WireLanguage.English;
}
