/*
 * Cuts strings, parses colours and builds the sprite names and text keys of elements and classes.
 * Element names go through ElementWord, whose null makes its callers answer with an empty string;
 * class icons are named by the enum's number instead.
 */
namespace Carom.Game.Core;

/// <summary>Small text helpers, and the sprite and text names of elements and classes.</summary>
public static class CommonHelper
{
    /// <summary>
    /// Throws when length is greater than the text's, as Right does.
    /// </summary>
    public static string Left(string text, int length) => text[..length];

    public static string Right(string text, int length) => text[^length..];

    /// <summary>
    /// The dots come on top of the cut: length 5 turns "abcdefgh" into "abcd...", seven characters.
    /// </summary>
    public static string StringAbbreviate(string text, int length) =>
        text.Length > length ? text[..(length - 1)] + "..." : text;

    /// <summary>Reads a colour written as RRGGBBAA.</summary>
    public static Color HexToColor(string hex)
    {
        // Fewer than eight characters, or one that is not a hex digit, throws; anything after the
        // eighth is ignored. "FF800040" gives red 1, green 128/255, blue 0 and alpha 64/255.
        var bytes = Convert.FromHexString(hex.AsSpan(0, 8));
        return new Color(bytes[0] / 255f, bytes[1] / 255f, bytes[2] / 255f, bytes[3] / 255f);
    }

    /// <summary>A key that ties a skill's <paramref name="keyword"/> to one battle actor.</summary>
    public static string? GenerateSkillParam(string keyword, EngineObject? actor) =>
        actor == null ? null : $"{keyword}_{actor.InstanceId}";

    public static string GetPropertyIconName(CharacterProperty property, bool isBigIcon) =>
        ElementWord(property) is { } element ? $"character_info_power_{element}{(isBigIcon ? "" : "_s")}" : "";

    public static string GetPropertyName(CharacterProperty property) =>
        ElementWord(property) is { } element ? Localization.Localize($"PROPERTY_{element.ToUpperInvariant()}") : "";

    /// <summary>
    /// Here the big icon carries the suffix, while among element icons the small one does. A number
    /// outside the range gives an empty name.
    /// </summary>
    public static string GetClassIcon(CharacterClass classType, bool isBigIcon) =>
        (int)classType is >= 0 and < GlobalConst.CHARACTER_FILTER_CLASS_COUNT
            ? $"Unit_CharacInfo_ClassIcon_{(int)classType}{(isBigIcon ? "_Big" : "")}"
            : "";

    public static bool IsEnterLimitBaseId(int baseId) =>
        baseId is 1000106 or 1000206 or 1000306 or 1000406 or 1000506 or 1000606;

    private static string? ElementWord(CharacterProperty property) =>
        property switch
        {
            CharacterProperty.Property_Fire => "fire",
            CharacterProperty.Property_Water => "water",
            CharacterProperty.Property_Wood => "wood",
            CharacterProperty.Property_Light => "light",
            CharacterProperty.Property_Dark => "dark",
            _ => null,
        };
}
