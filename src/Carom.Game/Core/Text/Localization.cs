using System.Globalization;
using System.Text.RegularExpressions;

namespace Carom.Game.Core;

/// <summary>
/// The texts of the selected language, by key. A built-in table serves until the bundles are there; then the one in
/// the bundle replaces it.
/// </summary>
public sealed partial class Localization : Behaviour
{
    private const string TemplatePath = "@Localization";
    private const string LastTableKey = "Language";
    private const string VariantSuffix = " Mobile";

    private static Localization? mInstance;

    /// <summary>Tables that are searched, by name, before the built-in resources.</summary>
    public TextAsset[] languages = [];

    /// <summary>A developer's switch: start with the Korean table.</summary>
    public bool koreaTextInEditor;

    private readonly Dictionary<string, string> mDictionary = [];
    private string mLanguage = "";

    public static Localization instance
    {
        get
        {
            if (mInstance == null)
                mInstance = CommonTools.CreatePersistent<Localization>(TemplatePath);
            return mInstance;
        }
    }

    public static bool isActive => mInstance != null;

    /// <summary>The built-in tables read by <see cref="LocalizeBuiltIn"/>, by name.</summary>
    private static readonly Dictionary<string, Dictionary<string, string>> builtIn = [];

    /// <summary>The name of the built-in table that was loaded last. Setting it loads that table.</summary>
    public string currentLanguage
    {
        get => mLanguage;
        set
        {
            if (value == mLanguage || TryLoad(value))
                return;
            // The name is forgotten with the table, so that asking for that table again tries it again.
            mLanguage = "";
            mDictionary.Clear();
            PlayerPrefsWrapper.DeleteKey(LastTableKey);
        }
    }

    // The first lookup makes the tables rather than answer with the key, so that nothing read before start-up has set
    // them up shows a key. While templates are built, an object made then would sleep without them: the key answers.
    public static string Localize(string key) => isActive || !Prototypes.IsBuilding ? instance.Get(key) : key;

    /// <summary>
    /// The text of a key in the built-in table of a language, whatever table is loaded: for what the player reads
    /// before the title takes the player's language. A key that the table lacks is its own text.
    /// </summary>
    public static string LocalizeBuiltIn(string language, string key)
    {
        if (!builtIn.TryGetValue(language, out var table))
        {
            builtIn[language] = table = [];
            foreach (var row in TextTable.Split(Resources.Load<TextAsset>(language)?.Text ?? ""))
                table[row[0]] = row.ElementAtOrDefault(1) ?? "";
        }
        return table.GetValueOrDefault(key, key);
    }

    /// <summary>The text of a key with its items filled; a text may choose a word by a count (<see cref="CountedWords"/>).</summary>
    public static string LocalizeFormat(string key, params ReadOnlySpan<object?> arguments) =>
        Fill(Localize(key), arguments);

    /// <summary>
    /// A shown text with its items filled, as <see cref="LocalizeFormat"/> fills a key's; a Korean particle after an
    /// item is chosen by the item (<see cref="KoreanParticles"/>).
    /// </summary>
    /// <remarks>
    /// A slot numbered past the items stays as written: a translation that names one more item than its screen gives
    /// would otherwise throw, and leave the rest of that screen's set-up undone.
    /// </remarks>
    public static string Fill(string text, params ReadOnlySpan<object?> arguments) =>
        KoreanParticles.Format(CountedWords.Provider, KeepSlotsBeyond(text, arguments.Length), arguments);

    private static string KeepSlotsBeyond(string text, int items) =>
        HasSlotBeyond(text, items)
            ? Slot().Replace(text, slot => IsBeyond(slot.ValueSpan, items) ? $"{{{slot}}}" : $"{slot}")
            : text;

    // Looked at before anything is made: some texts are filled every frame, and nearly all of them fit.
    private static bool HasSlotBeyond(string text, int items)
    {
        foreach (var slot in Slot().EnumerateMatches(text))
            if (IsBeyond(text.AsSpan(slot.Index, slot.Length), items))
                return true;
        return false;
    }

    private static bool IsBeyond(ReadOnlySpan<char> slot, int items)
    {
        var number = slot.TrimStart('{');
        number = number[..number.IndexOfAnyExceptInRange('0', '9')];
        return !int.TryParse(number, CultureInfo.InvariantCulture, out int index) || index >= items;
    }

    /// <summary>The text of a key, or the key itself when the table lacks it.</summary>
    public string Get(string key) =>
        mDictionary.TryGetValue(key + VariantSuffix, out var text) || mDictionary.TryGetValue(key, out text)
            ? text
            : key;

    /// <summary>Lays a table over the present one: keys that it lacks keep their texts.</summary>
    public void Load(TextAsset table)
    {
        mLanguage = table.Name;
        PlayerPrefsWrapper.SetString(LastTableKey, mLanguage);
        Read(table, "OnLocalize");
    }

    /// <summary>Replaces the table by the bundle's. Labels on screen change only with <paramref name="forceLocalize"/>.</summary>
    public bool LoadAssetStringTable(bool forceLocalize = false)
    {
        var table = AssetBundleManager.instance.LoadAssetBundle<TextAsset>(
            "stringtable",
            CommonTools.GetStringTableName()
        );
        if (table == null)
            return false;
        mDictionary.Clear();
        Read(table, forceLocalize ? "OnForceLocalize" : "OnLocalize");
        return true;
    }

    public void UpdateCurrentLanguage()
    {
        currentLanguage = CommonTools.GetDefaultStringTableName();
        UpdateFont();
    }

    protected override void OnWake()
    {
        mInstance = mInstance.OrNull() ?? this;
        var loaded = TryLoad(nameof(LanguageType.English));
        loaded |= koreaTextInEditor && TryLoad(nameof(LanguageType.Korean));
        if (!loaded && languages is [var first, ..])
            Load(first);
    }

    [Template(TemplatePath)]
    private static SceneObject Build() => new SceneObject(TemplatePath).Add<Localization>().Owner;

    private bool TryLoad(string name)
    {
        var table = Array.Find(languages, asset => asset.Name == name);
        if (table == null && Resources.Contains(name))
            table = Resources.Load<TextAsset>(name);
        if (table != null)
            Load(table);
        return table != null;
    }

    private void Read(TextAsset table, string announcement)
    {
        foreach (var row in TextTable.Split(table.Text))
            mDictionary[row[0]] = row.ElementAtOrDefault(1) ?? "";
        UiRoot.Broadcast(announcement, this);
    }

    // An item's slot, not a brace written twice to stand for itself.
    [GeneratedRegex(@"(?<!\{)(?:\{\{)*\{(?<index>\d+)[^{}]*\}")]
    private static partial Regex Slot();
}
