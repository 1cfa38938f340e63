/*
 * Builds the notice scene: a backdrop, a dimmer and a dialog with the banner and the scrolling
 * text side by side, above a row with the hide-for-today box and the OK button. The controls that
 * EventNotice fills or switches at run time reach its fields through out arguments. The view is
 * attached to the dialog, which is also its eventpanel, and everything hangs under one menu root.
 */
namespace Carom.Game.Economy;

public sealed partial class EventNotice
{
    /// <summary>
    /// The size of the banner picture. Its frame is 8 units larger each way, 608 by 310, so a dark
    /// rim shows around it.
    /// </summary>
    private const float BannerWidth = 600;
    private const float BannerHeight = 302;
    /// <summary>
    /// The scroll list is 20 units wider than its text, 470 in all.
    /// </summary>
    private const float TextWidth = 450;

    [SceneLayout(SceneNames.EventNotice)]
    private static SceneObject[] Layout()
    {
        var view = new EventNotice();
        // DisplayEvent looks the paragraph up by the name Label under EventText, so renaming it
        // here breaks that lookup.
        var screen = MenuRoot(
            Backdrop("Background").Out(out view.bg),
            Dimmer().Tint(Theme.Shade.WithAlpha(0.6f)),
            Dialog(
                    "EventPanel",
                    Text("NOTICE_TITLE"),
                    DialogSize.Wide,
                    Row(
                            Group(
                                "Banner",
                                Image("Frame", "white_round").Tint(Theme.Night).Size(BannerWidth + 8, BannerHeight + 8),
                                Art("EventTexture", out view.eventTexture).Size(BannerWidth, BannerHeight)
                            ),
                            Column(
                                    ScrollList(
                                            "Panel",
                                            Group(
                                                    "EventText",
                                                    Paragraph("Label").Lines(12).Width(TextWidth).Align(Pivot.Left)
                                                )
                                                .With<EventNoticeText>()
                                                .Out(out view.eventText)
                                        )
                                        .Size(TextWidth + 20, 250)
                                        .Out(out view.panel),
                                    SecondaryButton("GoBtn", Text("NOTICE_GO"), view, nameof(OnGoEvent))
                                        .Small()
                                        .Out(out view.goBtn)
                                )
                                .Gap(Theme.TightGap)
                        )
                        .Gap(Theme.Gap),
                    Row(
                            Toggle("NoMore", Text("NOTICE_NO_MORE_TODAY")).Out(out view.noMoreCheckBox),
                            Spacer(),
                            PrimaryButton("CloseBtn", Text("OK"), view, nameof(OnCloseEvent)).With<BackButtonManager>()
                        )
                        .FillWidth()
                )
                .Out(out view.eventpanel)
                .With(view)
        );
        // A scene layout returns an array of roots; this scene has just one.
        return [screen.Build()];
    }
}
