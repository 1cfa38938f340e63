using System.Reflection;

namespace Carom.Game.Core;

/// <summary>The helpers that every screen shares. Each topic has a file of its own.</summary>
public static partial class CommonTools
{
    public const float sceneFadeOutTime = 0.01f;
    public const float sceneFadeInTime = 0.01f;
    public const bool isLive = true;
    public const bool isDeveloping = false;

    public const string redColorStr = "[9b2837]";
    public const string strengthColorStr = "[FFFF00]";

    /// <summary>What a thing that is not open yet says of the stage that opens it: its name in red, to be cleared first.</summary>
    public static string ClearStageFirst(string stageName) =>
        redColorStr + stageName + Localization.Localize("MENUCOUNTALARM_MSG01");

    private const int MaxShownLevel = 29;

    /// <summary>The atlas of each sprite that is not in the common one.</summary>
    public static readonly Dictionary<string, string> spriteAtlasDic = new() { ["icon_quest_9"] = "QuestList" };

    public static string CostString(long amount) => $"{amount:n0}";

    private const string MaxLevelMark = "[e00e0e]MAX[-]";

    public static string LvStr(int level) => level > MaxShownLevel ? MaxLevelMark : $"Lv. {level}";

    /// <summary>A unit's level, or MAX once it stands at its own level cap.</summary>
    public static string LvStr(int level, int maxLevel) => level >= maxLevel ? MaxLevelMark : $"Lv. {level}";

    public static bool IsStringValue(string? text) => text is not (null or "" or "0");

    public static string String_Left(string text, int length) => CommonHelper.Left(text, length);

    /// <summary>"1.2.3" gives 10203; a text with fewer than three numbers gives -1.</summary>
    // A part that is not a number gives -1 as well: the versions come from a downloaded file, and one written wrong
    // is to be answered as an invalid version, not to stop the start with an exception.
    public static int ToVersionCode(string? version) =>
        version?.Split('.') is [var major, var minor, var patch, ..]
        && int.TryParse(major, out var a)
        && int.TryParse(minor, out var b)
        && int.TryParse(patch, out var c)
            ? a * 10000 + b * 100 + c
            : -1;

    public static float RangeScale(float value, float min, float max, float minScale, float maxScale) =>
        (value - min) / (max - min) * (maxScale - minScale) + minScale;

    public static Fixed RangeScale(Fixed value, Fixed min, Fixed max, Fixed minScale, Fixed maxScale) =>
        (value - min) / (max - min) * (maxScale - minScale) + minScale;

    /// <summary>Runs a public static method without parameters of one of the game's classes, both given by name.</summary>
    public static object? GetResultFromStaticMethodClass(string className, string methodName)
    {
        var type =
            typeof(CommonTools).Assembly.GetExportedTypes().FirstOrDefault(type => type.Name == className)
            ?? throw new TypeLoadException($"The game has no class {className}.");
        var method =
            type.GetMethod(methodName, BindingFlags.Public | BindingFlags.Static, Type.EmptyTypes)
            ?? throw new MissingMethodException(className, methodName);
        return method.Invoke(null, BindingFlags.DoNotWrapExceptions, null, null, null);
    }

    public static bool TryGetNestedDictionary(
        JsonObject? dictionary,
        out object? value,
        params ReadOnlySpan<string> keys
    )
    {
        value = null;
        foreach (var key in keys)
        {
            value = null;
            if (dictionary is null || !dictionary.TryGetValue(key, out value))
                return false;
            dictionary = value as JsonObject;
        }
        return true;
    }

    /// <summary>The command-line argument that follows <paramref name="name"/>.</summary>
    public static string? GetArg(string name) =>
        Environment.GetCommandLineArgs().SkipWhile(argument => argument != name).ElementAtOrDefault(1);

    public static bool ProbabilityTrueFalse(float percent) => Rng.Range(0f, 100f) <= percent;

    public static void ListShuffle<T>(IList<T> list)
    {
        for (var swaps = list.Count; swaps > 0; swaps--)
        {
            var (first, second) = (Rng.Range(0, list.Count), Rng.Range(0, list.Count));
            (list[first], list[second]) = (list[second], list[first]);
        }
    }

    /// <summary>Two values kept together.</summary>
    public struct Pair<T1, T2>(T1 v1, T2 v2)
    {
        public T1 v1 = v1;
        public T2 v2 = v2;
    }
}
