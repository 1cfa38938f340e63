/*
 * Runs the patch pass, loads the game tables and finishes the set-up that depends on patched data.
 * StartPatchSystem is entered through OnFinishVersionCheck, whether after the version check, a
 * repair or a retry, and ends in OnFinishPatchSystem only if the pass reports no error.
 */
using System.Collections;

namespace Carom.Game.Startup;

public partial class Init
{
    private const float SettleSeconds = 0.7f;

    /// <summary>
    /// Created together with Init, because Layout already asks it for its nodes while the screen is
    /// being built.
    /// </summary>
    private readonly PatchDisplay patchDisplay = new();

    private Panel patchPanel => patchDisplay.patchPanel;

    /// <summary>Offers to throw the downloaded data away and fetch it again.</summary>
    public void ReloadAssetbundle() =>
        CommonTools.MessageBox(Localization.Localize("ASSETBUNDLE_RESET_POPUP"), UIPopupType.YN, OnResetAssetBundle);

    private void OnResetAssetBundle(UIPopupState state)
    {
        if (state != UIPopupState.SUBMIT)
            return;
        // Bundles, cache, preferences and the loaded tables all go before the pass starts again,
        // so that it does not build on old data.
        AssetBundleManager.instance.Clear();
        AssetBundleManager.instance.CleanCache();
        CommonTools.DeleteAllPlayerPrefs();
        loginPanel.Owner.SetActive(false);
        GameDB.Destroy();
        OnFinishVersionCheck();
    }

    private void OnGameDBLoadingProgress(float share) => patchDisplay.ShowDataProgress(share);

    private IEnumerator StartPatchSystem()
    {
        var pass = patchDisplay.Begin(validatesCache: true);
        yield return pass.Run();
        // An empty Error means success. Otherwise the tables are not loaded, and the popup's
        // SUBMIT quits while CANCEL runs the whole pass again.
        if (pass.Error.Length > 0)
        {
            // Departure: besides quitting, a failed patch may be tried again, as a lost connection most often needs.
            patchPanel.Owner.SetActive(false);
            NameAnswers(
                CommonTools.MessageBox(pass.Error, UIPopupType.YN, OnPatchFailed),
                "STARTUP_QUIT",
                "STARTUP_RETRY"
            );
            yield break;
        }

        yield return GameDB.instance.LoadGameDB(Owner, null);
        yield return WaitFor.Seconds(SettleSeconds);
        Localization.instance.LoadAssetStringTable();
        patchPanel.Owner.SetActive(false);
        OnFinishPatchSystem();
    }

    private void OnPatchFailed(UIPopupState state)
    {
        if (state == UIPopupState.CANCEL)
            OnFinishVersionCheck();
        else
            CommonTools.OnExitPopup(state);
    }

    private void OnFinishPatchSystem()
    {
        KXMobileManager.instance.Init();
        Localization.instance.UpdateFont(patchFinished: true);
        checkTestLoginPanel();
        MoreGamesManager.instance.StartRoutine(MoreGamesManager.instance.DownloadMoreGameInfo());
    }
}
