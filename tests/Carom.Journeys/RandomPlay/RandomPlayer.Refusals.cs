using System.Reflection;
using Carom.Server.Requests;

namespace Carom.Journeys;

internal sealed partial class RandomPlayer
{
    /// <summary>A refusal's text shorter than this could be part of any label; one with a place for a value is
    /// filled in.</summary>
    private const int ShortestTellingText = 12;

    /// <summary>
    /// The server's refusals that the player was shown, by the names of their codes and the scene, and how often each
    /// came up: a long run says which walls chance runs into, and a refusal that no player should meet stands out.
    /// </summary>
    public SortedDictionary<string, int> Refusals { get; } = new(StringComparer.Ordinal);

    private HashSet<string> refusalsOnScreen = [];

    private (string Names, string Text)[]? refusalTexts;

    /// <summary>
    /// Each refusal's text as shown, the server's codes and those that the client reads itself, with the names of the
    /// codes that share it.
    /// </summary>
    private (string Names, string Text)[] RefusalTexts =>
        refusalTexts ??= [
            .. typeof(ErrorCode)
                .GetFields(BindingFlags.Public | BindingFlags.Static)
                .Where(constant => constant.IsLiteral && constant.FieldType == typeof(int))
                .Select(constant => (constant.Name, Code: (int)constant.GetRawConstantValue()!))
                .Concat(Enum.GetValues<ServerError>().Select(code => (Name: $"{code}", Code: (int)code)))
                .DistinctBy(code => code.Code)
                .Select(code => (code.Name, Key: $"GAMEERR_{code.Code:D3}"))
                .Select(code => (code.Name, code.Key, Text: Journey.Plain(Localization.Localize(code.Key))))
                .Where(code =>
                    code.Text != code.Key && code.Text.Length >= ShortestTellingText && !code.Text.Contains('{')
                )
                .GroupBy(code => code.Text, StringComparer.Ordinal)
                .Select(same =>
                    (string.Join('/', same.Select(code => code.Name).Order(StringComparer.Ordinal)), same.Key)
                ),
        ];

    /// <summary>Counts each refusal once for every time that it comes on screen.</summary>
    private void CountRefusals(List<string> texts)
    {
        HashSet<string> now = new(StringComparer.Ordinal);
        foreach (var (names, text) in RefusalTexts)
            if (texts.Exists(shown => shown.Contains(text, StringComparison.Ordinal)))
                now.Add($"{names} in {SceneLoader.Active.Name}");
        foreach (string names in now.Except(refusalsOnScreen))
        {
            Refusals[names] = Refusals.GetValueOrDefault(names) + 1;
            Trace($"  refused: {names}");
        }
        refusalsOnScreen = now;
    }
}
