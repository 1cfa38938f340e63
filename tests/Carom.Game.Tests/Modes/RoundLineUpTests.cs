/*
 * Checks the order in which a round's enemies are shown, and how an event dungeon's boss is put
 * into a stage's line-up.
 */
using Carom.Game.Modes;
using Carom.Game.Tests.Data;

namespace Carom.Game.Tests.Modes;

public sealed class RoundLineUpTests
{
    /// <summary>
    /// Leader 3 points at 9, which moves to the front. Index 0 holds an empty slot, and -1 and 6
    /// lie outside the six entries, so those keep list order.
    /// </summary>
    [Theory]
    [InlineData(3, new long[] { 9, 7, 12, 5 })]
    [InlineData(-1, new long[] { 7, 9, 12, 5 })]
    [InlineData(6, new long[] { 7, 9, 12, 5 })]
    [InlineData(0, new long[] { 7, 9, 12, 5 })]
    public void TheLeaderComesFirstThenEachEnemyOnceInListOrder(int leader, long[] shown) =>
        Assert.Equal(shown, new RoundLineUp([0, 7, 7, 9, 12, 5], leader, 0, false).ShownOrder());

    [Fact]
    public void AnEventBossTakesTheLeadersPlaceWithoutAddingItsPowerToTheStage()
    {
        var tables = StaticData.Load();
        var stage = tables.GetPvEBaseInfo(1101)!;
        var dungeon = new UserDB.EventDungeonInfo
        {
            event_srl = 77,
            bossmonster_characterId = 5010,
            bossmonster_level = 30,
            bossmonster_hp = 5000,
        };

        var round = RoundLineUp.Of(stage, dungeon);

        Assert.Equal(stage.teamPower, round.ai_power);
        Assert.Equal(-77, round.serials[stage.leader_index]);
        Assert.Equal(-77, round.ShownOrder()[0]);
        // The stage comes from the loaded tables, so the boss must go into the round's own list
        // and leave the stage's list unchanged.
        Assert.NotEqual(-77, stage.GetAllSpawnObjects()[stage.leader_index]);
    }
}
