/*
 * Shows a web page in a dialog and tells the caller how the check box stood when it was closed.
 * Show builds the popup from the template that Layout registers, fills it and starts the load; the
 * close button leads to OnClose, which reports and destroys the popup.
 */
namespace Carom.Game.Startup;

/// <summary>A titled web page with an optional check box, whose state is reported when it closes.</summary>
public sealed class WebViewSimplePopup : Behaviour
{
    private const string TemplatePath = "Prefabs/UI/WebViewSimplePopup";

    private Label titleLabel = null!;
    private CheckBox checkBox = null!;
    private WebPage page = null!;
    private Action<bool>? closeDelegate;

    public static WebViewSimplePopup Show(
        string url,
        string? title = null,
        bool useCheckBox = false,
        Action<bool>? onClose = null
    )
    {
        var popup = CommonTools.AddChild<WebViewSimplePopup>(
            CommonTools.PopupParent(),
            TemplatePath,
            applyChildTransfrom: true
        );
        // Lowered for its ribbon to clear the top bar's purse; its foot lies over the navigation bar, under the dimmer.
        MenuMetrics.LowerUnderTheTopBar(popup.Transform);
        CommonTools.SetFixedText(popup.titleLabel, title ?? Localization.Localize("COMMONTOOLS_MSG01"));
        // The box is only switched off, not left out, so OnClose can read its state in either
        // case.
        popup.checkBox.Owner.SetActive(useCheckBox);
        popup.closeDelegate = onClose;
        // Must come before Load, which can report a failure before it returns; the Close in that
        // callback has to find the indicator already started.
        NetworkIndicator.Init();
        popup.page.Load(url, _ => NetworkIndicator.Close(), _ => NetworkIndicator.Close());
        return popup;
    }

    public void OnClose()
    {
        // Cleared before the call, so a second OnClose, even one made from inside the callback,
        // reports nothing.
        var report = closeDelegate;
        closeDelegate = null;
        report?.Invoke(checkBox.IsChecked);
        Owner.Destroy();
    }

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new WebViewSimplePopup();
        return Dialog(
                "WebViewSimplePopup",
                Text("COMMONTOOLS_MSG01"),
                out view.titleLabel,
                DialogSize.Large,
                WebPage.Area(out view.page).FillWidth().Height(420),
                Toggle("CheckBox", Text("WEBVIEW_HIDE_TODAY")).Out(out view.checkBox),
                CloseButton(view, nameof(OnClose)).With<BackButtonManager>()
            )
            .Front(150)
            .With(view)
            .Build();
    }
}
