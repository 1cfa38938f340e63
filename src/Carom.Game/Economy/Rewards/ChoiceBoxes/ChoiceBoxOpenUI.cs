/*
 * Lets the player pick one reward from a choice box and reports the pick to whoever opened the
 * popup. Show opens it and Init stores one of two callbacks, then Fill builds the category groups.
 * A tap on a choice comes back to OnClickChoiceBoxItem, which keeps selectedItem and the OK button
 * in step. OnConfirm checks that the reward can be received, calls the callback and closes.
 */
namespace Carom.Game.Economy;

/// <summary>The popup of a box from which the player picks one reward; its owner sends the request for the pick.</summary>
public sealed partial class ChoiceBoxOpenUI : Behaviour
{
    public const string TemplatePath = "Prefabs/UI/GiftBox/ChoiceBoxOpenUI";
    private const float PopupLift = 60;

    /// <summary>The gift box's form: the category and the index within it.</summary>
    public delegate void SelectDelegate(int categoryId, int selectedIndex);

    public Label title = null!;
    public Table table = null!;
    public ImageButton btnOK = null!;
    public SelectDelegate? selectDelegate;
    public QuestHelper.ChoiceBoxSelect? selectDelegate3;
    public ChoiceBoxItem? selectedItem;
    /// <summary>
    /// Set only by the event form of Init, and handed back unchanged to selectDelegate3 with the
    /// pick.
    /// </summary>
    public long mEventSrl;

    /// <summary>
    /// Returns null when there is no UI root to open on, so callers must allow for that.
    /// </summary>
    public static ChoiceBoxOpenUI? Show(GameDB.ItemInfo itemInfo, SelectDelegate selectDelegate)
    {
        var popup = Open();
        popup.OrNull()?.Init(itemInfo, selectDelegate);
        return popup;
    }

    public static ChoiceBoxOpenUI? Show(
        long eventSrl,
        GameDB.ItemInfo itemInfo,
        QuestHelper.ChoiceBoxSelect selectDelegate
    )
    {
        var popup = Open();
        popup.OrNull()?.Init(eventSrl, itemInfo, selectDelegate);
        return popup;
    }

    public void Init(GameDB.ItemInfo itemInfo, SelectDelegate select)
    {
        selectDelegate = select;
        Fill(itemInfo);
    }

    public void Init(long eventSrl, GameDB.ItemInfo itemInfo, QuestHelper.ChoiceBoxSelect select)
    {
        (mEventSrl, selectDelegate3) = (eventSrl, select);
        Fill(itemInfo);
    }

    /// <summary>
    /// A tap on the selected choice clears it, and a tap on another moves the mark there. OK is
    /// enabled only while something is selected.
    /// </summary>
    public void OnClickChoiceBoxItem(SceneObject go)
    {
        var clicked = go.Get<ChoiceBoxItem>() ?? go.GetInParents<ChoiceBoxItem>();
        if (clicked == null)
            return;
        // Compared before the old mark is cleared and the field overwritten; afterwards a second
        // tap on the same choice could not be told from a first.
        var wasSelected = selectedItem == clicked;
        selectedItem.OrNull()?.Selected = false;
        selectedItem = wasSelected ? null : clicked;
        selectedItem.OrNull()?.Selected = true;
        btnOK.IsEnabled = selectedItem != null;
    }

    public void OnConfirm()
    {
        if (
            selectedItem != null
            && selectedItem.boxInfo is { } choice
            && (selectDelegate ?? (object?)selectDelegate3) is not null
        )
        {
            // A reward that the player can't receive keeps the popup open with the choice still
            // marked, and no callback runs.
            if (!ItemHelper.CanAcqureReward((GiftType)choice.reward_type, choice.reward_value, choice.reward_count))
                return;
            selectDelegate?.Invoke(choice.category_id, selectedItem.choiceBoxIndex);
            selectDelegate3?.Invoke(mEventSrl, choice.category_id, selectedItem.choiceBoxIndex);
        }
        // Reached also when nothing is selected or no callback is set; the popup then closes
        // without reporting a pick.
        OnClose();
    }

    public void OnClose() => Owner.Destroy();

    /// <summary>Tells what was picked, once the owner's request has granted it.</summary>
    public static void ShowResultPopup(GiftType rewardType, int rewardValue, int rewardCount) =>
        ResultRewardItem.ShowInBox(Localization.Localize("ACQUIRE_ITEM_CHOICED"), rewardType, rewardValue, rewardCount);

    protected override void OnTeardown()
    {
        (selectDelegate, selectDelegate3) = (null, null);
        base.OnTeardown();
    }

    private static ChoiceBoxOpenUI? Open()
    {
        if (CommonTools.PopupParent() == null)
            return null;
        var popup = CommonTools.AddPopupInFront<ChoiceBoxOpenUI>(TemplatePath, null, PopupLift);
        // Lowered for its ribbon to clear the top bar's purse; its foot lies over the navigation bar, under the dimmer.
        MenuMetrics.LowerUnderTheTopBar(popup.Transform);
        return popup;
    }

    /// <summary>
    /// A box of another kind, one without categories, or a missing group template ends this early,
    /// with no groups added and the popup left as it was opened.
    /// </summary>
    private void Fill(GameDB.ItemInfo itemInfo)
    {
        if (
            itemInfo.Kind != ITEMTYPE.CHOICE_BOX
            || GameDB.instance.GetChoiceBoxGroupList(itemInfo.param1) is not { Count: > 0 } groups
            || !Resources.Contains(ChoiceBoxGroup.TemplatePath)
        )
            return;
        foreach (var entries in groups.Values)
            CommonTools
                .AddChild<ChoiceBoxGroup>(table.Owner, ChoiceBoxGroup.TemplatePath, true)
                .UpdateInfo(entries, OnClickChoiceBoxItem);
        // Runs after the loop because each group gets its height in UpdateInfo, and the table
        // needs the heights to stack groups of different line counts.
        table.Reposition();
        selectedItem = null;
        btnOK.IsEnabled = false;
        title.Text = itemInfo.name;
        Owner.SetActive(true);
    }
}
