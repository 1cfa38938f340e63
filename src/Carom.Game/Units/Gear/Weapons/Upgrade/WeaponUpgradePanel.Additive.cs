namespace Carom.Game.Units;

// The additive socket beside the stones: it opens the additive picker and shows the additive chosen there. A step
// succeeds whatever is chosen, so the choice goes with no request and nothing is used up.
public sealed partial class WeaponUpgradePanel
{
    public EnterRewardSlot additiveSlot = null!;
    public SceneObject additiveEmpty = null!;

    [Transient]
    public int chosenAdditive;

    [Transient]
    private WeaponStrengthAddPanel? addPanel;

    public void OnAdditiveButton()
    {
        if (addPanel == null)
            addPanel = CommonTools.AddPopupInFront<WeaponStrengthAddPanel>(
                WeaponStrengthAddPanel.TemplatePath,
                Transform,
                AddPanelLift
            );
        addPanel.Owner.SetActive(true);
        addPanel.UpdateInfo(OnAdditiveChosen);
    }

    public void OnAdditiveChosen(int itemId)
    {
        chosenAdditive = itemId;
        additiveSlot.Reset();
        additiveEmpty.SetActive(itemId == 0);
        if (itemId > 0)
            additiveSlot.UpdateRewardSlot(GiftType.ITEM, itemId, 1, isItemCount: false);
    }

    protected override void OnTeardown() => addPanel.OrNull()?.Owner.Destroy();

    private const float AddPanelLift = 40;
}
