/*
 * Shows a pill that counts down to the end of the server's current month and explains itself when
 * tapped. Layout builds the pill and links the label to its background, and OnFrame then rewrites
 * the text and fits the width.
 */
namespace Carom.Game.Modes;

/// <summary>How long until the month's conquests are forgotten and their first prizes can be won again.</summary>
public sealed class DungeonResetInfo : Behaviour
{
    private Label labelRemainTime = null!;
    private BackgroundSizeSetup backSetup = null!;
    private Sprite background = null!;
    private string strResetInfo = "";

    public static Node Layout(string name, out DungeonResetInfo countdown)
    {
        // One object is both the out result and the click target. WhenBuilt reads the captured
        // label and sprite from it, which the out arguments have set by then.
        var view = countdown = new DungeonResetInfo();
        return Group(
                name,
                Image("BG", out view.background, "frame_pill").Size(420, 44),
                Caption("Label", out view.labelRemainTime).Width(520)
            )
            .Size(420, 44)
            .Tappable()
            .OnClick(view, nameof(OnClickDungeonResetInfo))
            .With(out view.backSetup, setup => setup.fMarginSize = 48)
            .WhenBuilt(_ => (view.backSetup.label, view.backSetup.sprite) = (view.labelRemainTime, view.background))
            .With(view);
    }

    /// <summary>Days while a whole one is left, then hours.</summary>
    public static string RemainText(DateTime now)
    {
        // At noon on 29 April, 1 day and 11:59:59 remain, so it shows 1 day; at noon on the 30th
        // it shows 11 hours. Parts are cut off, not rounded, so the last hour reads 0.
        var end = new DateTime(now.Year, now.Month, DateTime.DaysInMonth(now.Year, now.Month), 23, 59, 59);
        var span = end - now;
        return span.Days >= 1
            ? Localization.LocalizeFormat("HOWLONG_DAY", span.Days)
            : Localization.LocalizeFormat("HOWLONG_TIME", span.Hours);
    }

    public void OnClickDungeonResetInfo() =>
        CommonTools.MessageBox(Localization.Localize("DUNGEON_RESETINFO_POPUP_MESSAGE"));

    protected override void OnStarted()
    {
        strResetInfo = Localization.Localize("DUNGEON_RESETINFO_LABEL");
    }

    protected override void OnFrame()
    {
        // The text is set before the width, as the background is sized from this label.
        labelRemainTime.Text = $"{strResetInfo}  [FA963C]{RemainText(TimeTool.ServerNow)}";
        backSetup.SetBackgroundWidth();
    }
}
