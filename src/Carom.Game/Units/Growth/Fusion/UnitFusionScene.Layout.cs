/*
 * Builds the node tree of the fusion screen and ties it to a new scene object: filter tabs over
 * the unit list, the fusion stage beside them, and a screen-sized tappable group in front. Layout
 * creates the view before anything else, because the helpers write nodes into its fields through
 * Out and bind handlers to it by name. The order of Filters must equal the numeric order of
 * RARITY_FILTER, since the main class uses that number as an index into the arrays filled here.
 */
namespace Carom.Game.Units;

public sealed partial class UnitFusionScene
{
    private const int Columns = 5;
    private const int VisibleRows = 4;
    private const float StageWidth = 600;
    private const float CatcherFront = 30;

    // Each tab is as wide as its word needs, so that "Common" prints at the size of the other four.
    private static readonly (string Name, string Key, string Handler, float Width)[] Filters =
    [
        (nameof(RARITY_FILTER.ALL), "ALL", nameof(OnClickALL), 90),
        (nameof(RARITY_FILTER.Legend), "LEGEND", nameof(OnClickL), 120),
        (nameof(RARITY_FILTER.Epic), "EPIC", nameof(OnClickE), 100),
        (nameof(RARITY_FILTER.Rare), "RARE", nameof(OnClickR), 100),
        (nameof(RARITY_FILTER.Normal), "NORMAL", nameof(OnClickN), 150),
    ];

    [SceneLayout(SceneNames.UnitFusionScene)]
    private static SceneObject[] Layout()
    {
        var view = new UnitFusionScene();
        var list = UnitInventory.WithNoUnitNote(
            UnitInventory.Panel(out view.unitInventory, Columns, VisibleRows),
            Text("FUSION_NO_HERO"),
            out view.noHeroNote
        );
        var screen = MenuScreen(
            Text("MENU_UNIT_FUSION"),
            Backdrop("Background").Out(out view.bg),
            content:
            [
                Row(
                        "Fusion",
                        Pane("Units", FilterTabs(view), list).Pad(Theme.Gap).Gap(Theme.TightGap),
                        Group("Stage", UnitFusionInfoUI.Layout(out view.unitFusionInfoUI, view)).Size(StageWidth, 548)
                    )
                    .Gap(Theme.Gap)
                    .With(view),
                Group("FusionCollider")
                    .Size(Theme.ScreenWidth, Theme.ScreenHeight)
                    .Tappable()
                    .OnClick(view, nameof(OnClickFusionCollider))
                    .Front(CatcherFront)
                    .Out(out view.fusionCollider),
            ]
        );
        return [screen.Build()];
    }

    /// <summary>
    /// The index from Select chooses the place in filterCheckBoxes and btnLabel, both created with
    /// five places, so a sixth tab needs longer arrays. The tab's node name is the enum member's
    /// name, which RefreashFilterCheckBoxes later compares with the current filter; renaming a node
    /// would leave its tab unchecked.
    /// </summary>
    private static Node FilterTabs(UnitFusionScene view) =>
        RadioGroup(
            Row(
                    "Filters",
                    Filters.Select(
                        (filter, index) =>
                            RadioTab(filter.Name, Text(filter.Key))
                                .Size(filter.Width, Theme.SmallButtonHeight)
                                .OnChange(view, filter.Handler)
                                .Out(out view.filterCheckBoxes[index])
                                .Out(out view.btnLabel[index])
                    )
                )
                .Gap(Theme.TightGap)
        );
}
