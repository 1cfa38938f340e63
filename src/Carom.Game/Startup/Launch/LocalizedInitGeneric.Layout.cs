/*
 * Builds the local profile's start-up artwork: a logo with its motto, held by a
 * LocalizedInitGeneric whose fields the Out calls fill, and the texture that LocalizedLogo loads
 * by the same path.
 */
namespace Carom.Game.Startup;

public partial class LocalizedInitGeneric
{
    [Template(LaunchConfig.LocalProfile + "/LocalizedInit")]
    private static SceneObject Layout()
    {
        // No splash steps are set, so PlaySplash ends at once for this profile.
        var view = new LocalizedInitGeneric();
        var logo = Group(
            "TitleLogo",
            Group(
                    "Entrance",
                    Image("Rays", "rays").Size(820).Tint(Theme.Light).Alpha(0.1f).Spin(90),
                    Halo("Glow", Theme.Gold.WithAlpha(0.22f), 760).Pulse(1.1f, 2.4f),
                    Group(
                            "Float",
                            Art("Logo").Size(640, 264).With<LocalizedLogo>(),
                            Heading("Motto", out view.motto).Look(Theme.BannerHeadingText).At(0, -146)
                        )
                        .Bob(6, 2.2f)
                )
                .With<Panel>()
                .FadeIn(0.6f)
                .Zoom(0.82f, 1, 0.6f)
        );
        // Hidden because this logo is the template that Logo hands out.
        return Group("LocalizedInit", logo.Hidden().Out(out view.logo)).With(view).Build();
    }

    [Template(LaunchConfig.LocalProfile + LocalizedLogo.PathInProfile)]
    private static Texture LogoTexture() => Resources.Require<Texture>("Textures/logo");
}
