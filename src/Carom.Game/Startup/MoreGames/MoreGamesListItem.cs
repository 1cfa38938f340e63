namespace Carom.Game.Startup;

/// <summary>One advertised game: its picture, its video and its store link.</summary>
public sealed class MoreGamesListItem : Behaviour
{
    public const string TemplatePath = "Prefabs/UI/MoreGames/MoreGamesListItem";

    // Our own covers, one for each place in the list, under a thumbnail that has yet to come or never will.
    private static readonly string[] Covers = ["moregames_cover", "moregames_cover_2", "moregames_cover_3"];

    private ProfilePhoto thumbnail = null!;
    private Sprite cover = null!;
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

    /// <summary>Gives the entry the cover of its place in the list, so that neighbours never share one.</summary>
    public void ShowCover(int place) => cover.SpriteName = Covers[place % Covers.Length];

    public string CoverName => cover.SpriteName;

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
                        Image("Cover", out item.cover, Covers[0]).Fill(),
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
