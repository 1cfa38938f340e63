/*
 * Pages through VIP levels with two reused items: the one on show, and a spare that is filled with
 * the neighbouring level, slid into view and then swapped with the first. Show(int) assigns both
 * roles from item, so it has to run before a click arrives. A click calls Move, which fades the
 * buttons and slides the list; the end of the slide swaps the roles and goes through OnShow, as a
 * direct Show does.
 */
namespace Carom.Game.Economy;

/// <summary>The VIP tab of the shop: one level at a time, sliding to the level before or after.</summary>
public sealed partial class VipBenefitListView : Behaviour
{
    public VipBenefitListItem[] item = new VipBenefitListItem[2];
    public float itemWidth = PageDistance;
    public Transform itemParentXform = null!;
    public TweenAlpha buttonTween = null!;
    public ImageButton prevButton = null!;
    public ImageButton nextButton = null!;
    public TweenPosition listTween = null!;
    public float tweenDuration = 0.5f;

    [Transient]
    private VipBenefitListItem activeItem = null!;

    [Transient]
    private VipBenefitListItem backupItem = null!;

    /// <summary>Shows the player's level, but at least the first one above the base.</summary>
    public void Show() => Show(Math.Max(UserDB.instance.vipLevel, VipBenefitListItem.VISIBLE_BEGIN_VIP_LEVEL));

    public void Show(int vipLevel)
    {
        (activeItem, backupItem) = (item[0], item[1]);
        activeItem.Show(vipLevel, itemWidth);
        OnShow();
    }

    public void OnPrevClick(SceneObject clicked)
    {
        if (activeItem.hasPrevVipLevel)
            Move(activeItem.vipLevel - 1);
    }

    public void OnNextClick(SceneObject clicked)
    {
        if (activeItem.hasNextVipLevel)
            Move(activeItem.vipLevel + 1);
    }

    private void OnShow()
    {
        activeItem.Owner.SetActive(true);
        backupItem.Owner.SetActive(false);
        SetButtonsEnabled(true);
        ShowButtonsFor(activeItem);
        // The parent moves by the opposite of the page's own offset, which brings that page to the
        // middle: a page at x 800 puts the parent at -800.
        itemParentXform.LocalPosition = -activeItem.xform.LocalPosition;
    }

    /// <summary>Both buttons are off until the slide ends, so that a second press waits for it.</summary>
    private void Move(int vipLevel)
    {
        if (vipLevel == activeItem.vipLevel)
            return;
        backupItem.Owner.SetActive(true);
        activeItem.ResetScroll();
        backupItem.ResetScroll();
        backupItem.Show(vipLevel, itemWidth);
        ShowButtonsFor(activeItem);
        SetButtonsEnabled(false);

        // The fade reaches 0 first, so the callback changes the set of visible buttons while they
        // are clear, then plays back to 1.
        buttonTween.from = 1;
        buttonTween.to = 0;
        buttonTween.Duration = tweenDuration;
        buttonTween.Reset();
        buttonTween.OnFinished = _ =>
        {
            ShowButtonsFor(backupItem);
            // Cleared before the reverse play, whose end would otherwise run this callback again.
            buttonTween.OnFinished = null;
            buttonTween.Play(forward: false);
        };
        buttonTween.Play(forward: true);

        listTween.from = -activeItem.xform.LocalPosition;
        listTween.to = -backupItem.xform.LocalPosition;
        listTween.Duration = tweenDuration;
        listTween.Reset();
        listTween.OnFinished = _ =>
        {
            listTween.OnFinished = null;
            (activeItem, backupItem) = (backupItem, activeItem);
            // After the swap this hides the page that slid out and frees the buttons.
            OnShow();
        };
        listTween.Play(forward: true);
    }

    private void ShowButtonsFor(VipBenefitListItem page)
    {
        prevButton.Owner.SetActive(page.hasPrevVipLevel);
        nextButton.Owner.SetActive(page.hasNextVipLevel);
    }

    private void SetButtonsEnabled(bool enabled) => (prevButton.IsEnabled, nextButton.IsEnabled) = (enabled, enabled);
}
