namespace Carom.Game.Startup;

/// <summary>A full-screen web page. While it is open, the back key closes it.</summary>
public sealed class WebViewPopup : Behaviour
{
    public const string TemplatePath = "Prefabs/UI/WebViewPopup2";

    private Picture bg = null!;
    private WebPage page = null!;
    private string webviewUrl = "";

    public bool webLoaded { get; private set; }
    public bool isClosing { get; private set; }

    public void Init(string url, string title = "")
    {
        webviewUrl = url;
        CommonTools.Log("Webview Init: " + url);
    }

    /// <summary>The page brings its own title.</summary>
    public void SetTitleLabel(string text) { }

    public void OnClose() => Owner.Destroy();

    public void CloseCallback(string message)
    {
        CommonTools.Log("Webview callback : " + message);
        isClosing |= message == "closewebview";
    }

    public void LoadedCallback(string url)
    {
        CommonTools.Log("Webview loaded callback : " + url);
        webLoaded = true;
    }

    public void ErrorCallback(string message)
    {
        CommonTools.Log("Webview error callback : " + message);
        isClosing = true;
    }

    protected override void OnStarted()
    {
        // The terms are read before the first download, when the night sky behind has to do.
        bg.Texture = AssetBundleManager.instance.LoadBackgroundImage("mainmenu_0");
        bg.Enabled = bg.Texture != null;
        GameApp.instance.SetCustomQuitPopup(OnClose);
        page.Load(webviewUrl, LoadedCallback, ErrorCallback);
    }

    protected override void OnTeardown()
    {
        // Saving only notes the choices in the preferences held in memory, so there is nothing here to catch.
        if (!UserDB.IsNull)
            UserDB.instance.SaveEventNotice();
        if (GameApp.HasInstance)
            GameApp.instance.SetCustomQuitPopup(null);
    }

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new WebViewPopup();
        return Group(
                "WebViewPopup2",
                Group(
                        "Screen",
                        Dimmer(),
                        NightSky(),
                        Backdrop("BG").Out(out view.bg),
                        // No ribbon: the page fills the frame and brings its own heading, and the title given to
                        // the popup is not shown.
                        Pane(
                                "Frame",
                                WebPage.Area(out view.page).Fill(),
                                CloseButton(view, nameof(OnClose)).With<BackButtonManager>()
                            )
                            .Size(1000, 580)
                    )
                    .Front(100)
            )
            .With(view)
            .Build();
    }
}
