/*
 * Builds the one page that four of the quest screen's tabs share, and creates the panel, ladder
 * and countdown components that run it. The out arguments fill their fields while the tree is
 * being composed, so the wiring is complete when the node is returned. MissionScene.Layout calls
 * it and keeps the three references it hands back.
 */
namespace Carom.Game.Economy;

public sealed partial class RegularQuestPanel
{
    private const float ListWidth = 790;
    private const float LadderWidth = 430;
    private const float PageHeight = 470;

    /// <summary>The page of the four regular tabs: the list with its line and countdown, and the ladder beside it.</summary>
    public static Node Layout(out RegularQuestPanel panel, out Label description, out RemainQuestTime countdown)
    {
        var view = panel = new RegularQuestPanel();
        var ladder = new EntireRegularQuestPanel();
        // The timer sits on the RemainTime group, not on the label, because UpdateTime switches
        // the label's object off for achievements while Init starts a countdown only if its own
        // owner is active. On the label itself, one visit to achievements would keep the countdown
        // from coming back.
        var timer = countdown = new RemainQuestTime();
        // RepositionQuestList looks for the ScrollView on the grid's direct parent, so a node put
        // between the two would quietly stop the list from scrolling back.
        var list = Pane(
                "QuestList",
                Row(
                    Body("Desc", out description, "").FillWidth().Align(Pivot.Left),
                    Group("RemainTime", Caption("Label", out timer.label, "").Width(240).Align(Pivot.Right))
                        .With(timer)
                        .Size(250, 30)
                ),
                ScrollList(
                    "Scroll",
                    ItemGrid("Grid", 1, QuestListItem.Width, QuestListItem.Height).Out(out view.QuestListView)
                )
            )
            .Size(ListWidth, PageHeight);
        var entire = Pane(
                "EntireQuest",
                Heading("Title", out ladder.title, "").Width(LadderWidth - 40),
                ScrollList(
                        "LadderScroll",
                        ItemGrid("LadderGrid", 1, EntireRegularQuestListItem.Width, EntireRegularQuestListItem.Height)
                            .Out(out ladder.QuestListView)
                    )
                    .Height(3 * EntireRegularQuestListItem.Height + 16),
                Group(
                        "RewardArea",
                        PrimaryButton(
                                "RewardButton",
                                Text("ENTIRE_QUEST_TAKE"),
                                ladder,
                                nameof(EntireRegularQuestPanel.GetReward)
                            )
                            .Leading(Icon("Gift", "icon_gift", 30))
                            .Pulse()
                            .Out(out ladder.reward_button)
                            .Hidden(),
                        Pill(
                                "Complete",
                                Icon("CompleteIcon", "icon_check", 28).Tint(Theme.Good),
                                Amount("Label", Text("QUEST_DONE"))
                            )
                            .Out(out ladder.complete_mark)
                            .Hidden()
                    )
                    .Size(LadderWidth - 40, Theme.ButtonHeight)
            )
            .Size(LadderWidth, PageHeight)
            .With(ladder)
            .With<EntireQuestPanel>();
        // Initialize and Refresh reach the ladder only through this field and skip it when it is
        // null, so without this line it would stay unfilled with no error.
        view.entireRegularQuestPanel = ladder;
        return Row("RegularQuestPanel", list, entire).Gap(Theme.Gap).With(view);
    }
}
