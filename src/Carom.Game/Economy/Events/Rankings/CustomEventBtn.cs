/*
 * Takes the player from the event bar to the ranking event's scene. A click first downloads the
 * banners if any has both an address and a file name, then asks the server for the event's
 * details. The reply is left in MemPlayerPrefs for the scene to read, and only then is the scene
 * loaded.
 */
namespace Carom.Game.Economy;

/// <summary>The event bar's way to the ranking event: it makes sure of the banners, asks for the event and opens it.</summary>
public sealed partial class CustomEventBtn : Behaviour
{
    public const string TemplatePath = "Prefabs/Common/CustomEventBtn";
    public const string ActingName = "customevent";

    public Sprite iconImage = null!;
    public Label title = null!;
    public string eventName = ActingName;

    private static UserDB.CustomEvent? Event => UserDB.instance.customevent;

    protected override void OnStarted()
    {
        iconImage.SpriteName = GameDB.instance.GetBalanceSettingStrValue("ranking_event_btn");
        title.Text = Localization.Localize("CUSTOMEVENT_TITLE");
    }

    public void OnClickEvent()
    {
        // The steps after the click use Event with a null-forgiving mark, so they rely on this
        // check and must not be started without it.
        if (eventName != ActingName || Event is not { } custom)
            return;
        CommonTools.Log(ActingName);
        var (shopUrl, shopPath) = CustomEventImages.ShopBanner();
        if ((custom.imageName.Length > 0 && custom.imageUrl.Length > 0) || (shopUrl.Length > 0 && shopPath.Length > 0))
            StartRoutine(DownloadEventData());
        else
            RequestInfo();
    }

    public IEnumerator DownloadEventData()
    {
        // The indicator covers both downloads and is closed before the details are requested.
        NetworkIndicator.Init(false, false);
        var custom = Event!;
        // Each banner is tested again, because the click handler starts this routine when just one
        // of the two is complete.
        if (custom.imageUrl.Length > 0 && custom.imageName.Length > 0)
            yield return CustomEventImages.Download(custom.imageName, custom.imageUrl, custom);
        var (shopUrl, shopPath) = CustomEventImages.ShopBanner();
        if (shopUrl.Length > 0 && shopPath.Length > 0)
            yield return CustomEventImages.Download(shopPath, shopUrl, custom);
        NetworkIndicator.Close();
        RequestInfo();
    }

    private void RequestInfo() =>
        StartRoutine(NetworkManager.instance.RequestGetCustomEventInfo(Event!.eventsrl, OnCustomEventInfoResult));

    public void OnCustomEventInfoResult(JsonObject result, string? error)
    {
        // On an error the player stays where they are, and nothing is stored.
        if (!string.IsNullOrEmpty(error))
        {
            CommonTools.Log("error : " + error);
            return;
        }
        // Both keys must be set before LoadLevel, since they are how the event's name and details
        // are handed over.
        MemPlayerPrefs.instance.SetString(CustomEventScene.EventKey, ActingName);
        MemPlayerPrefs.instance.SetObject(CustomEventScene.InfoKey, result);
        SceneMgr.instance.LoadLevel(SceneNames.CustomEventScene, push: false, clearStack: true);
    }

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new CustomEventBtn();
        return EventTile
            .Tile(
                "CustomEventBtn",
                view,
                nameof(OnClickEvent),
                EventTile.Disc(),
                Icon("Icon", out view.iconImage, "icon_trophy", Theme.LargeIcon),
                EventTile.Name(Amount("Label", out view.title, ""))
            )
            .Build();
    }
}
