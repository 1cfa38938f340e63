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
                            Image("Shade", "white_round").Tint(Theme.Night).Size(PictureWidth + 8, BannerHeight + 8),
                            Art("BannerImage", out view._BannerImage).Size(PictureWidth, BannerHeight)
                        )
                        .At(-WindowWidth / 2 + 30 + PictureWidth / 2, BodyY),
                    Socket("BannerList", BannerWidth, BannerHeight)
                        .At(WindowWidth / 2 - 30 - BannerWidth / 2, BodyY)
                        .Out(out view._BannerList),
                    CloseButton(view, nameof(OnClose)).With<BackButtonManager>()
                )
            )
            .With<PackageItemEventPurchase>()
            .With(view)
            .Build();
    }
}
