namespace Carom.Server.Tables;

/// <summary>
/// Words in every language at once, for what reaches many players, such as a line on a chat channel: each listener
/// gets those of their own language.
/// </summary>
internal sealed record Translated(string English, string Korean)
{
    /// <summary>Words that are the same in every language, such as a player's own line, which is never translated.</summary>
    public static Translated Same(string words) => new(words, words);

    public string In(Language language) => language == Language.Korean ? Korean : English;

    /// <summary>The same made from each language's words, as a log entry is from a line.</summary>
    public Translated Map(Func<string, string> make) => new(make(English), make(Korean));
}
