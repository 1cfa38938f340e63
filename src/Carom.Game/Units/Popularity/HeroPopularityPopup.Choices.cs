/*
 * Fills the popup's two choosers and reacts to what is picked in them. InitGameModeSelect runs
 * once the server's answer is in logData; choosing a mode leads to OnChangeGameMode, which refills
 * the second box through UpdateSubCategory, and choosing there leads to OnChangeSubCategory, which
 * redraws the page. The code counts on an assignment to a box's selection to raise its change
 * handler, so filling a box with a default also draws the chart. The selected keys keep a repeated
 * choice from drawing again.
 */
namespace Carom.Game.Units;

public sealed partial class HeroPopularityPopup
{
    private const int LongestText = 26;
    private const int ShortenedText = 25;

    /// <summary>
    /// The order is that of the box, and the first entry is the fallback choice. A mode added here
    /// also needs a case in UpdateSubCategory if it has sub-categories, and one in
    /// HeroPopularityPanel.ArrangeGameMode, without which the hero rows stay cleared.
    /// </summary>
    private static readonly (BattleSetupInfo.GameMode Mode, string Text)[] Modes =
    [
        (BattleSetupInfo.GameMode.PvP, "ENTER_PVP_BATTLE"),
        (BattleSetupInfo.GameMode.RaidBossBattle, "ENTER_BOSSBATTLE"),
        (BattleSetupInfo.GameMode.GuildDungeon, "GUILD_SIEGE"),
        (BattleSetupInfo.GameMode.AdventSingle, "ADVENT_DUNGEON_TITLE"),
        (BattleSetupInfo.GameMode.InfinityTower, "INFINITY_TOWER_TITLE"),
        (BattleSetupInfo.GameMode.WeekDungeon, "WEEKLY_DUNGEON"),
    ];

    // Monday to Friday, as the server counts the days of the week.
    private static readonly string[] Weekdays =
    [
        "WEEK_DUNGEON_DARK",
        "WEEK_DUNGEON_FIRE",
        "WEEK_DUNGEON_WATER",
        "WEEK_DUNGEON_WOOD",
        "WEEK_DUNGEON_LIGHT",
    ];

    public void InitGameModeSelect()
    {
        gameModeSelect.items.Clear();
        foreach (var (mode, text) in Modes)
            AddGameModeItem((int)mode, Localization.Localize(text), (int)mode == openMode);
        // Reached without a selection when openMode is -1 or not among the modes; PvP is then
        // chosen.
        if (gameModeSelect.selection is null && gameModeSelect.items.Count > 0)
            gameModeSelect.selection = gameModeSelect.items[0];
    }

    /// <summary>
    /// The sub-category is reset before the box is refilled because modes share keys: guild and
    /// week dungeons both use 1 to 5. Going from day 3 of one to day 3 of the other would otherwise
    /// look like no change to OnChangeSubCategory, and the old mode's chart would stay.
    /// </summary>
    public void OnChangeGameMode(UIPopupListSelect.PopupItem entry)
    {
        if (entry.key == selectedGameMode)
            return;
        (selectedGameMode, selectedSubCategory) = (entry.key, NoSelection);
        // A box left with nothing to choose (no advent dungeon now, no war map with an element) shows the empty chart.
        if (!UpdateSubCategory(entry.key) || subCategorySelect.selection is null)
            UpdateContents();
    }

    public void OnChangeSubCategory(UIPopupListSelect.PopupItem entry)
    {
        if (entry.key == selectedSubCategory)
            return;
        selectedSubCategory = entry.key;
        UpdateContents();
    }

    /// <summary>Fills the sub-category box for a mode; false when the mode has none to offer.</summary>
    public bool UpdateSubCategory(int mode)
    {
        // Dropped before refilling, because the fallback below and OnChangeGameMode both take a
        // null selection to mean that nothing was chosen.
        subCategorySelect.selection = null;
        subCategorySelect.items.Clear();
        subCategorySelect.textLabel.OrNull()?.Text = "";
        // The box may still be hidden from a mode without sub-categories.
        subCategorySelect.Owner.SetActive(true);
        var keys = GetSubCategory(mode);
        switch ((BattleSetupInfo.GameMode)mode)
        {
            // These two modes take their choices from the log's keys, so without keys there is
            // nothing to fill. The week and advent boxes are filled from other sources and don't
            // depend on them.
            case BattleSetupInfo.GameMode.PvP when keys.Count == 0:
            case BattleSetupInfo.GameMode.RaidBossBattle when keys.Count == 0:
                return false;
            case BattleSetupInfo.GameMode.PvP:
                UpdateSubCategoryPvP(keys);
                break;
            case BattleSetupInfo.GameMode.RaidBossBattle:
                UpdateSubCategoryRaidBoss(keys);
                break;
            case BattleSetupInfo.GameMode.GuildDungeon or BattleSetupInfo.GameMode.WeekDungeon:
                UpdateSubCategoryWeek();
                break;
            case BattleSetupInfo.GameMode.AdventSingle:
                UpdateSubCategoryAdvent();
                break;
            // The infinity tower ends here: its box is hidden, and the false result makes
            // OnChangeGameMode draw the chart itself.
            default:
                subCategorySelect.Owner.SetActive(false);
                return false;
        }
        // With no default matched, the last item is taken: bosses 3, 8 and 12 with openSubCategory
        // -1 give 12.
        if (subCategorySelect.items.Count > 0 && subCategorySelect.selection is null)
            subCategorySelect.selection = subCategorySelect.items[^1];
        // True doesn't promise a selection: if every candidate was filtered out, the box is empty
        // and the caller has to check.
        return true;
    }

    /// <summary>The keys of the "unit_list" of the mode's first entry, when that is an object.</summary>
    public List<int> GetSubCategory(int mode) =>
        logData.Sections().FirstOrDefault(entry => entry.Int("game_mode", -1) == mode) is { } entry
        && Json.Parse(entry.Text("unit_list", "")) is JsonObject lists
            ? [.. lists.Keys.Select(key => int.TryParse(key, out var id) ? id : NoSelection)]
            : [];

    /// <summary>
    /// Maps whose property is 0 are left out; the others are listed under the name of their
    /// element.
    /// </summary>
    public void UpdateSubCategoryPvP(List<int> maps)
    {
        foreach (var map in maps)
            if (GameDB.instance.GetPvpMapProperty(map) is var element and not 0)
                AddSubCategoryItem(
                    map,
                    CommonHelper.GetPropertyName((CharacterProperty)element),
                    map == openSubCategory
                );
    }

    /// <summary>
    /// Bosses that GameDB has no entry for are left out.
    /// </summary>
    public void UpdateSubCategoryRaidBoss(List<int> bosses)
    {
        foreach (var boss in bosses)
            if (GameDB.instance.GetGiantBossInfo(boss) is { } info)
                AddSubCategoryItem(boss, info.name, boss == openSubCategory);
    }

    public void UpdateSubCategoryWeek()
    {
        // DayOfWeek runs from Sunday 0 to Saturday 6, and the items have keys 1 to 5. A 3 picks
        // the third weekday; a 0 or 6 matches no item, so UpdateSubCategory falls back to the
        // last, Friday.
        var chosen = openSubCategory is >= 0 and <= 6 ? openSubCategory : (int)TimeTool.ServerNow.DayOfWeek;
        foreach (var (index, text) in Weekdays.Index())
            AddSubCategoryItem(index + 1, Localization.Localize(text), index + 1 == chosen);
    }

    /// <summary>
    /// Within a group the easiest comes first, so when no dungeon matches openSubCategory the
    /// fallback to the last item picks the hardest of the last group.
    /// </summary>
    public void UpdateSubCategoryAdvent()
    {
        foreach (var (dungeon, info) in AdventChoices())
            AddSubCategoryItem(dungeon.base_id, info.sub_name, dungeon.base_id == openSubCategory);
    }

    /// <summary>
    /// The player's advent dungeons, a group at a time: groups of other kinds first, then those for several players,
    /// then those whose boss is a legend, then the newest; within a group the easiest first.
    /// </summary>
    public static IEnumerable<(UserDB.EventDungeonInfo Dungeon, GameDB.GameAdventDungeonInfo Info)> AdventChoices()
    {
        var advents = GameDB.instance.adventDungeonInfo;
        // False sorts before true, so a negated key brings matching groups forward while the plain
        // isAdventType sends them back. The keys read only the easiest dungeon of each group, and
        // groups equal in all of them keep the order UserDB gave.
        return UserDB
            .instance.GetEventDungeonListOrderByDP()
            .Select(dungeon => (dungeon, info: advents.GetAdventInfo(dungeon.base_id)))
            .Where(pair => pair.info is not null)
            .GroupBy(pair => pair.info!.dungeon_group)
            .Select(group => group.OrderBy(pair => pair.dungeon.nDifficulty).ToList())
            .OrderBy(group => group[0].dungeon.isAdventType)
            .ThenBy(group => !group[0].dungeon.isMultiType)
            .ThenBy(group => !IsLegendBoss(group[0].dungeon))
            .ThenByDescending(group => group[0].dungeon.event_srl)
            .SelectMany(group => group)
            .Select(pair => (pair.dungeon, pair.info!));
    }

    public void AddGameModeItem(int key, string text, bool isDefault) => Add(gameModeSelect, key, text, isDefault);

    public void AddSubCategoryItem(int key, string text, bool isDefault) =>
        Add(subCategorySelect, key, text, isDefault);

    /// <summary>
    /// A text of 26 characters stays whole; one of 27 is cut to its first 25 and three dots.
    /// </summary>
    public UIPopupListSelect.PopupItem CreatePopupItem(int key, string text) =>
        new()
        {
            key = key,
            text = text.Length > LongestText ? text[..ShortenedText] + "..." : text,
            isEnable = true,
        };

    /// <summary>
    /// The item joins the list before it is selected, so a change handler finds it there. If
    /// several items are marked as default, the last one wins.
    /// </summary>
    private void Add(UIPopupListSelectDK box, int key, string text, bool isDefault)
    {
        var item = CreatePopupItem(key, text);
        box.items.Add(item);
        if (isDefault)
            box.selection = item;
    }

    /// <summary>
    /// A boss without character info counts as no legend, so its group sorts after the legends.
    /// </summary>
    private static bool IsLegendBoss(UserDB.EventDungeonInfo dungeon) =>
        GameDB.instance.GetCharacterInfo(dungeon.bossmonster_characterId) is { } boss
        && CommonTools.isLegendHero(boss.ext_data);
}
