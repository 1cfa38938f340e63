namespace Carom.Game.Scenes;

/// <summary>
/// A popup with up to three buttons that answers once, fades out and destroys itself. Its creator sets the texts and
/// the callback in the frame in which it is made; it starts on the next.
/// </summary>
public partial class UIPopup : Behaviour
{
    private const float FadeSeconds = 0.3f;

    /// <summary>Dims the screen behind; its collider swallows the touches aimed there.</summary>
    public Sprite? bg;

    /// <summary>Shown inside the box: a reward slot, a picture.</summary>
    public SceneObject? innerObject;
    public EventListener submitButton = null!;
    public EventListener cancelButton = null!;
    public EventListener? thirdButton;
    public string mainText = "";
    public string titleText = "";
    public MessageBox messageBox = null!;
    public SceneObject? costPanel;
    public SceneObject? ownPanel;
    public SceneObject? warningPanel;
    public bool isInspectionBanner;

    /// <summary>The question whether to skip the tutorial does not count as one of its steps.</summary>
    public bool isTutorialSkipPopup;

    private ClickDelegate? _popupDelegate;
    private bool _destroy;

    public static void OnOkAppQuit(UIPopupState state)
    {
        if (state == UIPopupState.SUBMIT)
            GameApp.instance.Quit();
    }

    public static void OnOkReLogin(UIPopupState state)
    {
        if (state != UIPopupState.SUBMIT)
            return;
        NetworkManager.instance.ResetSessionExpiredPopup();
        RelaunchScene.Go();
    }

    public void SetClickDelegate(ClickDelegate? callback) => _popupDelegate = callback;

    /// <summary>A button has been pressed and the popup is on its way out.</summary>
    public bool IsAnswered => _destroy;

    /// <summary>
    /// Lets the popup answer one more caller as well, before its own callback, as the box in front of it would have
    /// been answered first.
    /// </summary>
    public UIPopup AlsoAnswer(ClickDelegate? callback)
    {
        _popupDelegate = callback + _popupDelegate;
        return this;
    }

    public void onSubmitClicked(SceneObject button) => callDelegte(UIPopupState.SUBMIT);

    public void onCancelClicked(SceneObject button) => callDelegte(UIPopupState.CANCEL);

    public void onThirdClicked(SceneObject button) => callDelegte(UIPopupState.THIRD);

    /// <summary>Answers and closes. The callback runs before the fade, so it may open the next popup at once.</summary>
    public void callDelegte(UIPopupState state)
    {
        if (_destroy)
            return;
        _destroy = true;
        CommonTools.LockInputForUI();
        bg.OrNull()?.Get<BoxCollider>().OrNull()?.Enabled = false;
        Get<PopupCover>().OrNull()?.Leave();

        var widgets = GetAllInChildren<Widget>();
        try
        {
            _popupDelegate?.Invoke(state);
        }
        finally
        {
            widgets.ForEach(FadeOut);
        }
    }

    public void animateDestroy()
    {
        _destroy = false;
        CommonTools.UnlockInputForUI();
        Owner.Destroy();
    }

    protected override void OnStarted()
    {
        if (messageBox != null)
        {
            messageBox.isInspectionBanner |= isInspectionBanner;
            messageBox.AddInnerObject(innerObject);
            messageBox.ChangeDesc(titleText, mainText);
            // Departure: the box grows by what its text lacks beside an inner object, where the text was shrunk to
            // fit: a coupon's three rewards under their slot read at 0.6 of their size.
            LowerButtons(messageBox.GrowForSharedText() / 2);
        }
        submitButton.OrNull()?.Clicked = onSubmitClicked;
        cancelButton.OrNull()?.Clicked = onCancelClicked;
        thirdButton.OrNull()?.Clicked = onThirdClicked;
        TellTutorial(TutorialData.ClearCheckTiming.OpenCommonPopup);
        UIPopupTracker.instance.OnAddPopup(Owner);
    }

    protected override void OnTeardown()
    {
        CommonTools.UnlockInputForUI();
        CommonTools.OnMessageBoxClose();
        TellTutorial(TutorialData.ClearCheckTiming.CloseCommonPopup);
        if (UIPopupTracker.HasInstance)
            UIPopupTracker.instance.OnExitPopup(Owner);
        _popupDelegate = null;
    }

    private void FadeOut(Widget widget)
    {
        if (widget == null)
            return;
        // On its way to white the dimmer would flash grey.
        var gone = (widget == bg ? widget.Color : Color.White).WithAlpha(0);
        var fade = TweenColor.Begin(widget.Owner, FadeSeconds, gone);
        fade.Method = Easing.EaseOut;
        fade.eventReceiver = Owner;
        fade.callWhenFinished = nameof(animateDestroy);
    }

    private void TellTutorial(TutorialData.ClearCheckTiming timing)
    {
        if (isTutorialSkipPopup || !TutorialManager.HasInstance)
            return;
        if (FETutorial.IsActive())
            TutorialManager.ClearCheck<FETutorial>(timing);
        else
            ConditionalTutorialController.ChapterCheck(timing);
    }
}
