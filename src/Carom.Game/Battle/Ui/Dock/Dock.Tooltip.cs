/*
 * Shows, scrolls and fades the skill tooltip. UpdateTooltip chooses between showing and hiding
 * when an icon is pressed, and ScrollSkillTooltip then advances a long description on each update.
 * FindTooltipParts must have run first, which OnAwake sees to.
 */
namespace Carom.Game.Battle;

/// <remarks>The tooltip of the pressed icon's skill. A description too long for it runs through like a ticker.</remarks>
public partial class Dock
{
    private const float TickerSpeed = 100;

    public Transform tooltipTransform = null!;
    public float toolTipWaitSec = 1.2f;

    private TweenAlpha[] tooltipTweens = [];
    private Vector3 scrolldesclabelInitPos;
    private bool scrolldesc;
    private float scrollupdatex;
    private float toolTipElapsed;

    private Label scrolldesclabel { get; set; } = null!;
    private Panel uiPanel { get; set; } = null!;

    private float DescriptionWidth => CommonTools.GetLabelTextPixelScale(scrolldesclabel).X;

    public virtual void UpdateTooltip(bool tooltipChanged)
    {
        if (lastPressedDockIcon.OrNull()?.state == DockIcon.State.EmptyIcon)
            StartRoutine(nameof(HideSkillTooptip));
        else if (tooltipChanged)
            ShowSkillTooltip();
    }

    public virtual void ShowSkillTooltip()
    {
        // A hide still waiting out its second would switch off the tooltip now being shown. Its
        // fades are stopped too and full opacity is restored.
        StopRoutine(nameof(HideSkillTooptip));
        foreach (var fade in tooltipTweens)
            (fade.Enabled, fade.Alpha) = (false, 1);
        scrolldesclabel.Transform.LocalPosition = scrolldesclabelInitPos;
        (scrolldesc, scrollupdatex) = (DescriptionWidth > uiPanel.ClipSize.X, scrolldesclabelInitPos.X);
    }

    public virtual void ScrollSkillTooltip(bool tooltipChanged)
    {
        if (!scrolldesc || !tooltipTransform.Owner.ActiveSelf)
            return;
        // A changed tooltip starts the wait anew, so its beginning can be read before it moves.
        // Real time keeps the pace independent of the game's speed.
        toolTipElapsed = tooltipChanged ? 0 : toolTipElapsed + Time.RealDelta;
        if (toolTipElapsed < toolTipWaitSec)
            return;
        scrollupdatex -= TickerSpeed * Time.RealDelta;
        // Once the text's right end has passed the starting point, it re-enters from half the clip
        // width. Starting at -280 with a width of 700 and a clip of 560, it runs to -980 in about
        // seven seconds, then jumps to 280.
        if (scrolldesclabelInitPos.X > DescriptionWidth + scrollupdatex)
            scrollupdatex = uiPanel.ClipSize.X / 2;
        scrolldesclabel.Transform.LocalPosition = scrolldesclabelInitPos.WithX(scrollupdatex);
    }

    public virtual IEnumerator HideSkillTooptip()
    {
        // An empty icon asks for this on every update, so a fade already running is left alone
        // instead of being restarted.
        if (!tooltipTransform.Owner.ActiveSelf || tooltipTweens[0].Enabled)
            yield break;
        foreach (var fade in tooltipTweens)
            CommonTools.TweenReplay(fade);
        yield return WaitFor.Seconds(1);
        tooltipTransform.Owner.SetActive(false);
        scrolldesc = false;
    }

    private void FindTooltipParts()
    {
        // OnAwake can run more than once. Reading the label again after it has scrolled would take
        // a shifted position for its starting point.
        if (scrolldesclabel != null)
            return;
        var tooltip = tooltipTransform.Owner;
        scrolldesclabel = tooltip.Child<Label>("DescObj/LabelDesc");
        scrolldesclabelInitPos = scrolldesclabel.Transform.LocalPosition;
        uiPanel = tooltip.Child<Panel>("DescObj");
        tooltipTweens = [tooltip.Get<TweenAlpha>()!, uiPanel.Get<TweenAlpha>()!];
    }
}
