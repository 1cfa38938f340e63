/*
 * Compares the client's version with the content server's version file and decides whether to
 * patch, suggest an update or demand one. StartVersionCheck downloads the file, CheckVersion
 * chooses, and the popup callbacks either repeat a step or reach OnFinishVersionCheck, which
 * starts the patch pass.
 */
using System.Collections;

namespace Carom.Game.Startup;

public partial class Init
{
    private const string RetryPopupName = "RetryPopup";
    private const int InvalidVersion = -1;

    private UIPopup? retryLoginPopup;

    private IEnumerator StartVersionCheck()
    {
        using var download = Fetch("version.txt");
        // The popup of a failed attempt is found by the name given below and removed, so that
        // retries do not pile up popups.
        SceneObject.Find(RetryPopupName)?.Destroy();
        yield return download;

        if (string.IsNullOrEmpty(download.Error))
        {
            CheckVersion(ContentOf(download) ?? []);
            yield break;
        }
        retryLoginPopup = CommonTools.MessageBox(Localization.Localize("NETWORKMNG_MSG01"), VersionCheck_NetworkError);
        retryLoginPopup.Name = RetryPopupName;
        CommonTools.Log(download.Error);
    }

    private void CheckVersion(JsonObject file)
    {
        if (file.Has("cur_version") && file.Has("acc_min_version"))
        {
            LaunchEnv.marketurl = file.Text("market", "");
            // Only the string "true" turns the check on; a JSON boolean does not match.
            AssetBundleManager.instance.SetCRCCheck(file.GetValueOrDefault("crc_check") is "true");
        }

        var (client, current, minimum) = (
            LaunchEnv.bundleInfo.versionCode,
            CodeOf("cur_version"),
            CodeOf("acc_min_version")
        );
        // With current 110 and minimum 100, client 110 goes on, 105 gets a suggestion and 99 must
        // update. The current version is compared first, so a client that reaches it passes
        // whatever the minimum is.
        if (current == InvalidVersion || minimum == InvalidVersion)
            CommonTools.MessageBox(Localization.Localize("CLIENT_VERSION_INVALID"), VersionCheck_Invalid);
        else if (client >= current)
            OnFinishVersionCheck();
        else if (client < minimum)
            DemandUpdate();
        else
            SuggestUpdate();

        int CodeOf(string key) => CommonTools.ToVersionCode(file.GetValueOrDefault(key) as string);
    }

    private static void DemandUpdate() =>
        NameAnswers(
            CommonTools.MessageBox(Localization.Localize("CLIENT_VERSION_NEED_UPDATE"), VersionCheck_NeedUpdate),
            "STARTUP_UPDATE"
        );

    private void SuggestUpdate() =>
        NameAnswers(
            CommonTools.MessageBox(
                Localization.Localize("CLIENT_VERSION_PLAYABLE_UPDATE"),
                UIPopupType.YN,
                VersionCheck_PlayableUpdate
            ),
            "STARTUP_UPDATE",
            "STARTUP_LATER"
        );

    private void VersionCheck_NetworkError(UIPopupState state) => StartRoutine(StartVersionCheck());

    private static void VersionCheck_Invalid(UIPopupState state)
    {
        LaunchEnv.GoMarket();
        OfferRetry();
    }

    /// <summary>
    /// The popup is put up again before the market opens, so a player who comes back without
    /// updating still meets it.
    /// </summary>
    private static void VersionCheck_NeedUpdate(UIPopupState state)
    {
        DemandUpdate();
        LaunchEnv.GoMarket();
    }

    /// <summary>
    /// CANCEL is the "later" answer and goes on to patching; any other reopens the suggestion and
    /// then the market.
    /// </summary>
    private void VersionCheck_PlayableUpdate(UIPopupState state)
    {
        if (state == UIPopupState.CANCEL)
        {
            OnFinishVersionCheck();
            return;
        }
        SuggestUpdate();
        LaunchEnv.GoMarket();
    }

    private void OnFinishVersionCheck() => StartRoutine(StartPatchSystem());
}
