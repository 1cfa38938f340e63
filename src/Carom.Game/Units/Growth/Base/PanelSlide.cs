namespace Carom.Game.Units;

/// <summary>Slides the top bar and the two side panels of a growth screen away while a result shows, and back.</summary>
internal static class PanelSlide
{
    private const float TopBarOutY = 78;
    private const float Seconds = 0.3f;

    public static void Out(SceneObject top, SceneObject left, SceneObject right, Vector3[] path)
    {
        if (TopBar(top).OrNull() is { } bar)
        {
            // The bar's own tween slides it in from above onto a rest that need not be the anchor's top: it rises by
            // the height from where it stands, and its way back ends there rather than where it once slid in from.
            bar.from = bar.Transform.LocalPosition;
            bar.to = bar.Transform.LocalPosition with { Y = TopBarOutY + bar.Transform.LocalPosition.Y };
            CommonTools.TweenReplay(bar);
            if (bar.GetInChildren<TopSlideMenu>() is { isClose: false } menu)
                menu.Owner.Send("LoadMenuList");
        }
        Replay(left, path[0], path[1], true);
        Replay(right, path[2], path[3], true);
    }

    public static void Back(SceneObject top, SceneObject left, SceneObject right)
    {
        if (TopBar(top).OrNull() is { } bar)
            bar.Play(false);
        foreach (var panel in (SceneObject[])[left, right])
            if (panel.Get<TweenPosition>() is { } slide)
                CommonTools.TweenReplay(slide, false);
    }

    private static TweenPosition? TopBar(SceneObject top) =>
        top.Transform.Find("TopInfoPanel")?.Owner.Get<TweenPosition>();

    private static void Replay(SceneObject panel, Vector3 from, Vector3 to, bool forward)
    {
        var slide = panel.Get<TweenPosition>() ?? panel.Add<TweenPosition>(tween => tween.Duration = Seconds);
        (slide.from, slide.to) = (from, to);
        CommonTools.TweenReplay(slide, forward);
    }
}
