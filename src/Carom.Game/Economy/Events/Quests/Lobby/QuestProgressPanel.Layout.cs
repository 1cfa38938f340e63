/*
 * Builds the lobby fold-out's node tree and wires it to its behaviours. Layout and Line each
 * create their behaviour first, let the Out calls fill its fields as the nodes are made, and
 * attach it last. The behaviour sits on the outer group while only the Info column is hidden, so
 * opening and closing switches that column and leaves the panel itself active.
 */
namespace Carom.Game.Economy;

public sealed partial class QuestProgressPanel
{
    private const float Width = 440;
    /// <summary>
    /// Two of these columns, 220 for the progress and 140 for the time, need 360 of the 440 less
    /// the padding.
    /// </summary>
    private const float LineHeight = 64;

    /// <summary>The fold-out, closed until its button opens it.</summary>
    public static Node Layout()
    {
        var view = new QuestProgressPanel();
        return Group(
                ObjectName,
                Column(
                        "Info",
                        Heading("Title", Text("MAINMENU_QUEST_PROGRESS_TITLE")),
                        Line(QuestCategory.DAILY_QUEST),
                        Line(QuestCategory.WEEKLY_QUEST),
                        Line(QuestCategory.MONTHLY_QUEST),
                        EntireStoryQuestPanel.Layout(Width - 2 * Theme.Gap).Out(out view.entireStoryQuestPanel)
                    )
                    .Gap(Theme.TightGap)
                    .Pad(Theme.Gap)
                    .Framed("frame_panel", "BG")
                    .Width(Width)
                    .Origin(Pivot.Top)
                    .Zoom(0.6f, 1, 0.2f)
                    .Paused()
                    .Out(out view.questProgressInfo)
                    .Hidden()
            )
            .Origin(Pivot.Top)
            .With(view);
    }

    private static Node Line(QuestCategory category)
    {
        // The category must be set here: left out, each line would keep the default, DAILY_QUEST.
        var button = new QuestProgressButton { questCategory = category };
        return CardRow(
                category.ToString(),
                Amount("Progress", out button.labelProgress, "").Width(220).Align(Pivot.Left),
                Caption("RemainTime", out button.labelRemainTime, "").Width(140).Align(Pivot.Right)
            )
            .Add(AlarmDot("Alarm").Out(out button.goAlarmIcon))
            .Size(Width - 2 * Theme.Gap, LineHeight)
            .Tappable()
            .Pressable()
            .OnClick(button, nameof(QuestProgressButton.OnClickQuestBtn))
            .With(button);
    }
}
