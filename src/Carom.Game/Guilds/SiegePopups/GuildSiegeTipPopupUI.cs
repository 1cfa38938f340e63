/*
 * Shows one weekday's siege at a time and swaps the content when a tab is clicked. Show labels the
 * tabs and loads today; a click parses the tab's name into a day and goes through the same
 * UpdateInfo. That reads the day's stage rows from GameDB, one row a round, rebuilds the enemies'
 * grid from them and takes the tip from the first row.
 */
namespace Carom.Game.Guilds;

/// <summary>A tab for each weekday: the enemies of the day's rounds, a tip and the heroes it recommends.</summary>
public sealed partial class GuildSiegeTipPopupUI : SingleWindow<GuildSiegeTipPopupUI>
{
    public const string TemplatePath = "GuildSiegeTipPopupUI";
    private static readonly Color ChosenTab = Color.White;
    private static readonly Color OtherTab = Theme.UnchosenTipTab;

    public Grid eventAdventEnemyList = null!;
    public Grid listTran = null!;

    internal const float RecommendedCell = 80;
    /// <summary>
    /// Shrinks a slot of Theme.SlotSize to 76 units, which leaves 4 units free in each cell of 80.
    /// </summary>
    private const float RecommendedScale = (RecommendedCell - 4) / Theme.SlotSize;
    public List<UnitDisplaySlot> characterList = [];
    public Label tipDesc = null!;
    public SceneObject tabPanel = null!;

    public static GuildSiegeTipPopupUI Show(Transform? parent = null)
    {
        var popup = Open(TemplatePath, parent);
        popup.InitTab();
        popup.UpdateInfo(SiegeCalendar.Today);
        return popup;
    }

    /// <summary>
    /// The tab's name completes the text key, so tab "3" is labelled from GUILD_SIEGE_DAY_TAB_3.
    /// </summary>
    public void InitTab()
    {
        foreach (var button in Tabs)
            button.Owner.Child("Label").Get<Label>()!.Text = Localization.Localize(
                $"GUILD_SIEGE_DAY_TAB_{button.Owner.Name}"
            );
    }

    public void UpdateInfo(int dayOfWeek)
    {
        // The list pattern rejects null and an empty list alike, so first exists in all that
        // follows.
        if (GameDB.instance.GetGuildSiegeStageInfo(dayOfWeek) is not [var first, ..] rows)
            return;
        Init(rows);
        InitBattleTip(first.battleTip);
        UpdateButtonStatus($"{first.stage_id}");
    }

    /// <summary>Lays out each round's enemies, a row a round.</summary>
    public void Init(List<GameDB.GuildSiegeInfo> rows)
    {
        // The old rows are detached before new ones are added, so that Reposition places only the
        // new day's rounds.
        foreach (var old in eventAdventEnemyList.Owner.GetAllInChildren<SiegeRoundEnemies>(includeInactive: true))
            old.Owner.DetachAndDestroy();
        foreach (var round in rows)
            CommonTools
                .AddChild<SiegeRoundEnemies>(eventAdventEnemyList.Owner, SiegeRoundEnemies.TemplatePath)
                .SetInfo(round);
        eventAdventEnemyList.Reposition();
    }

    public void InitBattleTip(GameDB.BattleTip? tip)
    {
        if (tip is not { hasTip: true })
            return;
        tipDesc.Text = tip.text;
        ClearCharacterList();
        // Ids of 0 or less are skipped and get no card.
        foreach (int id in tip.characterIds.Where(id => id > 0))
        {
            var slot = CommonTools.AddChild<UnitDisplaySlot>(listTran.Owner, "UnitDisplaySlot");
            slot.SetCharacterID(id, UnitDisplaySlot.Option.Init);
            slot.SetOnClickDelegateFunc(OnClickUnitDisplaySlot);
            slot.Owner.Get<UITransformSaver>()?.Load(UnitDisplaySlot.BareLayout);
            // Five heroes share the row: each card is drawn to the row's cell.
            slot.Transform.LocalScale = new(RecommendedScale, RecommendedScale, 1);
            characterList.Add(slot);
        }
        if (listTran.Transform.ChildCount > 0)
            listTran.Reposition();
    }

    public void ClearCharacterList()
    {
        characterList.Clear();
        // Looks the cards up under the grid, inactive ones included, rather than through
        // characterList, so a card missing from that list goes too.
        foreach (var slot in listTran.Owner.GetAllInChildren<UnitDisplaySlot>(includeInactive: true))
            slot.Owner.DetachAndDestroy();
    }

    public void UpdateButtonStatus(string name)
    {
        foreach (var button in Tabs)
        {
            bool chosen = button.Owner.Name == name;
            // The chosen tab is disabled, so it cannot be clicked again while its day is on show.
            button.IsEnabled = !chosen;
            button.Owner.Child("Label").Get<Label>()!.Color = chosen ? ChosenTab : OtherTab;
        }
    }

    public void OnTabClicked(SceneObject sender)
    {
        if (!int.TryParse(sender.Name, out int day))
            return;
        UpdateInfo(day);
        // UpdateInfo marks a tab by the first row's stage_id, and returns before that if the day
        // has no rows. Marking by the clicked name afterwards settles the choice in both cases.
        UpdateButtonStatus(sender.Name);
    }

    public void OnClickUnitDisplaySlot(UnitDisplaySlot slot)
    {
        // Places the hero's details relative to this popup, 90 units lower in z.
        if (BattleTipInfo.ShowHero(slot.characterId, isIllustBook: true).OrNull() is { } details)
            details.Transform.LocalPosition = Transform.LocalPosition + new Vector3(0, 0, -90);
    }

    private IEnumerable<ImageButton> Tabs => tabPanel.GetAllInChildren<ImageButton>(includeInactive: true);
}
