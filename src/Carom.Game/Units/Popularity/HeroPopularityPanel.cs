namespace Carom.Game.Units;

/// <summary>The hero page of the popularity popup: the ten most used heroes of the week and how their ranks moved.</summary>
public sealed class HeroPopularityPanel : PopularityPage
{
    [Transient]
    public SceneObject popularityItem = null!;
    public HeroPopularityItem[] heroItemArray = new HeroPopularityItem[Rows];

    protected override void OnWake()
    {
        popularityItem = Resources.Require<SceneObject>(HeroPopularityItem.TemplatePath);
        for (var i = 0; i < Rows; i++)
            (heroItemArray[i] = CommonTools.AddChild(table.Owner, popularityItem).Get<HeroPopularityItem>()!).Clear();
    }

    protected override void Rebuild(HeroPopularityPopup popup)
    {
        var mode = popup.gameModeSelect.selection?.key ?? -1;
        List<object?> data =
        [
            .. popup
                .logData.Sections()
                .Where(entry => entry.Int("game_mode", -1) == mode)
                .Select(entry => Json.Parse(entry.Text("character_list", ""))),
        ];
        ArrangeGameMode(mode, data);
    }

    public void ArrangeGameMode(int gamemode, List<object?> data)
    {
        ArrangeLayout(gamemode);
        foreach (var row in heroItemArray)
            row.Clear();
        switch ((BattleSetupInfo.GameMode)gamemode)
        {
            case BattleSetupInfo.GameMode.PvP:
                OnUpdatePvP(data);
                break;
            case BattleSetupInfo.GameMode.RaidBossBattle
            or BattleSetupInfo.GameMode.GuildDungeon
            or BattleSetupInfo.GameMode.AdventSingle
            or BattleSetupInfo.GameMode.WeekDungeon:
                OnUpdateHasSubCategory(data);
                break;
            case BattleSetupInfo.GameMode.InfinityTower:
                OnUpdateNoSubCategory(data);
                break;
        }
    }

    public void OnUpdateNoSubCategory(List<object?> data)
    {
        if (data.Count == 0 || data[0] is not JsonArray current)
        {
            ChartSwitch(false);
            return;
        }
        ChartSwitch(true);
        var previous = (data.ElementAtOrDefault(1) as JsonArray)?.Ints() ?? [];
        // Only ten rows exist: a longer list shows its first ten.
        foreach (var (rank, id) in current.Ints().Take(Rows).Index())
            heroItemArray[rank].SetInfo(rank, id, previous.IndexOf(id));
    }

    public void OnUpdateHasSubCategory(List<object?> data) => OnUpdateBySubCategory(data, value => value);

    public void OnUpdatePvP(List<object?> data)
    {
        var side = PvPSelectRadio.OrNull()?.selectIdx == 0 ? "AttTeam" : "DefTeam";
        OnUpdateBySubCategory(data, value => (value as JsonObject)?.GetValueOrDefault(side));
    }

    /// <summary>
    /// The current and the previous week's list of the chosen sub-category. When this week lacks the sub-category the
    /// chart is empty, rather than last week's list standing in for this week's.
    /// </summary>
    private void OnUpdateBySubCategory(List<object?> data, Func<object?, object?> pick)
    {
        var key = SelectedSubCategory;
        if (data.Count == 0 || pick(ValueOfSubCategory(data[0], key)) is not { } current)
        {
            ChartSwitch(false);
            return;
        }
        List<object?> found = [current];
        if (data.Count > 1 && pick(ValueOfSubCategory(data[1], key)) is { } previous)
            found.Add(previous);
        OnUpdateNoSubCategory(found);
    }
}
