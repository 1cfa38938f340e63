/*
 * Shows the games that MoreGamesManager holds at that moment, one row each. Show opens the window,
 * queues the thumbnails and fills the grid; it downloads no list itself, so DownloadMoreGameInfo
 * has to finish first or the popup is empty.
 */
namespace Carom.Game.Startup;

/// <summary>The list of advertised games.</summary>
public sealed class MoreGamesPopupUI : SingleWindow<MoreGamesPopupUI>
{
    private const string TemplatePath = "Prefabs/UI/MoreGames/MoreGamesPopupUI";

    private Grid grid = null!;

    public static MoreGamesPopupUI Show(Transform? parent = null)
    {
        var popup = Open(TemplatePath, parent);
        popup.DownloadThumbnail();
        return popup;
    }

    public void DownloadThumbnail()
    {
        // The pictures are only queued here, and the rows are built without waiting for them.
        foreach (var game in MoreGamesManager.instance.gameList)
            ProfilePhotoManager.instance.AddWaitDownloadTexture(game.thumbnail_url);
        UpdateInfo();
    }

    private void UpdateInfo()
    {
        // Filled afresh, so that asking for the thumbnails again does not list every game twice.
        CommonTools.DestroyChildObj(grid.Transform);
        foreach (var (place, game) in MoreGamesManager.instance.gameList.Index())
        {
            var item = CommonTools.AddChild<MoreGamesListItem>(grid.Owner, MoreGamesListItem.TemplatePath);
            item.UpdateInfo(game);
            // The place counts from 0 and wraps round the covers: with three of them, the fourth
            // game has place 3 and takes cover 0 again.
            item.ShowCover(place);
        }
        // Laid out once, after the last row has been added.
        grid.Reposition();
    }

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new MoreGamesPopupUI();
        return Dialog(
                "MoreGamesPopupUI",
                Text("MOREGAMES_TITLE"),
                DialogSize.Medium,
                ScrollList("Scroll", ItemGrid("Grid", 1, 676, 152).Out(out view.grid)).Height(420),
                CloseButton(view, nameof(OnClose)).With<BackButtonManager>()
            )
            .Front(130)
            .With(view)
            .Build();
    }
}
