/*
 * Turns a JSON reward section into boxes and takes a list of boxes to a RandomRewardPanel. Both
 * panel methods create the panel and pass the same values to its UpdateInfo; one leaves it on
 * show, the other keeps it inactive and closes it at once.
 */
using GameMode = Carom.Game.Battle.BattleSetupInfo.GameMode;

namespace Carom.Game.Economy;

/// <summary>Reads the random rewards of a battle, and opens the panel that reveals them.</summary>
public partial class RandomRewardMgr
{
    /// <summary>The boxes of a "RANDOM_REWARD" section. A rune among them is stored on the way.</summary>
    public static List<RandomRewardBox>? GetRandomRewardList(JsonObject section)
    {
        var (rewards, rune) = (section.ListOrNull("INSTANT_REWARDS"), section.SectionOrNull("RUNE_REWARD"));
        if (rune is not null)
            UserDB.instance.userRuneDB.AddUserRune(rune);
        // Null only when both keys are missing, so a rune without instant rewards does not count
        // as no reward.
        return rewards is null && rune is null
            ? null
            :
            [
                .. rewards
                    .Sections()
                    .Select(box => new RandomRewardBox(
                        box.Int("GIFT_TYPE"),
                        box.Int("GIFT_VALUE"),
                        box.Int("GIFT_COUNT")
                    )),
            ];
    }

    public static SceneObject PopupRandomRewardPanel(
        GameMode gamemode,
        List<RandomRewardBox> boxes,
        int bonusClearReward,
        int regionId,
        int baseId,
        bool doGoLastScene,
        Transform? parent = null,
        Action? closeCallback = null
    )
    {
        var panel = CommonTools.AddChild<RandomRewardPanel>(
            CommonTools.PopupParent(parent),
            RandomRewardPanel.TemplatePath,
            true
        );
        panel.UpdateInfo(gamemode, boxes, bonusClearReward, regionId, baseId, doGoLastScene, closeCallback);
        return panel.Owner;
    }

    /// <summary>Does all that follows the panel, without showing the boxes.</summary>
    public static void CloseRandomRewardPanel(
        GameMode gamemode,
        List<RandomRewardBox> boxes,
        int bonusClearReward,
        int regionId,
        int baseId,
        bool doGoLastScene,
        Action? closeCallback = null
    )
    {
        var panel = CommonTools.AddChild<RandomRewardPanel>(null, RandomRewardPanel.TemplatePath);
        // Has to come before UpdateInfo: the grid view starts the shuffle only when the panel is
        // active in the hierarchy, so here the boxes are made but not dealt.
        panel.Owner.SetActive(false);
        panel.UpdateInfo(gamemode, boxes, bonusClearReward, regionId, baseId, doGoLastScene, closeCallback);
        // UpdateInfo has locked input, and no box will open to unlock it, so CloseImmediately does
        // that.
        panel.CloseImmediately();
    }
}
