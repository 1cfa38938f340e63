/*
 * Shows one choice as a reward slot and hands a tap on it to the handler given to Init. It doesn't
 * select itself: ChoiceBoxOpenUI sets Selected, which is how at most one choice in the popup stays
 * marked.
 */
namespace Carom.Game.Economy;

/// <summary>One reward that a choice box offers, which the player taps to pick.</summary>
public sealed partial class ChoiceBoxItem : Behaviour
{
    public const string TemplatePath = "Prefabs/UI/GiftBox/ChoiceBoxItem";

    public SceneObject goSelected = null!;
    public Sprite bg = null!;
    public SceneObject rewardHolder = null!;
    public SceneObject selectBtn = null!;
    /// <summary>
    /// Counts from zero within the choice's own category, so it identifies a pick only together
    /// with the category id.
    /// </summary>
    public int choiceBoxIndex;
    public GameDB.ChoiceBoxInfo? boxInfo;

    [Transient]
    private Action<SceneObject>? onClick;

    public bool Selected
    {
        set
        {
            goSelected.SetActive(value);
            bg.Owner.SetActive(value);
        }
    }

    public void Init(GameDB.ChoiceBoxInfo info, int index, Action<SceneObject> clickDelegate)
    {
        (choiceBoxIndex, boxInfo, onClick) = (index, info, clickDelegate);
        var slot = CommonTools.AddChild<EnterRewardSlot>(rewardHolder, PopupTemplates.RewardSlot);
        slot.UpdateRewardSlot((GiftType)info.reward_type, info.reward_value, info.reward_count);
        Selected = false;
    }

    public void OnClickChoice(SceneObject sender) => onClick?.Invoke(sender);
}
