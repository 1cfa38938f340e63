namespace Carom.Game.Modes;

public abstract partial class StageMap
{
    /// <summary>The map's <see cref="StagesPanel"/>, in which a lesson points at the next stage to fight.</summary>
    public abstract SceneObject Stages { get; }

    /// <summary>
    /// "BaseSelection": the region's picture under its path of stages, with the screen's own controls and the
    /// description over them. It starts hidden and fades in, and <paramref name="whenShown"/> runs once it stands.
    /// </summary>
    protected Node StagesPanel(
        string onPointClick,
        string whenShown,
        out SceneObject panel,
        out TweenAlphaExPanel fade,
        out Picture picture,
        out StagePath path,
        params IEnumerable<Node> controls
    )
    {
        var stages = Group("BaseSelection", Backdrop("BG").Tappable().Out(out picture), Dimmer("Shade").Alpha(0.1f));
        return StagePath
            .AddTo(stages, out path, slot => StagePoint.Layout(slot).OnClick(this, onPointClick))
            .Add([.. controls, DescriptionLayout()])
            .Fill()
            .Front(3)
            .With<Panel>()
            .With(out fade, tween => (tween.from, tween.to, tween.Duration) = (0, 1, 0.25f))
            .Paused()
            .OnFinished(this, whenShown)
            .Out(out panel)
            .Hidden();
    }
}
