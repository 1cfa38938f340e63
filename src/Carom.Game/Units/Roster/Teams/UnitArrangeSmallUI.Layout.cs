namespace Carom.Game.Units;

public sealed partial class UnitArrangeSmallUI
{
    private const int Columns = 5;

    // Three rows and the buttons under them end about where the team board beside them does. Four rows with the
    // buttons under both stood so tall that the ribbon and close button lay over the top bar's purse.
    private const int VisibleRows = 3;
    private const float BoardWidth = 450;

    [Template(TemplatePath)]
    private static SceneObject SmallLayout() => Layout("UnitArrangeSmallUI", Text("POPUP_OK"));

    /// <summary>The battle's ready phase: the team changes before the battle begins.</summary>
    [Template("Prefabs/UnitArrangeBackendUI")]
    private static SceneObject BackendLayout() => Layout("UnitArrangeBackendUI", Text("READY_START"));

    private static SceneObject Layout(string name, Words start)
    {
        var view = new UnitArrangeSmallUI();
        var list = UnitInventory.Panel(out view.unitInventory, Columns, VisibleRows);
        return Dialog(
                name,
                Text("UNIT_ARRANGE"),
                DialogSize.Large,
                // The team screen's own board, whose cards name their heroes, and not reduced cards of its own: the
                // arrangement manager works through a board of that kind.
                Row(
                        "Contents",
                        UnitArrangeUI.Board("UnitArrangeUI", out var board).Width(BoardWidth),
                        Column(
                            "Side",
                            list,
                            Row(
                                    "ButtonPanel",
                                    PlainButton("CloseButton", Text("POPUP_CANCEL"), view, nameof(OnCloseButtonClick))
                                        .With<BackButtonManager>(),
                                    PrimaryButton("StartButton", start, view, nameof(OnStartButtonClick))
                                )
                                .Gap(Theme.Gap)
                                .Out(out view.buttonPanel)
                        )
                    )
                    .Gap(Theme.Gap)
                    .Items(Pivot.Top)
            )
            .With(view)
            .With<UnitArrangeManager>(manager =>
                (manager.unitInventory, manager.unitArrangeUI) = (view.unitInventory, board)
            )
            .Build();
    }
}
