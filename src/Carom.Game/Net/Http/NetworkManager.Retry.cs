namespace Carom.Game.Net;

public partial class NetworkManager
{
    private const string RetryPopupName = "RetryPopup";

    // The retry copy: the last retrying request that went out.
    private long _packetSRL;
    private WebForm? _form;
    private string _serverAddress = "";
    private ResultHandler? _resultHandler;

    private bool isNotConnectedPopup;
    private UIPopup? retryPopup;

    /// <summary>True from a network failure until the retry popup is next answered.</summary>
    public bool IsNotConnectedPopup
    {
        get => isNotConnectedPopup;
        set => isNotConnectedPopup = value;
    }

    public IEnumerator CheckTimeOut()
    {
        NetworkIndicator.Init();
        NetworkIndicator.SetMessage(Localization.Localize("TRYTOCONNECT_NETWORK"));
        yield break;
    }

    private void ProcessErrorRetry(bool errorRetry)
    {
        if (errorRetry)
        {
            CommonTools.UnlockInputForUI(manualLock: true);
            retryPopup = CommonTools.MessageBox(
                Localization.Localize("NETWORKMNG_MSG01"),
                UIPopupType.YN,
                StartRetryRequest
            );
            retryPopup.Name = RetryPopupName;
            // The other answer gives up and relaunches the game, so its button says that rather than "No".
            retryPopup.ChangeButtonText(UIPopupState.CANCEL, Localization.Localize("NETWORK_RESTART"));
        }
        isNotConnectedPopup = true;
        ReleaseTutorialLock(true);
    }

    private void StartRetryRequest(UIPopupState state)
    {
        ReleaseTutorialLock(false);
        isNotConnectedPopup = false;
        if (state == UIPopupState.SUBMIT)
        {
            retryPopup.OrNull()?.Owner.Destroy();
            StartRoutine(RetryRequest());
        }
        else
        {
            GiveUpAndRelaunch();
        }
    }

    private IEnumerator RetryRequest()
    {
        if (_form is null || _serverAddress == "")
            yield break;
        LockInput();
        yield return Exchange(_serverAddress, _form, _resultHandler, errorRetry: true, _packetSRL);
    }

    private void GiveUpAndRelaunch()
    {
        ClearReqQueue();
        packetSRL = 0;
        // Serials start again from 1, so the mark of the old ones would make every new reply look stale.
        _lastReceivedPacketSrl = NoSerial;
        MemPlayerPrefs.instance.DeleteAll();
        RelaunchScene.Go();
    }

    /// <summary>A tutorial lets only one button be tapped, which would shut the player out of the retry popup.</summary>
    private static void ReleaseTutorialLock(bool release)
    {
        // A feature tutorial locks the menus as the first one does, so its lock is opened for the question too.
        TutorialController? running =
            FETutorial.IsActive() ? FETutorial.inst
            : ConditionalTutorialController.IsActive() ? ConditionalTutorialController.inst
            : null;
        running.OrNull()?.tapLock.OrNull()?.ReleaseTemporaryLock(release);
    }
}
