using GameDifficult = Carom.Game.Modes.Difficultlist.GameDifficult;

namespace Carom.Game.Modes;

public abstract partial class StageMap
{
    private const float RegionStarsZ = -0.1f;

    /// <summary>Tells of the reward that a region's new grade has put in the gift box.</summary>
    protected static void ShowRegionRewardNotice(int regionId, GameDifficult difficulty)
    {
        if (User.GetPvERegionGrade(regionId) is not (>= 0 and var grade))
            return;

        var stars = CommonTools.AddChild<RegionRewardPrefab>(null, RegionRewardPrefab.TemplatePath);
        stars.Init(grade, difficulty);
        var gradeText = UserDB.GradeStrings[grade];
        CommonTools
            .MessageBox(
                Localization.LocalizeFormat("PVPMANAGER_REGIONREWARD", Tables.GetPvERegion(regionId)!.name, gradeText),
                Localization.LocalizeFormat("PVPMANAGER_REGIONGRADE", gradeText),
                UIPopupType.OK,
                OnOpenGiftBox,
                innerObject: stars.Owner
            )
            .ChangeButtonText(UIPopupState.SUBMIT, Localization.Localize("PVPMANAGER_OPENGIFTBOX"));
        CommonTools.SetLocalPosZ(stars.Owner, RegionStarsZ);
        Session.SetInt(RegionRewardHelpNew.EffectKey, 1);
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
