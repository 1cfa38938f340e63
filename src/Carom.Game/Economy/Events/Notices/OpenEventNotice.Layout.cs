/*
 * Builds the popup for the downloaded notice picture: a framed board with a title ribbon, a
 * spinner, the picture and a close button. The picture starts hidden and in front, so the spinner
 * shows until AttachTexture reveals the picture over it.
 */
namespace Carom.Game.Economy;

public sealed partial class OpenEventNotice
{
    /// <summary>
    /// The board is 40 units larger each way, 760 by 402. The ribbon sits 362 / 2 + 14 = 195 above
    /// the middle, just under the top edge at 201.
    /// </summary>
    private const float PictureWidth = 720;
    private const float PictureHeight = 362;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new OpenEventNotice();
        return Modal(
                "OpenEventNotice",
                Group(
                        "Board",
                        Image("Frame", "frame_dialog").Size(PictureWidth + 40, PictureHeight + 40),
                        Group("Title", TitleRibbon(Text("OPENING_LOTTO_TITLE"), 440))
                            .At(0, PictureHeight / 2 + 14)
                            .Front(2),
                        Spinner("Loading"),
                        Art("Texture", out view.eventTexture).Size(PictureWidth, PictureHeight).Front(1).Hidden(),
                        CloseButton(view, nameof(OnClose))
                            .Pin(Pivot.TopRight, -6, -6)
                            .Front(2)
                            .With<BackButtonManager>()
                    )
                    .Size(PictureWidth + 40, PictureHeight + 40)
            )
            .With(view)
            .Build();
    }
}
