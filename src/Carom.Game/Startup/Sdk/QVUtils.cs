/*
 * Passes SDK log texts and errors to CommonTools, and can lay out JSON over several lines before
 * logging it.
 */
using System.Text;

namespace Carom.Game.Startup;

/// <summary>The platform SDK's log. Warnings and assertions are switched off.</summary>
public static class QVUtils
{
    private const int Indent = 3;

    public static void Log(string msg) => CommonTools.Log(msg);

    public static void Log(string msg1, string? jsonString) => Log($"{msg1}\n{ArrangeJSON(jsonString)}");

    public static void LogError(object error) => CommonTools.LogError(error);

    public static void LogWarning(string msg) { }

    public static void Assert(bool condition, string msg) { }

    public static void Assert<T>(T value) { }

    /// <summary>Lays JSON out for reading, without regard to quotes.</summary>
    public static string ArrangeJSON(string? jsonStr)
    {
        var text = new StringBuilder();
        var depth = 0;
        foreach (var character in jsonStr ?? "")
        {
            // A closing bracket steps back before it is written, an opening one steps in
            // afterwards. Thus [1,2] becomes five lines, with 1, and 2 indented by three spaces.
            if (character is '}' or ']')
                NewLine(--depth);
            text.Append(character);
            if (character is '{' or '[')
                NewLine(++depth);
            else if (character == ',')
                NewLine(depth);
        }
        return text.ToString();

        // Surplus closing brackets make the level negative; the floor of zero keeps Append from
        // throwing on a negative count.
        void NewLine(int level) => text.Append('\n').Append(' ', Math.Max(level, 0) * Indent);
    }
}
