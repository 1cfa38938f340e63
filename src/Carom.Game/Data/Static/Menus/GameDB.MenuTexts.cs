/*
 * Loads and serves the texts around the menus: loading tips by screen type, lobby guide lines by
 * id, and intro captions by scene. Unusable loading tips are dropped while loading, so the getters
 * need no further checks. Captions depend on two tables that are walked side by side, and loading
 * stops with an exception when their ids differ.
 */
using System.Collections;
using System.Numerics;

namespace Carom.Game.Data;

public partial class GameDB
{
    private const int NormalTipType = 0;
    private const int HeroTipType = 1;

    /// <summary>
    /// A type gets a key only when its first usable tip is added. A type whose tips were all
    /// dropped is therefore absent, which is what lets the lookup fall back to the normal tips.
    /// </summary>
    private readonly Dictionary<int, List<LoadingTip>> _loadingTips = [];
    private readonly Dictionary<int, MainMenuToolTip> _mainmenuTooltips = [];
    private readonly Dictionary<string, List<IntroDesc>> introDescsDic = [];

    /// <summary>The tips of a kind of loading screen, or the normal ones when it has none of its own.</summary>
    public List<LoadingTip> GetLoadingTipList(int type) =>
        _loadingTips.GetValueOrDefault(type) ?? _loadingTips.GetValueOrDefault(NormalTipType) ?? [];

    public MainMenuToolTip? GetMainMenuToolTip(int id) => _mainmenuTooltips.GetValueOrDefault(id);

    /// <summary>
    /// Filters all lines anew on each call, so the caller owns the list but shares the entries;
    /// Clone on an entry gives a copy that can be changed.
    /// </summary>
    public List<MainMenuToolTip> GetIdleTalkList() =>
        [.. _mainmenuTooltips.Values.Where(tip => tip.type == MainMenuToolTip.IdleTalk)];

    /// <summary>
    /// Captions come in row order and are not sorted by start_time; a scene without captions gives
    /// null.
    /// </summary>
    public List<IntroDesc>? GetIntroDesc(string sceneName) => introDescsDic.GetValueOrDefault(sceneName);

    public IEnumerator LoadLoadingTipDB()
    {
        foreach (var (row, text) in PairedRows("LoadingTip.txt", "id"))
        {
            // Only the text 1 enables a tip; a missing cell or a value such as true leaves it off.
            var tip = new LoadingTip(
                row.OptionalInt("type"),
                row.OptionalInt("character_id"),
                row.GetValueOrDefault("loading_enable") == "1",
                text.Text("text")
            );
            // A tip of type 1 needs a released character, while other types skip that test. The
            // test runs once, at load time, so the characters must be loaded before: a hero not
            // found by then loses the tip for good.
            if (
                tip.loading_enable
                && (tip.type != HeroTipType || GetCharacterInfo(tip.character_id) is { is_release: true })
            )
                _loadingTips.GetOrCreate(tip.type).Add(tip);
        }
        yield break;
    }

    public IEnumerator LoadMainMenuToolTipDB()
    {
        foreach (var (row, text) in PairedRows("MainMenuToolTip.txt", "id"))
        {
            row.Store(_mainmenuTooltips, "id", row.Fill(new MainMenuToolTip(), text));
        }
        CommonTools.Log("LoadMainMenuToolTipDB Complete: " + _mainmenuTooltips.Count);
        yield break;
    }

    public IEnumerator LoadIntroCaptionInfoDB()
    {
        const string key = "text_id";
        foreach (var (row, text) in RowsSideBySide("IntroCaption.txt"))
        {
            // The rows are matched by position, so one missing row would give each later caption
            // the wrong text. The ids are compared to catch that; captions added before the
            // exception stay in the dictionary.
            if (row.Cell(key) != text.Cell(key))
                throw RowsOutOfStep(row, text, key, $"LoadIntroCaptionInfoDB >> {row.Cell(key)}, {text.Cell(key)}");
            var caption = new IntroDesc(
                row.Text("scene_name"),
                row.Float("start_time"),
                row.Float("end_time"),
                text.Text("Text"),
                row.Text("sound_name"),
                new Vector3(row.Float("nonui_obj0_x"), row.Float("nonui_obj0_y"), row.Float("nonui_obj0_z"))
            );
            introDescsDic.GetOrCreate(caption.scene_name).Add(caption);
        }
        yield break;
    }
}
