using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Carom.Game.Core;

/// <summary>
/// Chooses the Korean particle after a text's item by how the filled item ends. A Korean text writes both forms,
/// "{0}을(를)", and keeps 을 after a closing consonant and 를 after a vowel; (으)로 takes 로 after ㄹ as well. An item
/// whose ending cannot be read aloud from its letters, such as a Latin name, keeps both forms.
/// </summary>
public static partial class KoreanParticles
{
    private enum Ending
    {
        Unknown,
        Vowel,
        Consonant,
        Rieul,
    }

    private const char FirstSyllable = '가';
    private const char LastSyllable = '힣';
    private const int FinalsPerSyllable = 28;
    private const int RieulFinal = 8;

    // "(이)면" and its kin drop the 이 after a vowel.
    private const string CopulaMark = "(이)";

    // The ending of each digit's Korean reading: 영, 일, 이, 삼, 사, 오, 육, 칠, 팔, 구.
    private static readonly Ending[] DigitEndings =
    [
        Ending.Consonant,
        Ending.Rieul,
        Ending.Vowel,
        Ending.Consonant,
        Ending.Vowel,
        Ending.Vowel,
        Ending.Consonant,
        Ending.Rieul,
        Ending.Rieul,
        Ending.Vowel,
    ];

    // A round number is read by its last unit: 십, 백 and 천, then 만 and 억 close on a consonant; 조 does not.
    private const int ZerosOfTheFirstOpenUnit = 12;

    /// <summary>Fills <paramref name="text"/> as <see cref="string.Format(IFormatProvider, string, object[])"/> does,
    /// after choosing each pair of particles that follows an item.</summary>
    public static string Format(IFormatProvider provider, string text, params ReadOnlySpan<object?> arguments)
    {
        var matches = ItemBeforePair().Matches(text);
        if (matches.Count == 0)
            return string.Format(provider, text, arguments);

        var chosen = new StringBuilder(text.Length);
        var from = 0;
        foreach (Match match in matches)
        {
            var index = int.Parse(match.Groups["index"].ValueSpan, CultureInfo.InvariantCulture);
            if (index >= arguments.Length)
                continue;
            var item = string.Format(provider, "{0" + match.Groups["format"].Value + "}", arguments[index]);
            var pair = match.Groups["pair"];
            chosen.Append(text, from, pair.Index - from).Append(Choose(pair.Value, EndingOf(item)));
            from = pair.Index + pair.Length;
        }
        chosen.Append(text, from, text.Length - from);
        return string.Format(provider, chosen.ToString(), arguments);
    }

    private static string Choose(string pair, Ending ending) =>
        (pair, ending) switch
        {
            (_, Ending.Unknown) => pair,
            ("(으)로", Ending.Consonant) => "으로",
            ("(으)로", _) => "로",
            ("와(과)" or "과(와)", Ending.Consonant or Ending.Rieul) => "과",
            ("와(과)" or "과(와)", _) => "와",
            _ when pair.StartsWith(CopulaMark, StringComparison.Ordinal) => ending == Ending.Vowel
                ? pair[CopulaMark.Length..]
                : "이" + pair[CopulaMark.Length..],
            (_, Ending.Consonant or Ending.Rieul) => pair[..pair.IndexOf('(')],
            _ => pair[(pair.IndexOf('(') + 1)..^1],
        };

    private static Ending EndingOf(string item)
    {
        var word = Unspoken().Replace(item, "");
        if (word.Length == 0)
            return Ending.Unknown;
        var last = word[^1];
        if (last is >= FirstSyllable and <= LastSyllable)
            return ((last - FirstSyllable) % FinalsPerSyllable) switch
            {
                0 => Ending.Vowel,
                RieulFinal => Ending.Rieul,
                _ => Ending.Consonant,
            };
        return char.IsAsciiDigit(last) ? EndingOfNumber(word) : Ending.Unknown;
    }

    private static Ending EndingOfNumber(string word)
    {
        var digits = TrailingNumber().Match(word).Value.Replace(",", "");
        var zeros = digits.Length - digits.TrimEnd('0').Length;
        return zeros switch
        {
            0 => DigitEndings[digits[^1] - '0'],
            _ when zeros == digits.Length => DigitEndings[0],
            < ZerosOfTheFirstOpenUnit => Ending.Consonant,
            _ => Ending.Vowel,
        };
    }

    // An item, the colour tags that may close it, and a pair written as the consonant's form with the vowel's in brackets.
    [GeneratedRegex(
        @"\{(?<index>\d+)(?<format>[^{}]*)\}(?:\[[0-9A-Fa-f]{6}\]|\[-\])*(?<pair>이\(가\)|을\(를\)|은\(는\)|와\(과\)|과\(와\)|\(으\)로|\(이\)[가-힣]+)"
    )]
    private static partial Regex ItemBeforePair();

    // Colour tags, closing brackets and quotes, and marks such as the chat's # round a find, none of them read aloud.
    [GeneratedRegex(@"(?:\[[0-9A-Fa-f]{6}\]|\[-\]|[\s)\]}""'#」』》〉])+$")]
    private static partial Regex Unspoken();

    [GeneratedRegex(@"\d[\d,]*$")]
    private static partial Regex TrailingNumber();
}
