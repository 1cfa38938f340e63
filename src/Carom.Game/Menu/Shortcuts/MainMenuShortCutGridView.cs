using Kind = Carom.Game.Menu.MainMenuShortCutGridItem.Type;

namespace Carom.Game.Menu;

/// <summary>The lobby's tiles for the events and offers of the moment.</summary>
public sealed class MainMenuShortCutGridView : Behaviour
{
    private const float TileWidth = 96;
    private const float TileHeight = 92;
    private const int TilesPerColumn = 4;
    private const string PedlarsPlace = "PedlarsPlace";

    public UIGridMod secondGrid = null!;

    private UIGridMod grid = null!;

    private static bool HasStripEvent =>
        UserDB.instance._straightLoginEvent.eventinfo is not null
        || UserDB.instance.GetCouponEvent().Count > 0
        || EventRewardMgr.IsMonsterHuntingEvent()
        || EventRewardMgr.loginRewardEventInfo is not null
        || UserDB.instance.customevent is { enableEvent: true };

    public static Node Layout()
    {
        var view = new MainMenuShortCutGridView();
        return Row(
                "EventGrid",
                TileColumn("SecondGrid").Out(out view.secondGrid),
                TileColumn("FirstGrid").Out(out view.grid).With(view)
            )
            .Gap(0);
    }

    public void Initialize(MainMenu lobby)
    {
        foreach (var tile in grid.Transform.Concat(secondGrid.Transform).ToList())
            tile.Owner.DestroyNow();

        // The event bar holds the login-reward and attendance buttons, so that they are not placed twice.
        var bar =
            GameDB.instance.GetBalanceSettingValue("mainmenu_event_btn_enable") == 1 && HasStripEvent
                ? Add(grid, Eventslide.TemplatePath).OrNull()
                : null;
        bar.OrNull()?.Get<Eventslide>()?.Init(lobby);
        Add(grid, NoticeBtn.TemplatePath);
        if (OpeningLottoBtn.IsOpen)
            Add(secondGrid, OpeningLottoBtn.TemplatePath);
        if (UserDB.instance.selectiveSummonInfo.enable && MenuRoutes.IsSelectiveSummonRunning)
            AddTile(
                secondGrid,
                MainMenuShortCutGridItem.SelectiveSummonPath,
                Kind._7_SelectiveSummon
            ).Transform.LocalPosition += new Vector3(0, -80, 0);
        if (EventRewardMgr.HasCommonPopupEvent(checkTutorial: false, checkUsePopup: true))
            AddTile(grid, MainMenuShortCutGridItem.CommonEventPath, Kind._8_CommonEvent);
        // The heroes in training have a tile of their own while any trains, marked when one has finished.
        if (UserDB.instance.GetTrainingCount() > 0)
            AddTile(grid, MainMenuShortCutGridItem.TemplatePath, Kind._2_TrainingUnit)
                .SetNewMark(UserDB.instance.GetCountCompletedTraining() > 0);
        // The wheel's tile stands in the second column, where the pedlar beside the grid stays clear of it; a day that
        // gives no spin has no wheel to show.
        if (GameDB.instance.GetBalanceSettingValue("roulette_count") > 0)
            Add(secondGrid, RoulletteAlram.TemplatePath);
        if (EventRewardMgr.newbieRewardInfo is not null)
            Add(grid, NewbieRewardAlram.TemplatePath);
        if (bar == null && EventRewardMgr.loginRewardEventInfo is not null)
            Add(grid, LoginRewardEventBtn.TemplatePath);
        if (bar == null && UserDB.instance._straightLoginEvent.eventinfo is not null)
            Add(grid, AttendEvent.TemplatePath);
        KeepThePedlarsPlace();
        grid.Reposition();
        secondGrid.Reposition();
        SpreadNames();
    }

    /// <summary>
    /// The tiles' names reach past their tiles where the words beside them leave room: "Moonlight Pass", alone in its
    /// row, was drawn at four fifths of its size to hold the tile's width. None reaches past the right edge of the
    /// columns, which stand by the screen's.
    /// </summary>
    internal void SpreadNames()
    {
        // Measured about this column's first cell, the right-hand column, whose tiles stand centred on it.
        var words = Owner.Transform.Root.Owner.GetAllInChildren<Label>().Where(label => label.Text.Length > 0).ToList();
        foreach (var tile in Owner.Transform.Parent!.Owner.GetAllInChildren<MainMenuShortCutGridItem>())
            tile.SpreadName(Owner.Transform, words, TileWidth / 2);
    }

    /// <summary>
    /// A first column of more than four tiles wraps into the pedlar's column beside the grid, whose top cell the
    /// pedlar's button holds: a blank cell keeps that place, so the fifth tile stands under the pedlar. (The second
    /// column wraps one further, onto the quest panel's corner.) Four to a column keep the pedlar's column, which
    /// reaches down among the team, clear in most lobbies.
    /// </summary>
    private void KeepThePedlarsPlace()
    {
        if (grid.Transform.Count(tile => tile.Owner.ActiveSelf) <= TilesPerColumn)
            return;
        var place = new SceneObject(PedlarsPlace);
        place.Transform.SetParent(grid.Transform, keepWorldPlace: false);
        place.Transform.SiblingIndex = TilesPerColumn;
    }

    internal void ShowMonthCard(int productId)
    {
        secondGrid.Transform.Find(nameof(Kind._5_MonthCard))?.Owner.DestroyNow();
        AddTile(secondGrid, MainMenuShortCutGridItem.TemplatePath, Kind._5_MonthCard)
            .SetMonthlyCardProductInfo(productId);
        secondGrid.Reposition();
        SpreadNames();
    }

    private static Node TileColumn(string name) =>
        Socket(name, TileWidth, TileHeight)
            .With<UIGridMod>(column =>
                (column.arrangement, column.cellWidth, column.cellHeight, column.maxPerLine) = (
                    CellArranger.Arrangement.Vertical,
                    -2 * TileWidth,
                    TileHeight,
                    TilesPerColumn
                )
            );

    /// <summary>A button whose template is not there adds nothing.</summary>
    private static SceneObject? Add(UIGridMod column, string templatePath) =>
        Resources.Contains(templatePath)
            ? CommonTools.AddChild(column.Owner, Resources.Require<SceneObject>(templatePath))
            : null;

    private static MainMenuShortCutGridItem AddTile(UIGridMod column, string templatePath, Kind kind)
    {
        var tile = CommonTools.AddChild<MainMenuShortCutGridItem>(column.Owner, templatePath);
        tile.Name = kind.ToString();
        tile.Initialize(kind);
        tile.EnableButton(true);
        return tile;
    }
}
