/*
 * Accepts or refuses a typed text, true meaning acceptable. Names are first searched for
 * separators and chat is first rebuilt from its tokens; both then go to IsClean, which looks for
 * forbidden words and asks the font about the characters. The static character tests stand apart
 * from that path.
 */
namespace Carom.Game.Core;

/// <summary>
/// Decides whether a text that the player has typed may be used: no forbidden word, no symbol in a name, and nothing
/// that the field's font cannot draw.
/// </summary>
public sealed class CurseFilter(Font? uiFont)
{
    private const string NameSeparators = ",;/'\"\n\r@#$%^&*()+|-=`[]_";

    /// <summary>True when a name is acceptable.</summary>
    public bool FilterCurse(string text) =>
        !text.Any(NameSeparators.Contains) && IsClean(text, GameDB.instance.GetCurseWordCharacterList());

    /// <summary>True when a chat line, comment or room name is acceptable.</summary>
    public bool FilterCurseChat(string text)
    {
        if (GameDB.instance.GetCurseWordChatList() is not { } words)
        {
            CommonTools.Log("CursewordChat is null!");
            return true;
        }
        // Outside English the tokens are joined with nothing between them, and the word search and
        // font check see that joined text.
        if (CommonTools.Language != nameof(LanguageType.English))
            text = string.Concat(new StringTools.StringTokenizer(text));
        return IsClean(text, words);
    }

    public bool ContainsInFont(string? text)
    {
        // Empty text is refused here, so an empty name fails FilterCurse too.
        if (string.IsNullOrEmpty(text))
            return false;
        // Runes keep a surrogate pair whole, so an emoji such as U+1F600 is refused as outside the
        // BMP.
        if (uiFont is not null)
            return text.EnumerateRunes().All(character => character.IsBmp && uiFont.HasGlyph(character.Value));
        CommonTools.Log("_uiFont is null.");
        return false;
    }

    public bool IsValidString(string? text) => ContainsInFont(text);

    /// <summary>
    /// One letter is enough: "12a" passes both this and CheckNumber.
    /// </summary>
    public static bool CheckEnglish(string text) => text.Any(IsEnglish);

    public static bool CheckNumber(string text) => text.Any(IsNumeric);

    public static bool CheckEnglishNumberKor(string text) =>
        CheckEnglish(text) || CheckNumber(text) || text.Any(IsHangulSyllable);

    public static bool IsEnglish(char character) => char.IsAsciiLetter(character);

    public static bool IsNumeric(char character) => char.IsAsciiDigit(character);

    /// <summary>
    /// Also takes single jamo such as 'ㄱ' (U+3131), which CheckEnglishNumberKor does not count.
    /// </summary>
    public static bool IsKorean(char character) =>
        IsHangulSyllable(character) || character is >= '\u3131' and <= '\u318E';

    public static bool IsSimplifiedChinese(char character) => ReportUnsupportedScript();

    public static bool IsJapanese(char character) => ReportUnsupportedScript();

    private static bool IsHangulSyllable(char character) => character is >= '가' and <= '힣';

    private static bool ReportUnsupportedScript()
    {
        CommonTools.Log("아직 준비 되지 않은 함수입니다.");
        return false;
    }

    private bool IsClean(string text, IEnumerable<string> forbiddenWords)
    {
        // Only the text is lowered, so list entries must be lowercase to match. They match inside
        // longer words: "bad" refuses "Badge".
        var lowered = text.ToLowerInvariant();
        return !forbiddenWords.Any(lowered.Contains) && ContainsInFont(lowered);
    }
}
