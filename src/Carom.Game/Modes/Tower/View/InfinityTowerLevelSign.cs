using System.Globalization;

namespace Carom.Game.Modes;

/// <summary>One floor on the tower's strip: its number, whether it is locked, chosen, cleared or not yet built, and for
/// some floors a badge with the first-clear reward. Tapping it chooses the floor.</summary>
public sealed partial class InfinityTowerLevelSign : Behaviour
{
    private const float FirstStep = 104;
    private const float Step = 97;
    private const float TooltipZ = -8.5f;
    private static readonly (Vector3 Size, Vector3 Center) GroundBox = (new(280, 165, 0), new(0, -70, -0.25f));
    private static readonly (Vector3 Size, Vector3 Center) FloorBox = (new(280, 105, 0), new(0, -40, -0.25f));

    public Label label = null!;
    public BoxCollider collider = null!;
    public Transform cachedXform = null!;
    public SceneObject selected_root = null!;
    public SceneObject selected_1f = null!;
    public SceneObject selected_over1f = null!;
    public SceneObject locked = null!;
    public SceneObject comingSoon = null!;
    public SceneObject? reward_display;
    public SceneObject? highLightObj;
    public SceneObject? clearObj;
    public int level = -1;

    private static GameDB.GameInfinityTowerInfoList Levels => GameDB.instance.infinityTowerInfo;
    private static int ClearLevel => UserDB.instance.infinityTowerUserInfo.clearLevel;

    /// <summary>Floor 1 stands at 0, floor 2 at 104, and every floor after it 97 higher.</summary>
    public static Vector3 LevelPosition(int level) =>
        new(0, level <= 1 ? 0 : (level - 1) * Step + (FirstStep - Step), 0);

    public static bool IsLocked(int level) => ClearLevel + 1 < level;

    public void Reposition(int index)
    {
        level = index + 1;
        Owner.Name = label.Text = level.ToString(CultureInfo.InvariantCulture);
        cachedXform.LocalPosition = LevelPosition(level);
        (collider.Size, collider.Center) = index == 0 ? GroundBox : FloorBox;
        UpdateRewardDisplay();
    }

    public void CheckStatus()
    {
        if (collider == null || InfinityTowerScene.instance.OrNull() is not { } scene || Levels.levelCount == 0)
            return;
        label.Font = IsLocked(level) ? scene.lockedFont : scene.openedFont;
        // Our fonts carry no colour of their own, so a sealed floor's number is tinted as well.
        label.Color = IsLocked(level) ? Theme.Sealed : Theme.TitleText.Color;
        var top = Levels.levelCount - 1;
        if (level > top)
        {
            selected_root.SetActive(false);
            collider.Enabled = false;
        }
        else if (level == scene.selectedLevel)
        {
            selected_root.SetActive(true);
            selected_1f.SetActive(level == 1);
            selected_over1f.SetActive(level != 1);
            collider.Enabled = false;
        }
        else
        {
            selected_root.SetActive(false);
            collider.Enabled = true;
        }
        comingSoon.SetActive(level == Levels.levelCount);
        // Departure: the badge's cleared mark follows the climb here too, as the climb is rebuilt at the month's turn
        // with the tower in view, and a sign kept in view would go on saying its floor was cleared.
        if (Levels[level] is { displayReward: true })
            clearObj.OrNull()?.SetActive(ClearLevel >= level);
        // The floor above the top is not yet built, not barred: it shows its coming-soon mark without a lock over it.
        locked.SetActive(IsLocked(level) && level <= top);
    }

    public void UpdateRewardDisplay()
    {
        if (reward_display == null || Levels[level] is not { } info)
        {
            // Above the top there is no floor and no reward.
            reward_display.OrNull()?.SetActive(false);
            return;
        }
        if (!info.displayReward)
        {
            reward_display.SetActive(false);
            highLightObj.OrNull()?.SetActive(false);
            clearObj.OrNull()?.SetActive(false);
            return;
        }
        if (info.reward_list_first is [var first, ..])
        {
            reward_display.SetActive(true);
            if (reward_display.Transform.Find("EnterRewardSlot")?.Get<EnterRewardSlot>() is { } slot)
            {
                slot.Reset();
                slot.UpdateRewardSlot(
                    (GiftType)first.rewardType,
                    first.rewardValue,
                    first.rewardCount,
                    isItemCount: true,
                    isCommonAtlas: true,
                    isStrength: true
                );
                slot.SetClickDelegator(OnClickDelegator);
            }
        }
        highLightObj.OrNull()?.SetActive(true);
        clearObj.OrNull()?.SetActive(ClearLevel >= level);
    }

    public void OnClick()
    {
        if (InfinityTowerScene.instance.OrNull() is { } scene && level != scene.selectedLevel)
            scene.OnLevelSelected(level);
    }

    /// <summary>Brings the reward's tooltip in front of the tower.</summary>
    public void OnClickDelegator(SceneObject tooltip) =>
        tooltip.Transform.LocalPosition = tooltip.Transform.LocalPosition with { Z = TooltipZ };
}
