namespace Carom.Game.Battle;

public sealed partial class TeamPowerUpEffect
{
    // The banner is drawn at this size and shown smaller, in the corner that the passing banners share.
    private const float BandWidth = 520;
    private const float BandHeight = 112;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new TeamPowerUpEffect();
        var band = Image("Background", "frame_tooltip")
            .Size(BandWidth, BandHeight)
            .Out(out view.bg)
            .Zoom(0.6f, 1, 0.12f)
            .Paused();

        var words = Group(
                "Text",
                Icon("Icon", "icon_battle", Theme.LargeIcon).At(-200, 0),
                Caption("Title", Text("TEAM_POWER_CHANGED")).At(-30, 32),
                Number("Power", out view.power),
                Group(
                        "Difference",
                        Group(
                                "Holder",
                                Image("Arrow", out view.arrow, "pointer")
                                    .FromAtlas(EffectTemplates.AtlasPath)
                                    .Rotated(90)
                                    .Size(Theme.IconSize, Theme.IconSize)
                                    .Move(new Vector2(-8, 0), new Vector2(8, 0), 0.35f, style: TweenStyle.Loop)
                                    .Paused()
                            )
                            .At(0, 0),
                        Heading("Delta", out view.delta).Width(110).At(76, 0)
                    )
                    .At(108, -10)
            )
            .Out(out view.text)
            .Zoom(1.8f, 1, 0.18f)
            .FadeIn(0.18f)
            .Paused();

        var flare = Group(
                "Highlight",
                Image("Glow", "glow").Size(420, 170).Tint(Gain).Glowing().At(-30, -10),
                Number("Power", out view.powerHighlight).Tint(Color.White)
            )
            .Out(out view.highlight)
            .Zoom(1, 1.35f, 0.45f)
            .Fade(1, 0, 0.45f)
            .Paused();

        return Group(
                "TeamPowerUpEffect",
                Group("Root", band, words, flare)
                    .Scaled(CornerToast.Width / BandWidth)
                    .Out(out view.root)
                    .Fade(1, 0, 0.3f, delay: 0.6f)
                    .Paused()
            )
            .At(CornerToast.CentreX, CornerToast.TeamPowerCentreY)
            .With<CornerToast>(corner => corner.teamPower = true)
            .With(view)
            .WhenBuilt(_ => view._initTween())
            .Build();
    }

    private static Node Number(string name, out Label label) =>
        Title(name, out label).Look(Theme.RecordFigureText).Width(210).At(-30, -10);
}
