/*
 * Ranks line-ups for the mode chosen in the popup. The base class calls Rebuild when the page is
 * dirty; it finds the mode's record, parses its list and passes it to ArrangeGameMode. That clears
 * the rows and picks a reader by the shape of the data: a plain list, lists keyed by sub-category,
 * or battles with two teams. The readers fill the rows from the top or switch to the empty chart.
 */
namespace Carom.Game.Units;

/// <summary>The team page of the popularity popup: the line-ups most used in the chosen mode, ranked.</summary>
public sealed class UnitPopularityPanel : PopularityPage
{
    [Transient]
    public SceneObject popularityItem = null!;
    /// <summary>
    /// Filled once in OnWake and reused for each rebuild; the index is the place counted from 0.
    /// </summary>
    public UnitPopularityItem[] unitItemArray = new UnitPopularityItem[Rows];

    protected override void OnWake()
    {
        popularityItem = Resources.Require<SceneObject>(UnitPopularityItem.TemplatePath);
        for (var i = 0; i < Rows; i++)
            (unitItemArray[i] = CommonTools.AddChild(table.Owner, popularityItem).Get<UnitPopularityItem>()!).Clear();
    }

    protected override void Rebuild(HeroPopularityPopup popup)
    {
        // A missing record and a list that parses to null both end in the empty chart.
        var mode = popup.gameModeSelect.selection?.key ?? -1;
        var record = popup.logData.Sections().FirstOrDefault(entry => entry.Int("game_mode", -1) == mode);
        if (record is not null && Json.Parse(record.Text("unit_list", "")) is { } value)
            ArrangeGameMode(mode, value);
        else
            ChartSwitch(false);
    }

    public void ArrangeGameMode(int gamemode, object item)
    {
        ArrangeLayout(gamemode);
        // A list shorter than ten fills just the first rows, so the others must not keep an
        // earlier mode's heroes.
        foreach (var row in unitItemArray)
            row.Clear();
        switch ((BattleSetupInfo.GameMode)gamemode)
        {
            case BattleSetupInfo.GameMode.PvP:
                OnUpdatePvP(item);
                break;
            case BattleSetupInfo.GameMode.Dungeon
            or BattleSetupInfo.GameMode.RaidBossBattle
            or BattleSetupInfo.GameMode.GuildDungeon
            or BattleSetupInfo.GameMode.AdventSingle
            or BattleSetupInfo.GameMode.WeekDungeon:
                OnUpdateHasSubCategory(item);
                break;
            case BattleSetupInfo.GameMode.InfinityTower or BattleSetupInfo.GameMode.Labyrinth:
                OnUpdateNoSubCategory(item);
                break;
        }
    }

    /// <summary>
    /// A sub-category that is not in the data gives null, which the plain reader turns into the
    /// empty chart.
    /// </summary>
    public void OnUpdateHasSubCategory(object? data) =>
        OnUpdateNoSubCategory(ValueOfSubCategory(data, SelectedSubCategory));

    /// <summary>
    /// Each element is a string that itself holds a JSON list of hero ids, hence the second parse.
    /// </summary>
    public void OnUpdateNoSubCategory(object? data)
    {
        if (data is not JsonArray { Count: > 0 } lineUps)
        {
            ChartSwitch(false);
            return;
        }
        ChartSwitch(true);
        foreach (var (index, lineUp) in lineUps.Take(Rows).Index())
            unitItemArray[index].SetInfo(index + 1, Json.ParseList(lineUp as string).Ints());
    }

    public void OnUpdatePvP(object? data)
    {
        if (data is not JsonObject maps)
            return;
        var key = SelectedSubCategory;
        if (!maps.Keys.Any(entry => int.TryParse(entry, out var id) && id == key))
            return;
        if (ValueOfSubCategory(maps, key) is not JsonArray { Count: > 0 } battles)
        {
            ChartSwitch(false);
            return;
        }
        ChartSwitch(true);
        // Box 0 picks the attackers; any other box, or no switch at all, picks the defenders.
        var side = PvPSelectRadio.OrNull()?.selectIdx == 0 ? "AttTeam" : "DefTeam";
        // A battle without the chosen team gets an empty line-up, so the row keeps its place and
        // later ranks do not move up.
        foreach (var (index, battle) in battles.Take(Rows).Index())
            unitItemArray[index].SetInfo(index + 1, Json.ParseObject(battle as string)?.ListOrNull(side).Ints() ?? []);
    }
}
