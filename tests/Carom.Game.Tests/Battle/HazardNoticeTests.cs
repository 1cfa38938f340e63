/*
 * Checks the turns left until a map hazard strikes, asked for turns 1, 2, 3 and on. With a first
 * strike of 3, turn 3 shows 1 and turn 4 starts the next count: from 4 when that is the interval,
 * from 3 again for the Tornado without one.
 */
namespace Carom.Game.Tests.Battle;

public class HazardNoticeTests
{
    [Theory]
    [InlineData(TowerSubType.Tornado, 3, 0, new[] { 3, 2, 1, 3 })]
    [InlineData(TowerSubType.AncientRain, 3, 4, new[] { 3, 2, 1, 4, 3, 2, 1 })]
    [InlineData(TowerSubType.Tornado, 0, 0, new[] { 0, 0 })]
    public void The_notice_counts_down_to_each_strike(TowerSubType kind, int first, int every, int[] shown)
    {
        var hazard = new GameDB.MapFeatureInfo
        {
            sub_type = kind,
            condition_type1 = (int)MapFeatureCondition.CONDITION_TURN,
            condition_value_min1 = first,
            condition_value_max1 = every,
        };
        Assert.Equal(
            shown,
            Enumerable.Range(1, shown.Length).Select(turn => WarningNotice.TurnsUntil(hazard, turn) ?? 0)
        );
    }
}
