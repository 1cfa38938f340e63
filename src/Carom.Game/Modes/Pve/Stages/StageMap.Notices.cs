using GameDifficult = Carom.Game.Modes.Difficultlist.GameDifficult;

namespace Carom.Game.Modes;

public abstract partial class StageMap
{
    /// <summary>Tells of the reward that a region's new grade has put in the gift box.</summary>
    protected static void ShowRegionRewardNotice(int regionId, GameDifficult difficulty)
    {
        if (User.GetPvERegionGrade(regionId) is not (>= 0 and var grade))
            return;

        RegionRewardPrefab.ShowNotice(
            Tables.GetPvERegion(regionId)!.name,
            grade,
            difficulty,
            UIPopupType.OK,
            OnOpenGiftBox
        );
    }

    private static void OnOpenGiftBox(UIPopupState state)
    {
        if (state != UIPopupState.SUBMIT)
            return;
        // The depth at which the top menu opens the box as well.
        GiftBoxPopupUI.Show(null, null, -30);
        Session.DeleteKey(SlotNoticeKey);
    }
}
