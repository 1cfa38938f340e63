namespace Carom.Content.Building;

/// <summary>The bundles that the client asks for by name.</summary>
internal static class BundleNames
{
    public const string Builtin = "builtin";
    public const string Tables = "gamedb";
    public const string TableStrings = "gamedbstring";
    public const string Texts = "stringtable";
    public const string Music = "bgm";

    /// <summary>These are packed even when they hold no file, since templates written in code belong to them too.</summary>
    public static readonly string[] Always =
    [
        Builtin,
        Tables,
        TableStrings,
        Texts,
        Music,
        "font",
        "backgroundimage",
        "banner",
        "mainmenu_banner",
        "map",
        "weapon",
        "animationprefab",
        "effectprefab",
        "character_prefab_01",
        "character_illust_01",
        "character_skeleton_01",
        "character_icon_01",
        "boss_prefab_01",
        "boss_image_01",
        "boss_sound_01",
    ];
}
