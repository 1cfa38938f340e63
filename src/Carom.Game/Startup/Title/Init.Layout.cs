/*
 * Builds the title screen's node tree and the banner image template, and wires both to the code
 * that drives them. Layout creates the Init first, because the nodes store themselves in its
 * fields through out arguments and bind their clicks to its methods, and attaches it to the camera
 * node at the end. Panels that the start shows later begin hidden, either by Hidden here or by
 * OnWake. Choices, DeveloperPanels and Landscape each supply one part of the tree.
 */
namespace Carom.Game.Startup;

public partial class Init
{
    /// <summary>Where the logo and the sign-in choices appear; code places them relative to their panels.</summary>
    private const float LogoOnScreenY = 136;
    /// <summary>
    /// The login panel sits at -206 + 320 = 114, so choices at ChoicesShownY (-320) appear at -206
    /// and at ChoicesHiddenY (-640) at -526. A change here moves both ends of the slide.
    /// </summary>
    private const float ChoicesOnScreenY = -206;

    /// <summary>
    /// The title panel is raised to 136 + 320 = 456 and the landscape inside it lowered by the same
    /// 456, which leaves the landscape at 0. The logo that ApplyLaunchEnv adds at LogoY (-320) in
    /// that panel therefore lands at 136. Change one offset without the other and the landscape
    /// leaves the centre.
    /// </summary>
    [SceneLayout(SceneNames.Init)]
    private static SceneObject[] Layout()
    {
        var view = new Init();
        var root = ScreenRoot(
            Group("TitlePanel", Landscape().At(0, LogoY - LogoOnScreenY))
                .At(0, LogoOnScreenY - LogoY)
                .Out(out view.titlePanel),
            Anchored(
                "AnchorBottomRight",
                Pivot.BottomRight,
                Caption("Version").Width(120).Align(Pivot.Right).With<GameVersionLabel>()
            ),
            Group("LoginPanel", Choices(view).At(0, ChoicesShownY))
                .At(0, ChoicesOnScreenY - ChoicesShownY)
                .With(out view.loginPanel),
            Anchored("AnchorBottom", Pivot.Bottom, view.patchDisplay.Layout().Shift(0, Theme.WideGap)),
            Pill(
                    "LoginWait",
                    Spinner().Size(32),
                    Heading("Label", out view.loginWaitText).Look(Theme.RowHeadingText).Width(170).Align(Pivot.Center)
                )
                .Height(56)
                .Pad(20, 0)
                .At(0, -250)
                .Hidden()
                .Out(out view.loginWait),
            PrimaryButton("LoginTouch", Text("STARTUP_RETRY"), view, nameof(OnRetryClick))
                .Leading(Icon("icon_refresh"))
                .Width(300)
                .At(0, -230)
                .Hidden()
                .Out(out view.loginTouch),
            DeveloperPanels(view),
            Embed("Permissions", PermissionManager.TemplatePath),
            AgreeProvisionPanel.Layout().Hidden().Out(out view.objAgreeProvisionPanel)
        );
        return [root.Child("UI Camera", camera => camera.With(view)).Build()];
    }

    /// <summary>
    /// ShowBanner requires this template by the same path and replaces the texture of the Picture
    /// it finds among the children, so the image node must remain a child here.
    /// </summary>
    [Template(BannerImagePath)]
    private static SceneObject BannerImageLayout() =>
        Group("InspectionBannerImage", Art("Image").Size(568, 302)).Build();

    /// <summary>
    /// Stars differ by index: sizes repeat as 22, 30, 38, and fade times grow from 1.1 for the
    /// first to 1.1 + 7 * 0.23 = 2.71 for the eighth, so they do not twinkle in step.
    /// </summary>
    private static Node Landscape()
    {
        Vector2[] stars =
        [
            new(-560, 250),
            new(-430, 320),
            new(-470, 150),
            new(-210, 315),
            new(170, 330),
            new(330, 285),
            new(590, 310),
            new(570, 90),
        ];
        return Group(
                "Landscape",
                [
                    Backdrop("Background", "Textures/title"),
                    .. stars.Select(
                        (star, i) =>
                            Image($"Star{i}", "sparkle")
                                .Size(22 + i % 3 * 8)
                                .Tint(Theme.Parchment)
                                .At(star.X, star.Y)
                                .Fade(0.1f, 1, 1.1f + i * 0.23f, style: TweenStyle.PingPong)
                    ),
                    Hero("wren", -545, -195, 290),
                    Hero("tam", -385, -215, 320),
                    Hero("brannoc_3", 530, -195, 310).Mirrored(),
                    Hero("pip", 375, -228, 280).Mirrored(),
                    Group("Fireflies").At(0, -270).With<ParticleSystem>(Fireflies),
                ]
            )
            .Size(Theme.ScreenWidth, Theme.ScreenHeight);
    }

    /// <summary>
    /// The shadow is scaled from the figure: for a size of 290 it is 174 by 40.6, placed 121.8
    /// below the centre. Only the figure bobs, so the shadow stays still on the ground. Dividing
    /// the size by 220 gives heroes of different sizes different bob values, such as 1.32 for 290
    /// and 1.45 for 320.
    /// </summary>
    private static Node Hero(string name, float x, float y, float size) =>
        Group(
                name,
                Image("Shadow", "shadow").Size(size * 0.6f, size * 0.14f).At(0, -size * 0.42f),
                Art("Figure", $"Textures/Cast/{name}").Size(size).Bob(4, size / 220)
            )
            .At(x, y);

    /// <summary>
    /// Passed to With as the set-up for the group's particle system; the area takes its width from
    /// the theme, so the swarm follows a change of screen width.
    /// </summary>
    private static void Fireflies(ParticleSystem swarm)
    {
        swarm.StartColor = Theme.Light;
        swarm.Style = new()
        {
            Loops = true,
            Rate = 7,
            Area = new(Theme.ScreenWidth, 180),
            Direction = (50, 130),
            Speed = (8, 26),
            Lifetime = (3, 6),
            Size = (10, 24),
            Sprite = Theme.Atlas.Find("glow"),
        };
    }

    /// <summary>
    /// The whole column becomes snsLoginPanel, the object SlideChoices moves and
    /// startCheckConnectionInfo switches off. The Google Play and Game Center buttons share one
    /// place in an Overlay, so showSNSPanel must leave just one of them active. The repair row is
    /// not a button by itself, hence Pressable before its click handler.
    /// </summary>
    private static Node Choices(Init view) =>
        Column(
                "SNSLoginPanel",
                PrimaryButton("GuestButton", Text("LOGIN_GUEST"), view, nameof(OnGuestLoginButtonClick))
                    .Leading(Icon("icon_play"))
                    .Size(412, 76),
                Row(
                    Overlay(
                        Provider(
                                "GooglePlayButton",
                                LoginManager.SNSType.GooglePlay,
                                view,
                                nameof(OnGooglePlayLoginButtonClick)
                            )
                            .Out(out view.googlePlayLoginButton),
                        Provider(
                                "GameCenterButton",
                                LoginManager.SNSType.GameCenter,
                                view,
                                nameof(OnGameCenterLoginButtonClick)
                            )
                            .Out(out view.gameCenterLoginButton)
                    ),
                    Provider("FacebookButton", LoginManager.SNSType.Facebook, view, nameof(OnFacebookLoginButtonClick))
                ),
                Row(
                        "RepairButton",
                        Icon("icon_refresh", 22),
                        Amount("Label", Text("STARTUP_REPAIR")).Look(Theme.TagText)
                    )
                    .Gap(Theme.TightGap)
                    .Pad(12, 6)
                    .Pressable()
                    .OnClick(view, nameof(ReloadAssetbundle))
            )
            .Out(out view.snsLoginPanel);

    private static Node Provider(string name, LoginManager.SNSType provider, Init view, string handler) =>
        PlainButton(name, LoginManager.GetSNSName(provider), view, handler).Small().Width(200);

    /// <summary>
    /// Both panels share one place at the bottom and are stored on the view so that OnWake can hide
    /// them before the start begins. The first works with the name typed into characterName, while
    /// the second has no input field.
    /// </summary>
    private static Node DeveloperPanels(Init view) =>
        Overlay(
                Pane(
                        "TestLoginPanel",
                        InputField("Input", Text("CREATEUSER_NAME_HINT")).Out(out view.characterName),
                        Row(
                            SecondaryButton(
                                "CreateButton",
                                Text("CREATEUSER_CONFIRM"),
                                view,
                                nameof(OnCreateUserClick)
                            ),
                            PrimaryButton("LoginButton", Text("LOGIN_BUTTON"), view, nameof(OnLoginByUserNameClick))
                        )
                    )
                    .Out(out view.testLoginPanel),
                Row(
                        "LiveLoginPanel",
                        SecondaryButton("CreateButton", Text("CREATEUSER_CONFIRM"), view, nameof(OnCreateUser)),
                        PrimaryButton("LoginButton", Text("LOGIN_BUTTON"), view, nameof(OnLoginClick))
                    )
                    .Out(out view.liveLoginPanel)
            )
            .Pin(Pivot.Bottom, 0, Theme.WideGap);
}
