/*
 * Shows one step of a ladder and holds no state of its own beyond its widgets. The ladder's owner
 * finds the embedded cells in its grid and calls SetComplete, UpdateItem and SetArrow on each; the
 * calls are independent of one another.
 */
namespace Carom.Game.Economy;

/// <summary>One step of a reward ladder: its target, its reward, a mark once reached and an arrow on the next one.</summary>
public sealed partial class RecommendUserGridItem : Behaviour
{
    public const string TemplatePath = "Prefabs/UI/Events/RecommendUserGridItem";
    public const float CellWidth = 128;
    public const float CellHeight = 170;

    public SceneObject compeleteObj = null!;
    public EnterRewardSlot rewardSlot = null!;
    public Label countLabel = null!;
    public Sprite arrowSprite = null!;

    /// <summary>
    /// Takes the target as finished text, so the wording stays with the caller. The slot is reset
    /// before it gets the new reward, so that the cell can be filled more than once, and the reward
    /// is shown with an amount of 1.
    /// </summary>
    public void UpdateItem(string count, int rewardType, int rewardValue)
    {
        countLabel.Text = count;
        rewardSlot.Reset();
        rewardSlot.UpdateRewardSlot((GiftType)rewardType, rewardValue, 1);
    }

    public void SetComplete(bool complete) => compeleteObj.SetActive(complete);

    /// <summary>
    /// Switches the sprite itself and leaves its object active, unlike the mark, whose whole object
    /// is switched.
    /// </summary>
    public void SetArrow(bool shown) => arrowSprite.Enabled = shown;

    /// <summary>
    /// The mark lies in front of the reward slot and starts hidden, so a cell that never gets a
    /// SetComplete call shows its step as not reached.
    /// </summary>
    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new RecommendUserGridItem();
        return Column(
                "RecommendUserGridItem",
                Icon("Arrow", out view.arrowSprite, "arrow_down", 28).Bob(6),
                Group(
                    "Reward",
                    RewardSlot("RewardSlot", out view.rewardSlot, 84),
                    Group(
                            "Complete",
                            Image("Shade", "white_round").Tint(Theme.Shade).Size(84),
                            Icon("icon_check", 52).Tint(Theme.Good)
                        )
                        .Front(5)
                        .Hidden()
                        .Out(out view.compeleteObj)
                ),
                Caption("Count", out view.countLabel, "").Width(CellWidth - 10)
            )
            .Gap(2)
            .Size(CellWidth, CellHeight)
            .With(view)
            .Build();
    }
}
