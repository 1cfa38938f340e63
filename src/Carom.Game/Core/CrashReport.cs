namespace Carom.Game.Core;

/// <summary>The facts that accompany a crash: recent log lines, the scenes visited, the account.</summary>
public static class CrashReport
{
    private static readonly Dictionary<string, string> Facts = [];

    public static IReadOnlyDictionary<string, string> Keys => Facts;

    public static void Set(string key, string text) => Facts[key] = text;

    public static string Describe() => string.Join('\n', Facts.Select(fact => $"[{fact.Key}]\n{fact.Value}"));
}
