namespace Carom.Game.Ui;

/// <summary>
/// Fades its node out while a passing corner banner, a <see cref="StandingNotice"/>, the open hero drawer or the
/// guild's buff box lies over it, and in again once it has gone, so that their words never stand on top of other words
/// that go on showing beneath them. Where asked, it fades under a lesson's arrow too.
/// </summary>
public sealed class GivesWayToBanners : Behaviour
{
    private const float FadeSeconds = 0.2f;

    /// <summary>
    /// Whether it also fades under a lesson's arrow: the lobby's chat line, which the arrow pointing down at Weapons
    /// lies over wherever it points from, since beside the button it would hide the next buttons' names.
    /// </summary>
    public bool underGuideArrows;

    [Transient]
    private Panel panel = null!;

    protected override void OnWake() => panel = Owner.GetOrAdd<Panel>();

    protected override void OnFrame()
    {
        var target =
            CornerToast.AnyOver(Transform)
            || StandingNotice.AnyOver(Transform)
            || UnitSlideMenu.AnyOpenOver(Transform)
            || GuildBuffDisp.AnyShownOver(Transform)
            || (underGuideArrows && GuidePointer.AnyOver(Transform))
                ? 0f
                : 1f;
        if (panel.Alpha == target)
            return;
        var step = Time.RealDelta / FadeSeconds;
        panel.Alpha =
            target > panel.Alpha ? MathF.Min(target, panel.Alpha + step) : MathF.Max(target, panel.Alpha - step);
    }
}
