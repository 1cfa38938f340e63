namespace Carom.Server.Tables;

/// <summary>Reads the language that a client names, which is outside input: only a language of the content counts.</summary>
internal static class Languages
{
    /// <summary>
    /// The language of the header's first range: Korean for "ko" with or without a region ("ko-KR"), English for
    /// anything else, none or many of them.
    /// </summary>
    public static Language FromHeader(string? header)
    {
        var first = (header ?? "").Split(',')[0].Split(';')[0].Trim();
        var primary = first.Split('-')[0];
        return primary.Equals(WireLanguage.Korean, StringComparison.OrdinalIgnoreCase)
            ? Language.Korean
            : Language.English;
    }
}
