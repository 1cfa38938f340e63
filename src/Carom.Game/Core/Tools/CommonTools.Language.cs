/*
 * Keeps the player's language and derives from it which text tables to load. Only Korean has names
 * of its own; the other languages share the English ones. Localization asks here for the names of
 * its bundled and built-in tables.
 */
namespace Carom.Game.Core;

public static partial class CommonTools
{
    public const bool IsFixedLanguage = false;
    public const LanguageType DefaultLanguage = LanguageType.English;
    public const string DefaultStringTableName = "StringTable_ENGLISH";
    public const string DefaultGameDBStringName = "GameDBString_ENGLISH";

    private const string SelectedLanguageKey = "SelectedLanguage_Key";

    private static string _language = "";

    /// <summary>The name of the selected <see cref="LanguageType"/>; the device's language on a first start.</summary>
    public static string Language
    {
        get
        {
            // The cache is filled once from the preferences, so deleting them later does not
            // change the language of the running game.
            if (_language.Length == 0)
                _language = PlayerPrefsWrapper.GetString(SelectedLanguageKey);
            // Assigning through the property also stores the choice, so later starts no longer
            // follow the device's language.
            if (_language.Length == 0)
                Language = GetSystemLanguage().ToString();
            return _language;
        }
        set
        {
            // Only the name changes here; texts already loaded stay until Localization loads
            // another table.
            PlayerPrefsWrapper.SetString(SelectedLanguageKey, value);
            _language = value;
        }
    }

    private static bool IsKorean => Language == nameof(LanguageType.Korean);

    public static LanguageType GetSystemLanguage() =>
        App.SystemLanguage == nameof(LanguageType.Korean) ? LanguageType.Korean : DefaultLanguage;

    public static string GetStringTableName() => IsKorean ? "StringTable" : DefaultStringTableName;

    public static string GetDefaultStringTableName() => IsKorean ? "Korean" : "English";

    public static string GetGameDBStringName() => IsKorean ? "GameDBString_KOREA" : DefaultGameDBStringName;
}
