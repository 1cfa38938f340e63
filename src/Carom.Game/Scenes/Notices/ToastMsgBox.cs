namespace Carom.Game.Scenes;

/// <summary>A short message that slides in, stays three seconds and leaves, with a reward or an alert icon.</summary>
public sealed partial class ToastMsgBox : Behaviour
{
    public const string TemplatePath = "Prefabs/Common/ToastMsgBox";

    private const float SlideSeconds = 1;
    private const float StaySeconds = 3;
    private const float RewardRoom = 110;
    public const string NoticeIcon = "icon_check";

    private Label descLabel = null!;
    private SceneObject rewardHolder = null!;
    private EnterRewardSlot? enterRewardSlot;
    private SceneObject glowEffect = null!;
    private TweenAlpha twAlpha = null!;
    private TweenPosition twPosition = null!;
    private Sprite icon = null!;
    private Sprite backing = null!;

    /// <summary>Makes a toast under the interface camera; the caller may move it before playing it.</summary>
    public static ToastMsgBox Create() =>
        CommonTools.AddChild<ToastMsgBox>(CommonTools.PopupParent(), TemplatePath, true);

    public void Play(string text, GiftType rewardType, int rewardValue, int rewardCount)
    {
        if (enterRewardSlot == null && Resources.Contains(PopupTemplates.RewardSlot))
            enterRewardSlot = CommonTools.AddChild<EnterRewardSlot>(rewardHolder, PopupTemplates.RewardSlot);
        enterRewardSlot.OrNull()?.UpdateRewardSlot(rewardType, rewardValue, rewardCount);
        Show(text, isAlert: rewardType == GiftType.USER_DISCONNECT);
    }

    public void PlayNetworkMsg(string text)
    {
        rewardHolder.SetActive(false);
        Show(text, isAlert: true);
    }

    /// <summary>
    /// Good news with nothing to receive, such as a message put on the clipboard: the alert's form under a check mark.
    /// </summary>
    // Beyond the toast's reward and alert forms: the desktop stand-ins confirm a success, which the triangle read as a fault.
    public void PlayNotice(string text)
    {
        PlayNetworkMsg(text);
        icon.SpriteName = NoticeIcon;
    }

    public void PlayTW(bool forward = true)
    {
        twAlpha.Play(forward);
        twPosition.Play(forward);
    }

    public void PlayTWBackward() => PlayTW(forward: false);

    /// <summary>Centres the row of icon, text and reward.</summary>
    public void UpdatePosition()
    {
        var textWidth = descLabel.PrintedSize.X;
        var rowWidth = textWidth + 10 + (icon.Owner.ActiveSelf ? 0 : RewardRoom);
        var left = -rowWidth / 2;
        descLabel.Transform.LocalPosition = new(left + textWidth / 2, 0, -1);
        rewardHolder.Transform.LocalPosition = new(left + textWidth + 80, 0, -1);
        glowEffect.Transform.LocalPosition = rewardHolder.Transform.LocalPosition.WithZ(-5);
        icon.Transform.LocalPosition = new(left - 35, 0, -1);

        var overhang = icon.Owner.ActiveSelf ? IconRoom : 0;
        backing.Size = backing.Size with { X = rowWidth + overhang + BackingMargin * 2 };
        backing.Transform.LocalPosition = new(-overhang / 2, 0, 0);
    }

    public void OnClickToastMsgBox() { }

    private void Show(string text, bool isAlert)
    {
        descLabel.Text = text;
        icon.Owner.SetActive(isAlert);
        UpdatePosition();
        StayClearOfDialogs();
        StartRoutine(ComeAndGo(withGlow: !isAlert));
    }

    private IEnumerator ComeAndGo(bool withGlow)
    {
        PlayTW();
        yield return WaitFor.Seconds(SlideSeconds);
        if (withGlow)
        {
            glowEffect.SetActive(true);
            glowEffect.GetAll<Tween>().ForEach(tween => tween.Play(true));
            SoundManager.instance.Play(AssetBundleManager.instance.LoadBGM("QUEST_COMPLETE_SFX"));
        }
        yield return WaitFor.Seconds(StaySeconds);
        PlayTWBackward();
        yield return WaitFor.Seconds(SlideSeconds);
        Owner.Destroy();
    }
}
