/*
 * Shows one reward with a title, two texts and an OK button. Show opens the panel with its content
 * hidden and schedules the filling for the end of the frame; the caller then reveals it with
 * ShowPopup(true). OK runs the callback and closes the panel, while OnClose alone closes it
 * without the callback.
 */
namespace Carom.Game.Economy;

/// <summary>Announces one reward. It is made hidden, so that its caller can reveal it; a new one closes the last.</summary>
public sealed class CommonRewardMsgPanel : SingleWindow<CommonRewardMsgPanel>
{
    private const string TemplatePath = "Prefabs/Common/CommonRewardMsgPanel";
    private const float Lift = 50;

    public SceneObject popupRoot = null!;

    private Label titleLabel = null!;
    private Label highLabel = null!;
    private Label lowLabel = null!;
    private EnterRewardSlot rewardSlot = null!;
    /// <summary>
    /// Set together with the texts at the end of the frame, so an OK pressed before then runs no
    /// callback.
    /// </summary>
    private PopupCallback? _popupCallback;

    public delegate void PopupCallback();

    public static CommonRewardMsgPanel Show(
        string title,
        string desc1,
        string desc2,
        GiftType giftType,
        int giftValue,
        int giftNum,
        SceneObject? parentUI = null,
        PopupCallback? popupCallback = null
    )
    {
        var panel = OpenInFront(TemplatePath, parentUI.OrNull()?.Transform, Lift);
        // Hides only the popup below the panel's root, not the panel object itself, on which the
        // filling routine is started next.
        panel.ShowPopup(false);
        panel.UpdateInfo(title, desc1, desc2, giftType, giftValue, giftNum, popupCallback);
        return panel;
    }

    /// <summary>Takes effect at the end of the frame.</summary>
    public void UpdateInfo(
        string title,
        string desc1,
        string desc2,
        GiftType giftType,
        int giftValue,
        int giftNum,
        PopupCallback? popupCallback
    )
    {
        // The routine keeps the arguments of this call, so the texts, reward and callback are
        // applied together later, and the old ones stand until then.
        StartRoutine(Fill());

        IEnumerator Fill()
        {
            yield return WaitFor.EndOfFrame;
            (titleLabel.Text, highLabel.Text, lowLabel.Text, _popupCallback) = (title, desc1, desc2, popupCallback);
            // Clears what the slot showed before, since UpdateInfo can be called again on a panel
            // that already holds a reward.
            rewardSlot.Reset();
            rewardSlot.UpdateRewardSlot(giftType, giftValue, giftNum);
        }
    }

    public void ShowPopup(bool showOrNot) => popupRoot.SetActive(showOrNot);

    public void OnOk()
    {
        // Runs before the panel closes, so the callback still finds this panel in place.
        _popupCallback?.Invoke();
        OnClose();
    }

    /// <summary>The callback may already have opened the next panel, which stays the open one.</summary>
    public override void OnClose()
    {
        LetGo();
        Owner.DetachAndDestroy();
    }

    protected override void OnTeardown()
    {
        // Drops the reference to the caller's code, so a destroyed panel doesn't keep it alive.
        _popupCallback = null;
        base.OnTeardown();
    }

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        // The same instance receives the labels and the slot through the out arguments and is then
        // attached to the root, so the handler named on the button finds its fields filled.
        var view = new CommonRewardMsgPanel();
        return Group(
                "CommonRewardMsgPanel",
                Dialog(
                        "Popup",
                        "",
                        out view.titleLabel,
                        DialogSize.Small,
                        Heading("High", out view.highLabel).FillWidth(),
                        Overlay(Radiance("Effect", 250), RewardSlot("Reward", out view.rewardSlot, 120)).Height(150),
                        Paragraph("Low", out view.lowLabel).Lines(2),
                        PrimaryButton("OkButton", Text("POPUP_OK"), view, nameof(OnOk)).With<BackButtonManager>()
                    )
                    .Out(out view.popupRoot)
            )
            .With(view)
            .Build();
    }
}
