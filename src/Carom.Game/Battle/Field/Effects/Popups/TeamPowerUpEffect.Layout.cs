/*
 * Builds the banner's tree and hands its parts to the view. The tweens start paused because _Play
 * runs them step by step. _initTween gathers them from the band, words, arrow, flare and root once
 * the tree is built, so a tween moved to another node would drop out of its step.
 */
namespace Carom.Game.Battle;

public sealed partial class TeamPowerUpEffect
{
    private const float BandWidth = CornerToast.TeamPowerWidth;
    private const float BandHeight = CornerToast.Height;

    // One row, low enough for the top bar: the mark, the words, the total and the change, from left to right.
    private const float IconX = -BandWidth / 2 + Theme.Gap + Theme.IconSize / 2;
    private const float TitleX = -66;
    private const float TitleWidth = 92;
    private const float PowerX = 30;
    private const float PowerWidth = 88;
    private const float DifferenceX = 92;
    /// <summary>
    /// Measured from the Difference group and not from the band, so the change stands at 92 + 44 =
    /// 136.
    /// </summary>
    private const float DeltaX = 44;
    private const float DeltaWidth = 56;

    /// <summary>
    /// Shares its path with Show, which makes the banner from this template.
    /// </summary>
    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new TeamPowerUpEffect();
        var band = Image("Background", "frame_tooltip")
            .Size(BandWidth, BandHeight)
            .Out(out view.bg)
            .Zoom(0.6f, 1, 0.12f)
            .Paused();

        // Holder lies between the group and the arrow so that ShowDifference can turn it by 90 or
        // -90 degrees while the arrow's own loop goes on inside it. The loop runs along x, which
        // the turned holder makes vertical.
        var words = Group(
                "Text",
                Icon("Icon", "icon_battle", Theme.IconSize).At(IconX, 0),
                Caption("Title", Text("TEAM_POWER_CHANGED")).Width(TitleWidth).At(TitleX, 0),
                Number("Power", out view.power),
                Group(
                        "Difference",
                        Group(
                                "Holder",
                                Image("Arrow", out view.arrow, "pointer")
                                    .FromAtlas(EffectTemplates.AtlasPath)
                                    .Rotated(90)
                                    .Size(Theme.SmallIcon, Theme.SmallIcon)
                                    .Move(new Vector2(-4, 0), new Vector2(4, 0), 0.35f, style: TweenStyle.Loop)
                                    .Paused()
                            )
                            .At(0, 0),
                        Heading("Delta", out view.delta).Look(Theme.RowHeadingText).Width(DeltaWidth).At(DeltaX, 0)
                    )
                    .At(DifferenceX, 0)
            )
            .Out(out view.text)
            .Zoom(1.8f, 1, 0.18f)
            .FadeIn(0.18f)
            .Paused();

        // A second copy of the number, placed by the same helper as the first, so it swells from
        // exactly over the count. _Play shows it only when the power has risen.
        var flare = Group(
                "Highlight",
                Image("Glow", "glow").Size(BandWidth * 0.8f, BandHeight * 1.5f).Tint(Gain).Glowing().At(PowerX, 0),
                Number("Power", out view.powerHighlight).Tint(Color.White)
            )
            .Out(out view.highlight)
            .Zoom(1, 1.35f, 0.45f)
            .Fade(1, 0, 0.45f)
            .Paused();

        // The view sits on the outer group and the fade on Root, so _Play can switch Root off
        // without switching off the object that runs its routine. The fade step lasts 0.6 + 0.3 =
        // 0.9 seconds.
        return Group(
                "TeamPowerUpEffect",
                Group("Root", band, words, flare).Out(out view.root).Fade(1, 0, 0.3f, delay: 0.6f).Paused()
            )
            .At(CornerToast.TeamPowerCentreX, CornerToast.CentreY)
            .With<CornerToast>(corner => corner.teamPower = true)
            .With(view)
            .WhenBuilt(_ => view._initTween())
            .Build();
    }

    private static Node Number(string name, out Label label) =>
        Title(name, out label).Look(Theme.SmallTitleText).Width(PowerWidth).At(PowerX, 0);
}
