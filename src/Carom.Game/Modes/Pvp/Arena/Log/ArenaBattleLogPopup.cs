/*
 * Requests the battle log once the popup starts and shows the reply as rows. The callback passes
 * the reply through ArenaListReply, turns its entries into ArenaRecord objects and hands them to
 * the grid view, which makes one row for each. The "Empty" caption is visible from the start and
 * goes away only when a reply brings at least one battle.
 */
namespace Carom.Game.Modes;

/// <summary>The player's latest arena battles, attacks and defences, in the server's order.</summary>
public sealed partial class ArenaBattleLogPopup : SingleWindow<ArenaBattleLogPopup>
{
    public ArenaBattleLogGridView gridView = null!;
    public SceneObject empty = null!;
    public readonly List<ArenaRecord> recordList = [];

    public void OnGetArenaUserRecordResult(JsonObject result, string? error)
    {
        // Null covers an error, a missing list and an empty one. Leaving before the clear keeps
        // the earlier records, rows and caption in step with each other.
        if (ArenaListReply.Entries(result, error, "USER_ARENA_RECORD") is not { } entries)
            return;
        recordList.Clear();
        recordList.AddRange(entries.Select(entry => new ArenaRecord(entry)));
        empty.SetActive(false);
        gridView.Init(recordList);
        // Init only adds the rows; this call then lays them out and resets the scroll, so it has
        // to come second.
        gridView.ResetPosition();
    }

    protected override void OnStarted() =>
        StartRoutine(NetworkManager.instance.RequestGetArenaUserRecord(OnGetArenaUserRecordResult));

    [Template(ArenaMainSceneInfoView.BattleLogPath)]
    private static SceneObject Layout()
    {
        // The grid view is created here because the calls below store the grid and the scroll list
        // in its fields. Cells are 96 + 6 = 102 high, so the 440 high list shows a little over
        // four rows.
        var view = new ArenaBattleLogPopup { gridView = new ArenaBattleLogGridView() };
        return Dialog(
                "ArenaBattleLogPopup",
                Text("ARENA_BATTLE_LOG_TITLE"),
                DialogSize.Medium,
                Group(
                    "Content",
                    ScrollList(
                            "List",
                            ItemGrid("Grid", columns: 1, ArenaBattleLogItem.Width, ArenaBattleLogItem.Height + 6)
                                .Out(out view.gridView.grid)
                                .With(view.gridView)
                        )
                        .Size(ArenaBattleLogItem.Width + 20, 440)
                        .Out(out view.gridView.scroll),
                    Caption("Empty", Text("ARENA_BATTLE_LOG_EMPTY")).Width(500).Out(out view.empty)
                ),
                CloseButton(view, nameof(OnClose)).With<BackButtonManager>()
            )
            .With(view)
            .Build();
    }
}
