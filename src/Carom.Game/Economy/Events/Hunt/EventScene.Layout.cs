/*
 * Builds the monster-hunting screen and binds its controls to a single EventScene view. The view
 * sits on the "Hunt" column, and its OnStarted asks the server for the player's progress. InitUI
 * then writes that reply into the label and panels bound here. Until it runs the time-left label
 * is empty, and a failed request leaves it so.
 */
namespace Carom.Game.Economy;

public sealed partial class EventScene
{
    /// <summary>
    /// Each group pane takes this size, and the header row is made as wide as the panes together: 3
    /// * 360 = 1080, plus the two gaps between three panes. A change of GroupCount also changes the
    /// number of gaps.
    /// </summary>
    internal const float PanelWidth = 360;
    internal const float PanelHeight = 430;

    [SceneLayout(SceneNames.EventScene)]
    private static SceneObject[] Layout()
    {
        // Made before the tree, since the out arguments fill its fields while the nodes are
        // described. Panel g lands at index g, the same index InitUI uses to match it with the
        // event's group.
        var view = new EventScene();
        var screen = MenuScreen(
            Text("MONSTER_HUNT_TITLE"),
            Backdrop("Background").Out(out view.bg),
            content:
            [
                Column(
                        "Hunt",
                        Row(
                                RegionButton(),
                                Caption("Title", Text("MONSTER_HUNT_DESC")).Lines(2).Width(480).Align(Pivot.Left),
                                Spacer(),
                                Pill(
                                    "EndDate",
                                    Icon("icon_clock", 30),
                                    Amount("Label", out view.eventEndDateLabel, "").Width(200)
                                ),
                                // In the row beside the time left, not pinned over its end as on a dialog's corner.
                                IconButton("CloseButton", "icon_close", view, nameof(OnBack), ButtonLook.Danger)
                                    .Size(56)
                                    .With<BackButtonManager>()
                            )
                            .Width(PanelWidth * GroupCount + 2 * Theme.Gap),
                        Row(
                                "Groups",
                                Repeat(
                                    GroupCount,
                                    g => MonsterHuntingGroupPanel.Layout(g).Out(out view.monsterHuntingGroupPanel[g])
                                )
                            )
                            .Gap(Theme.Gap)
                    )
                    .Gap(Theme.Gap)
                    .With(view),
                Anchored("Anchor - Right", Pivot.Right, Embed("BenefitBtn", Benefitslide.TemplatePath))
                    .Pad(0, 0, Theme.Margin, 0)
                    .Front(10),
            ]
        );
        return [screen.Build()];
    }

    /// <summary>The way to the event dungeons, where the hunted monsters are met.</summary>
    private static Node RegionButton()
    {
        // One object is both the button's click target and the behaviour attached to it.
        var region = new EventRegionButton();
        return SecondaryButton(
                "EventRegionButton",
                Text("EVENT_REGION_BUTTON"),
                region,
                nameof(EventRegionButton.OnClick)
            )
            .Small()
            .With(region);
    }
}
