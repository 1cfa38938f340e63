/*
 * Builds the arena lobby's two root objects: one that carries the scene component, and the screen
 * with the info panel, the rivals pane and the action buttons. The component is created first, and
 * the builder calls fill its widget fields, which the other parts of the class then use to show
 * data and switch panels. Buttons are bound to the component's methods by name. The rivals grid
 * starts without rows, and RefreshOppUserList adds them after a search.
 */
namespace Carom.Game.Modes;

public sealed partial class ArenaMainScene
{
    /// <summary>
    /// With the 12 added in the grid, three columns take 3 × 256 = 768, enough for the three rivals
    /// that ShownRivals allows in a single row. A change to either number has to be checked against
    /// the width that the info panel leaves.
    /// </summary>
    public const float RivalWidth = 244;
    public const float RivalHeight = 392;
    private const float InfoWidth = 430;

    [SceneLayout(SceneNames.ArenaMainScene)]
    private static SceneObject[] Layout()
    {
        var view = new ArenaMainScene();
        // The info panel's own Layout stores its component in the scene's field and receives the
        // scene component, so the view must be created before this call.
        var info = ArenaMainSceneInfoView.Layout(out view.arenaMainSceneInfoView, view).Width(InfoWidth).FillHeight();
        // The points gauge is a component of its own: the pill's label is stored in it first, and
        // With then attaches it to that pill.
        var gauge = new ArenaPointGauge();
        // The title and the first place's text share one 380 by 56 header, and the latter starts
        // hidden. ShowFirstPlace switches between them, so that one shows at a time, and hides the
        // explore button along with the title. The whole pane is kept in oppUserPanel because
        // opening the ready popup turns it off and closing the popup turns it on again.
        var rivals = Pane(
                "OppUserPanel",
                Row(
                        Group(
                                "Header",
                                Group("PanelTitle", Heading("Title", Text("ARENA_RIVALS")).Width(380))
                                    .Out(out view.panelTitle),
                                Group(
                                        "Panel1stUser",
                                        Paragraph("Label", out view.panel_1stUserLabel)
                                            .Lines(2)
                                            .Width(380)
                                            .Tint(Theme.Gold)
                                    )
                                    .Hidden()
                                    .Out(out view.panel_1stUser)
                            )
                            .Size(380, 56),
                        Spacer(),
                        // The button, the points and the count of challenges do not fit the pane's width in one row.
                        Column(
                                Row(
                                        SecondaryButton(
                                                "ExploreButton",
                                                Text("ARENA_EXPLORE"),
                                                view,
                                                nameof(OnExploreButtonClick)
                                            )
                                            .Small()
                                            .Out(out view.exploreButton),
                                        Pill(
                                                "ArenaPoint",
                                                Icon("arena_point", Theme.SmallIcon),
                                                Amount("Label", out gauge._labelArenaPoint).Width(90).Align(Pivot.Right)
                                            )
                                            .With(gauge)
                                    )
                                    .Gap(Theme.Gap),
                                Caption("RemainChallengeCount", out view.remainChallengeCountLabel)
                                    .Width(300)
                                    .Align(Pivot.Right)
                            )
                            .Items(Pivot.Right)
                            .Gap(Theme.TightGap)
                    )
                    .FillWidth()
                    .Gap(Theme.Gap),
                ItemGrid("Grid", columns: 3, RivalWidth + 12, RivalHeight).Out(out view.oppUserListGrid)
            )
            .Gap(Theme.Gap)
            .FillWidth()
            .FillHeight()
            .Out(out view.oppUserPanel);
        // The backdrop gets its texture later, in Begin. The shop button is kept in a field
        // because OnWake shows it only when the balance setting arena_shop_enabled is 1.
        var screen = MenuScreen(
            Text("ARENA_TITLE"),
            Backdrop("Background").Out(out view.bg),
            content: [Row(info, rivals).Gap(Theme.Gap).Fill()],
            actions:
            [
                SecondaryButton("ArenaShopButton", Text("ARENA_SHOP"), view, nameof(OnArenaShopButtonClick))
                    .Out(out view.arenaShop),
                PrimaryButton(
                    "DefenseTeamButton",
                    Text("ARENA_DEFENSE_TEAM"),
                    view,
                    nameof(OnArenaDefenseUnitBtnClick)
                ),
            ]
        );
        // The component sits on an object of its own, named ObjectName, because other arena
        // widgets find it by that name to send their messages. It is a root beside the screen, not
        // a child of it.
        return [Group(ObjectName).With(view).Build(), screen.Build()];
    }
}
