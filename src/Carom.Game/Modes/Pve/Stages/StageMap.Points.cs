/*
 * Rebuilds `_battlepointlist` for a region from the player's stored grades. `ListPoints` asks
 * `IsReached` whether a stage is open at all, and the stage's own grade then tells cleared from
 * merely open.
 */
using static Carom.Game.Modes.PvEManager;

namespace Carom.Game.Modes;

public abstract partial class StageMap
{
    private const int StagesPerRegionId = 100;

    /// <summary>The stages of the region shown, in order.</summary>
    protected readonly List<PointList> _battlepointlist = [];

    /// <summary>Works out which of a region's stages are cleared, open and locked.</summary>
    /// <param name="team">The team whose power decides which stages are hard.</param>
    protected void ListPoints(GameDB.GamePvERegion region, string team = nameof(ActiveUnitSceneInfo.ACTIVE_UNIT_PVE))
    {
        var stageIds = region.GetBaseIds();
        var myPower = CharacterHelper.MyTeamPower(User.activeUnit[team]);
        _battlepointlist.Clear();
        foreach (var (index, id) in stageIds.Index())
        {
            // A skipped stage still uses up its index, so a point's index is its place among the
            // region's ids, not in this list.
            if (Tables.GetPvEBaseInfo(id) is not { } stage || !Tables.ContainPvERegion(stage.pveRegionID))
                continue;

            // Hard means less than half the enemies' power: against 1000, 499 is hard and 500 is
            // not.
            var isHard = myPower < CharacterHelper.AITeamPower(stage.GetAllSpawnObjects(), -1) * 0.5;
            var grade = User.GetPvECompletionGrade(region.id, id);
            _battlepointlist.Add(
                IsReached(stage)
                    ? new(
                        grade >= 0 ? PointType.Point_Cleared : PointType.Point_Opened,
                        isHard,
                        grade,
                        index,
                        StagePath.GetExcuteNum(stageIds.Count, index),
                        id
                    )
                    : new(PointType.Point_Lock, isHard, grade: 0, index, excurenum: -1, id)
            );
        }
    }

    /// <summary>
    /// A grade of 0 or more on the previous stage opens this one. Otherwise a first stage is open:
    /// id 301 in a normal region (301 % 100 is 1), elsewhere one whose previous id is 0.
    /// </summary>
    private static bool IsReached(GameDB.GamePvEBase stage) =>
        User.GetPvECompletionGrade(stage.pveRegionID, stage.prevPveBaseID) >= 0
        || (
            stage.GetRegionType() == PVERegionType.Normal ? stage.id % StagesPerRegionId == 1 : stage.prevPveBaseID == 0
        );
}
