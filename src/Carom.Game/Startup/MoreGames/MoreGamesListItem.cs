namespace Carom.Game.Startup;

/// <summary>One advertised game: its picture, its video and its store link.</summary>
public sealed class MoreGamesListItem : Behaviour
{
    public const string TemplatePath = "Prefabs/UI/MoreGames/MoreGamesListItem";

    private ProfilePhoto thumbnail = null!;
    private ImageButton playButton = null!;
    private ImageButton linkButton = null!;
    private MoreGamesManager.MoreGame? gameInfo;

    public void UpdateInfo(MoreGamesManager.MoreGame game)
    {
        gameInfo = game;
        thumbnail.SetProfileUrl(game.thumbnail_url);
        playButton.Owner.SetActive(game.video_url.Length > 0);
        linkButton.IsEnabled = game.link_url.Length > 0;
        CommonTools.SetFixedText(
            linkButton.Owner.GetInChildren<Label>()!,
            Localization.Localize(linkButton.IsEnabled ? "MOREGAMES_LNIK" : "MOREGAMES_COMMING_SOON")
        );
    }

    private void OnPlay() => CommonTools.ShowWebViewPopup(gameInfo?.video_url);

    private void OnLink() => CommonTools.ShowWebViewPopup(gameInfo?.link_url);

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var item = new MoreGamesListItem { thumbnail = new() };
        return CardRow(
                "MoreGamesListItem",
                Group(
                        "Thumbnail",
                        Image("Cover", "moregames_cover").Fill(),
                        Art("Picture", out item.thumbnail.photoTextureObj).Fill()
                    )
                    .Framed("frame_inset")
                    .Size(320, 120)
                    .Pad(4)
                    .With(item.thumbnail),
                Spacer(),
                IconButton("PlayButton", "icon_play", item, nameof(OnPlay)).Out(out item.playButton),
                PrimaryButton("LinkButton", Text("MOREGAMES_COMMING_SOON"), item, nameof(OnLink))
                    .Out(out item.linkButton)
            )
            .Size(670, 144)
            .With(item)
            .Build();
    }
}
