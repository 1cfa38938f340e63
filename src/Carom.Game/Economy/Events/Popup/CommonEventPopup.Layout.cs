namespace Carom.Game.Economy;

public sealed partial class CommonEventPopup
{
    public const float WindowWidth = 1220;
    public const float WindowHeight = 700;
    public const float PictureWidth = 400;
    public const float BannerWidth = 760;
    public const float BannerHeight = 540;
    private const float StripWidth = 1100;
    private const float BodyY = -60;

    /// <summary>
    /// The event windows stand whole between the bars at nine tenths of their size, their tabs and cross under the top
    /// bar and their foot over the navigation bar, under the dimmer: at full size they stood 700 units tall, over the 656
    /// under the top bar. Their banners keep their own measures inside.
    /// </summary>
    public const float Fit = 0.9f;

    /// <summary>How far the event windows stand below the screen's middle, as <see cref="Fit"/> says.</summary>
    public const float Lowered = 38;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new CommonEventPopup();
        return Modal(
                "CommonEventPopup",
                Group(
                        "PopUp",
                        Image("Frame", "frame_dialog").Size(WindowWidth, WindowHeight),
                        ScrollStrip(
                                "Titles",
                                ItemRow("TitleGrid", CommonEventTitleItem.Width + 8, CommonEventTitleItem.Height)
                                    .Out(out view._TitleGrid)
                            )
                            .Out(out view._TitleDragPanel)
                            .Size(StripWidth, CommonEventTitleItem.Height + 20)
                            .At(-30, WindowHeight / 2 - 70),
                        Group(
                                "Picture",
                                Image("Shade", "white_round")
                                    .Tint(Theme.Night)
                                    .Size(PictureWidth + 8, BannerHeight + 8),
                                Art("BannerImage", out view._BannerImage).Size(PictureWidth, BannerHeight)
                            )
                            .At(-WindowWidth / 2 + 30 + PictureWidth / 2, BodyY),
                        Socket("BannerList", BannerWidth, BannerHeight)
                            .At(WindowWidth / 2 - 30 - BannerWidth / 2, BodyY)
                            .Out(out view._BannerList),
                        CloseButton(view, nameof(OnClose)).With<BackButtonManager>()
                    )
                    .Scaled(Fit)
            )
            .With<PackageItemEventPurchase>()
            .With(view)
            .Build();
    }
}
