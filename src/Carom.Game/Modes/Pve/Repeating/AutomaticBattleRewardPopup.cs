namespace Carom.Game.Modes;

/// <summary>Lists everything that a run of battles has collected.</summary>
public sealed class AutomaticBattleRewardPopup : Behaviour
{
    public const string TemplatePath = "Prefabs/UI/AutomaticBattleRewardPopup";

    private const float CellWidth = 344;
    private const float CellHeight = 112;

    /// <summary>A short run fills these; a longer one scrolls, rather than leaving most of a tall list empty.</summary>
    private const int VisibleRows = 2;

    /// <summary>The rows and the faded ends above and below them, so that the rows that show fit without scrolling.</summary>
    private const float ListHeight = VisibleRows * CellHeight + 2 * Vocabulary.ListFade + 4;

    private SceneObject noReward = null!;
    private Grid grid = null!;
    private Panel rewardWindow = null!;
    private SceneObject secondRow = null!;
    private Label desc = null!;
    private Sprite blackBG = null!;
    private Action<bool>? closeDelegator;

    public void Init(bool enableblack, Action<bool>? onClose)
    {
        blackBG.Enabled = enableblack;
        closeDelegator = onClose;
    }

    public void Close()
    {
        closeDelegator?.Invoke(true);
        Owner.Destroy();
    }

    protected override void OnStarted()
    {
        var run = UserDB.instance.autoMaticBattle;
        desc.Text = Localization.LocalizeFormat("AUTOMATIC_BATTLE_POPUP_DESC", run.current_count);
        noReward.SetActive(run.rewardlist.Count == 0);
        foreach (var (type, value, count) in run.ShownRewards)
            CommonTools
                .AddChild<AutomaticBattleRewardItem>(grid.Owner, AutomaticBattleRewardItem.TemplatePath)
                .Init(type, value, count);
        grid.Reposition();
        // The rewards of one row close the popup up under them, rather than leave the second row's room empty.
        if (run.ShownRewards.Count() > grid.MaxPerLine)
        {
            secondRow.SetActive(true);
            return;
        }
        rewardWindow.ClipSize -= Vector2.UnitY * CellHeight;
        rewardWindow.ClipCenter += Vector2.UnitY * CellHeight / 2;
    }

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new AutomaticBattleRewardPopup();
        return Dialog<Label>(
                "AutomaticBattleRewardPopup",
                Text("REPEAT_REWARDS"),
                titleLabel: out _,
                frame: out _,
                shade: out view.blackBG,
                DialogSize.Medium,
                Body("Desc", out view.desc).FillWidth(),
                Group(
                        "RewardRoom",
                        // The list hangs from the top of its rows' room, which gives up its second row when one will do.
                        Column(
                                "RewardRows",
                                Group("FirstRow").Size(2 * CellWidth + 4, ListHeight - CellHeight),
                                Group("SecondRow").Size(2 * CellWidth + 4, CellHeight).Folded().Out(out view.secondRow),
                                ScrollList(
                                        "Rewards",
                                        ItemGrid("Grid", columns: 2, CellWidth, CellHeight)
                                            // A lone reward, and one alone in the last row, stands in the middle, not in the left column alone.
                                            .With<Grid>(grid => grid.CentersShortLine = true)
                                            .Out(out view.grid)
                                    )
                                    .Size(2 * CellWidth + 4, ListHeight)
                                    .Pin(Pivot.Top)
                                    .Out(out view.rewardWindow)
                            )
                            .Gap(0),
                        Caption("NoReward", Text("REPEAT_NO_REWARD")).Out(out view.noReward)
                    )
                    .Snug(),
                PrimaryButton("CloseButton", Text("CLOSE"), view, nameof(Close)).With<BackButtonManager>()
            )
            .With(view)
            .Build();
    }
}
