/*
 * Shows the enemies of up to three rounds beside the player's line-up before a battle. Each Show
 * method calls Bind, which opens the window or reuses the open one, then turns its mode's data
 * into a title and a list of RoundLineUp for ArrangeRounds to draw. BuildRows has to run once
 * before ArrangeRounds, and Bind sees to that. The window starts no battle itself: the start and
 * close buttons send messages to the owner given in the latest Show call.
 */
using GameMode = Carom.Game.Battle.BattleSetupInfo.GameMode;

namespace Carom.Game.Modes;

/// <summary>
/// The last look at the team before a battle fought alone: the enemies of each round beside the line-up. Its start
/// button sends "OnStartButtonClick" to the screen that opened it, which starts the battle its own way.
/// </summary>
public sealed partial class InfinityTowerUnitSelect : SingleWindow<InfinityTowerUnitSelect>
{
    public const float roundRowHeight = 140;
    /// <summary>
    /// Used both for the width of a row's slot group, 4 * 113 = 452, and for the stride between
    /// slots, so the two stay in step.
    /// </summary>
    public const float roundCharacterWidth = 113;
    private const string TemplatePath = "Prefabs/InfinityTowerUnitSelect";
    /// <summary>
    /// Sets the height of the rounds' group, 3 * 140 = 420, as well as the number of rows made;
    /// rounds beyond it are not drawn.
    /// </summary>
    private const int RoundRows = 3;

    /// <summary>
    /// Sent to the owner with the start message; -1 until a Show call sets it.
    /// </summary>
    public int selectedLevel = -1;

    private UnitArrangeUI unitArrangeUi = null!;
    private UnitArrangeBeforeBattle unitArrangeBeforeBattle = null!;
    private InfinityTowerRound templateRow = null!;
    private InfinityTowerRound[]? roundUiS;
    private SceneObject enemyPanel = null!;
    private FoldingColumn? roundColumn;
    private Label titleLabel = null!;
    private Label ticketLabel = null!;
    private SceneObject? owner;

    /// <summary>A level of the tower. The tickets are the tower's to show.</summary>
    public static bool Show(SceneObject owner, int level, int availableTicket, int totalTicket)
    {
        var panel = Bind(owner);
        StageMap.TellTutorial(TutorialData.ClearCheckTiming.OpenInfinityTowerUnitSelect);
        if (GameDB.instance.infinityTowerInfo[level] is not { } info)
        {
            CommonTools.LogError($"There is no {level}-th level in infinityTowerInfo.");
            return false;
        }
        panel.selectedLevel = level;
        panel.titleLabel.Text = Localization.LocalizeFormat("INFINITY_TOWER_COM_TEAM_TITLE", level);
        panel.ticketLabel.Text = Localization.Localize("INFINITY_TOWER_START_BATTLE");
        // OfType drops null entries, so a gap in round_list shortens the list and does not leave a
        // blank row between rounds.
        panel.ArrangeRounds(
            [
                .. info
                    .round_list.OfType<GameDB.GameInfinityTowerRoundInfo>()
                    .Select(round => RoundLineUp.Of(round, round.ai_power)),
            ],
            GameMode.InfinityTower
        );
        return true;
    }

    /// <summary>A stage of the other modes fought alone.</summary>
    /// <returns>False when the mode's data for the stage is missing.</returns>
    public static bool Show(SceneObject owner, long regionId, int baseId, GameMode mode)
    {
        var panel = Bind(owner);
        var tables = GameDB.instance;
        // An arm matches only when its table has the stage, so missing data falls through to the
        // null pair. The guild siege pattern also asks for at least one round, since the title
        // comes from the first.
        var (title, rounds) = mode switch
        {
            GameMode.Dungeon when tables.GetDungeonStageInfo((int)regionId, baseId) is { } stage => (
                $"{Localization.Localize("DUNGEONSTAGE_TEXT")} {baseId}",
                [RoundLineUp.Of(stage)]
            ),
            GameMode.EventDungeonSingle
                when UserDB.instance.GetEventDungeon(regionId) is { } dungeon
                    && tables.GetPvEBaseInfo(baseId) is { } stage => (
                dungeon.displayName,
                [RoundLineUp.Of(stage, dungeon)]
            ),
            GameMode.AdventSingle when tables.adventDungeonInfo.GetAdventInfo(baseId) is { } advent => (
                advent.sub_name,
                advent.round_list.ConvertAll(round => RoundLineUp.Of(round, round.ai_power))
            ),
            GameMode.GuildDungeon when tables.GetGuildSiegeStageInfo((int)regionId) is [var first, ..] siege => (
                first.name,
                siege.ConvertAll(round => RoundLineUp.Of(round, round.ai_power))
            ),
            GameMode.WeekDungeon when tables.GetPvEBaseInfo(baseId) is { } stage => (
                stage.name,
                [RoundLineUp.Of(stage)]
            ),
            _ => ((string?)null, (List<RoundLineUp>?)null),
        };
        // Missing data gives false for GuildDungeon and AdventSingle only. The other modes return
        // true here, with no title, caption or rounds set by this call.
        if (rounds is null)
            return mode is not (GameMode.GuildDungeon or GameMode.AdventSingle);

        // These two modes hand the stage id back through the start message; the others leave
        // selectedLevel as it stood.
        if (mode is GameMode.EventDungeonSingle or GameMode.WeekDungeon)
            panel.selectedLevel = baseId;
        panel.titleLabel.Text = title!;
        panel.ticketLabel.Text = Localization.Localize("PVEUI_STARTBATTLE");
        panel.ArrangeRounds(rounds, mode);
        return true;
    }

    private static InfinityTowerUnitSelect Bind(SceneObject owner)
    {
        // An open panel is bound to the new level rather than opened again.
        var panel =
            instance.OrNull()
            ?? CommonTools.AddChild<InfinityTowerUnitSelect>(
                CommonTools.PopupParent(),
                TemplatePath,
                applyChildTransfrom: true
            );
        panel.owner = owner;
        // Rows that exist mark a reused window, which needs only its line-up refreshed. Building
        // again would add a second set of copies.
        if (panel.roundUiS != null)
            panel.unitArrangeUi.Refresh();
        else
            panel.BuildRows();
        panel.Owner.SetActive(true);
        return panel;
    }

    private static bool IsEventBossMode(GameMode mode) =>
        mode
            is GameMode.EventDungeonSingle
                or GameMode.AdventSingle
                or GameMode.AdventMulti
                or GameMode.EventDungeonMulti;

    private void BuildRows()
    {
        // The slots are built before the row is copied, so that the copies come from a row that
        // has all four; InfinityTowerRound.Show refuses a row with none. Centred on zero, they
        // stand at -169.5, -56.5, 56.5 and 169.5.
        templateRow.Build(InfinityTowerRound.Slots, Vector3.Zero, new(roundCharacterWidth, 0, 0));
        var start = templateRow.Owner.Transform.LocalPosition;
        roundUiS = new InfinityTowerRound[RoundRows];
        for (var index = 0; index < RoundRows; index++)
        {
            var row =
                index == 0
                    ? templateRow
                    : CommonTools
                        .AddChild(templateRow.Owner.Transform.Parent!.Owner, templateRow.Owner)
                        .Get<InfinityTowerRound>()!;
            row.Owner.Name = $"{index}_round";
            // With the template at y 150, the rows stand at 150, 10 and -130. The start was read
            // before the loop, so row 0 stays where it was.
            row.Owner.Transform.LocalPosition = start - new Vector3(0, roundRowHeight * index, 0);
            roundUiS[index] = row;
        }
        // The rows are placed by code, so their column is made here: a hidden row gives up its stride.
        roundColumn = templateRow.Owner.Transform.Parent!.Owner.GetOrAdd<FoldingColumn>();
        roundColumn.Parts = [.. roundUiS.Select(row => row.Transform)];
        roundColumn.Rooms = [.. roundUiS.Select(_ => roundRowHeight)];
        // What the stride leaves beyond a row's own height: 140 - 124 = 16.
        roundColumn.Gap = roundRowHeight - InfinityTowerRound.Height;
    }

    /// <summary>
    /// Draws one row for each round and hides the rest. In an event boss mode the last row shown
    /// goes through ShowWithAiCharacter, which may put the event's boss in the leader's place. With
    /// two AdventSingle rounds, row 0 is drawn plainly, row 1 takes the boss path and row 2 is
    /// hidden; an empty list hides all three.
    /// </summary>
    private void ArrangeRounds(List<RoundLineUp> rounds, GameMode mode)
    {
        var shown = Math.Min(rounds.Count, RoundRows);
        for (var index = 0; index < RoundRows; index++)
        {
            var row = roundUiS![index];
            if (index >= shown)
                row.Hide();
            else if (index == shown - 1 && IsEventBossMode(mode))
                row.ShowWithAiCharacter(index, rounds[index]);
            else
                row.Show(index, rounds[index]);
        }
        // The rounds' column is laid before the panel around it, so that the outer layout follows
        // the rows now shown or hidden.
        roundColumn!.Lay();
        enemyPanel.Get<FoldingColumn>()!.Lay();
    }

    /// <summary>
    /// Without an owner nothing is sent. The window stays open after the click, so closing it is
    /// left to whoever handles the message.
    /// </summary>
    private void OnStartButtonClick() => owner.OrNull()?.Send(nameof(OnStartButtonClick), selectedLevel);

    private void OnCloseButtonClick()
    {
        // The owner is told before the window is destroyed, so its handler runs while the window
        // is still there.
        owner.OrNull()?.Send(nameof(OnCloseButtonClick));
        Owner.Destroy();
    }

    private void OnArrangeButtonClick() => unitArrangeBeforeBattle.ShowUnitInventory();
}
