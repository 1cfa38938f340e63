/*
 * Runs the two downloads that come before the version check. CheckConnectionInfo reads the
 * connection file, which can replace the server and bundle addresses, and only then the banner
 * file, so the second request is built on whatever base address the first has left. The banner's
 * type, text and texture stay in fields because ShowBanner runs again from them when the player
 * backs out of quitting. Without a QUIT or PASS type the start goes straight on to
 * StartVersionCheck.
 */
using System.Collections;

namespace Carom.Game.Startup;

// The first two files of the content server: where this version is to connect, and whether the game is under maintenance.
public partial class Init
{
    private const string BannerImagePath = "Prefabs/Etc/InspectionBannerImage";
    private const float BannerZ = -400;

    private InspectionBannerType inspectionBannerType;
    private string InspectionBannerText = "";
    private string InspectionBannerImageURL = "";
    private Texture? innerTexture;
    private SceneObject? innerImage;

    public enum InspectionBannerType
    {
        NONE,
        QUIT,
        PASS,
    }

    private static HttpTransfer Fetch(string file) =>
        CommonTools.DownLoadWithoutCache(AssetBundleManager.instance.baseUrl + file);

    private static JsonObject? ContentOf(HttpTransfer download) =>
        string.IsNullOrEmpty(download.Error) ? Json.ParseObject(download.Text) : null;

    /// <summary>
    /// For version 1.2.3 the file is connectinfo_1_2_3.txt, while the section inside it is looked
    /// up under the dotted 1.2.3.
    /// </summary>
    private static IEnumerator CheckConnectionInfoFromCDN()
    {
        using var download = Fetch($"connectinfo_{LaunchEnv.bundleInfo.version.Replace('.', '_')}.txt");
        yield return download;
        LoadConnectInfo(download);
    }

    private static void LoadConnectInfo(HttpTransfer download)
    {
        if (!string.IsNullOrEmpty(download.Error))
            CommonTools.Log(download.Error);
        // After a failed download, or with no section for this version, both addresses stay as
        // ApplyLaunchEnv set them.
        if (ContentOf(download)?.SectionOrNull(LaunchEnv.bundleInfo.version) is not { } entry)
            return;
        if (entry.GetValueOrDefault("serverUrl") is string server)
            NetworkManager.instance.SetServerAddress(server);
        if (entry.GetValueOrDefault("assetBundleUrl") is string bundles)
            AssetBundleManager.instance.SetUrl(bundles, null, LaunchEnv.profileName);
    }

    private IEnumerator CheckConnectionInfo()
    {
        yield return CheckConnectionInfoFromCDN();
        yield return StartInspectionBannerCheck();
    }

    private IEnumerator StartInspectionBannerCheck()
    {
        using var download = Fetch("inspectionBanner.txt");
        yield return download;
        // A failed download or a type that does not parse keeps the field's initial NONE, so a
        // missing banner file does not hold up the start.
        if (ContentOf(download) is { } banner && double.TryParse(banner.Text("type", ""), out var type))
        {
            // Rounding comes before the cast: 1.2 gives QUIT and 2 gives PASS, while 3 matches no
            // member and takes the same path as NONE.
            inspectionBannerType = (InspectionBannerType)Math.Round(type);
            InspectionBannerText = banner.Text("text", InspectionBannerText);
            InspectionBannerImageURL = banner.Text("image", InspectionBannerImageURL);
            if (InspectionBannerImageURL.Length > 0)
                yield return FetchBannerImage();
        }

        if (inspectionBannerType is InspectionBannerType.QUIT or InspectionBannerType.PASS)
            ShowBanner();
        else
            StartRoutine(StartVersionCheck());
    }

    /// <summary>
    /// On failure innerTexture stays null, and ShowBanner then shows the text alone and fits the
    /// popup to it.
    /// </summary>
    private IEnumerator FetchBannerImage()
    {
        using var download = Fetch(InspectionBannerImageURL);
        yield return download;
        if (string.IsNullOrEmpty(download.Error))
            innerTexture = Texture.Decode(download.Bytes);
        else
            yield return null;
    }

    private void ShowBanner()
    {
        if (innerTexture != null)
        {
            innerImage = CommonTools.AddChild(Owner, Resources.Require<SceneObject>(BannerImagePath));
            innerImage.GetInChildren<Picture>()!.Texture = innerTexture;
        }

        CommonTools.UnlockInputForUI();
        // With PASS the SUBMIT button quits and CANCEL goes on, as the labels below say; with QUIT
        // the popup only leads to OnExitPopup.
        var mayPass = inspectionBannerType == InspectionBannerType.PASS;
        var popup = CommonTools.MessageBox(
            InspectionBannerText,
            Localization.Localize("INSPECTION_TITLE"),
            mayPass ? UIPopupType.YN : UIPopupType.OK,
            mayPass ? OnExitOrPassPopup : CommonTools.OnExitPopup,
            innerObject: innerImage,
            isInspectionBanner: true
        );
        NameAnswers(popup, "STARTUP_QUIT", "STARTUP_CONTINUE");
        CommonTools.SetLocalPosZ(popup.Owner, BannerZ);
        if (innerTexture == null)
            PopupTemplates.FitBannerToText(popup);
    }

    private void OnExitOrPassPopup(UIPopupState state)
    {
        if (state == UIPopupState.SUBMIT)
            GameApp.AskToQuit(PassPopup);
        else
            StartRoutine(StartVersionCheck());
    }

    /// <summary>
    /// CANCEL takes back the wish to quit, so the banner returns and the player can still choose to
    /// continue.
    /// </summary>
    private void PassPopup(UIPopupState state)
    {
        if (state == UIPopupState.CANCEL)
            ShowBanner();
        else
            CommonTools.OnExitPopup(state);
    }

    private static void NameAnswers(UIPopup popup, string submitKey, string cancelKey = "POPUP_CANCEL")
    {
        popup.ChangeButtonText(UIPopupState.SUBMIT, Localization.Localize(submitKey));
        popup.ChangeButtonText(UIPopupState.CANCEL, Localization.Localize(cancelKey));
    }
}
