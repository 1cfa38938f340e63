/*
 * Drives one position tween in two ways that share isOn. Slide moves the panel at once and reports
 * through the slide callbacks, while ShowPopup also switches targetObject on and off and reports
 * when the tween ends. Init supplies the target, button and callbacks, so it comes before either.
 */
namespace Carom.Game.Menu;

/// <summary>A side panel that slides in and out on its position tween, by a button or as a popup.</summary>
public sealed class SlideUI : Behaviour
{
    public SceneObject? targetObject;
    public Transform? slideBtn;
    public bool isOn;
    public bool force;

    private VoidDelegate? callbackPopupOut;
    private VoidDelegate? callbackPopupIn;
    private VoidDelegate? callbackCloseBtn;
    private VoidDelegate? callbackSlideOn;
    private VoidDelegate? callbackSlideOff;

    public delegate void VoidDelegate();

    public TweenPosition twPos => Owner.GetOrAdd<TweenPosition>();

    public void Init(
        SceneObject target,
        SceneObject slideButton,
        VoidDelegate? onClose,
        VoidDelegate? onPopupIn,
        VoidDelegate? onPopupOut,
        VoidDelegate? onSlideOn,
        VoidDelegate? onSlideOff
    )
    {
        EventListener.Get(slideButton).Clicked += OnClickSlideButton;
        slideBtn = slideButton.Transform.Find("Sprite");
        targetObject = target;
        (callbackCloseBtn, callbackPopupIn, callbackPopupOut) = (onClose, onPopupIn, onPopupOut);
        (callbackSlideOn, callbackSlideOff) = (onSlideOn, onSlideOff);
    }

    public void ShowPopup(bool enabled)
    {
        // The target is switched on before it moves in, but off only in OnFinishPopupOut, so that
        // it stays visible while it moves out.
        if (enabled)
            targetObject.OrNull()?.SetActive(true);
        twPos.eventReceiver = Owner;
        twPos.callWhenFinished = enabled ? nameof(OnFinishPopupIn) : nameof(OnFinishPopupOut);
        twPos.Play(enabled);
    }

    /// <summary>The owner can always slide the panel out, but in only after a tap that asked for it.</summary>
    public void Slide(bool on)
    {
        // After a tap has opened the panel, force stays true, so the owner can slide it out and in
        // again. A tap that closes it clears force, and Slide(true) is then ignored until the next
        // opening tap.
        if ((on && !force) || on == isOn)
            return;
        isOn = on;
        slideBtn.OrNull()?.LocalEulerAngles = new Vector3(0, 0, on ? 0 : 180);
        // Drops the finish call left by ShowPopup, which would otherwise run the popup's ending
        // after a plain slide.
        twPos.callWhenFinished = null;
        twPos.Play(on);
        (on ? callbackSlideOn : callbackSlideOff)?.Invoke();
    }

    public void OnClickCloseButton()
    {
        callbackCloseBtn?.Invoke();
        ShowPopup(false);
    }

    public void OnClickSlideButton(SceneObject button)
    {
        force = !isOn;
        Slide(!isOn);
    }

    public void OnFinishPopupIn()
    {
        // For a popup isOn changes when the tween ends, whereas Slide changes it as the tween
        // starts.
        isOn = true;
        callbackPopupIn?.Invoke();
    }

    public void OnFinishPopupOut()
    {
        targetObject.OrNull()?.SetActive(false);
        isOn = false;
        callbackPopupOut?.Invoke();
    }

    protected override void OnTeardown() =>
        callbackPopupOut = callbackPopupIn = callbackCloseBtn = callbackSlideOn = callbackSlideOff = null;
}
