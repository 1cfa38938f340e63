namespace Carom.Game.Tests.Modes.Raid;

public sealed class GolemDustTests
{
    /// <summary>
    /// The golem's idle dust puffs on every machine at its own frames, so it must leave the battle's seeded numbers
    /// where they stand: each client of a battle draws the same rolls from them, whatever its frame rate.
    /// </summary>
    [Theory]
    [InlineData(1 / 30f)]
    [InlineData(1 / 60f)]
    public void IdleDustDrawsNothingFromTheBattlesNumbers(float frame)
    {
        GameLoop.Reset();
        var battle = new BattleController_RaidBossBattle();
        BattleController.instance = battle;
        battle.random.Seed(7);
        var seed = battle.random.GetSeed();
        var body = new SceneObject("golem");
        body.SetActive(false);
        var golem = body.Add<RaidBossStone>();

        for (var elapsed = 0f; elapsed < 10; elapsed += frame)
            golem.PuffDust(frame);

        body.Destroy();
        BattleController.instance = null!;

        Assert.InRange(golem.exhaustEndTime, 0.3f, 1.5f);
        Assert.Equal(seed, battle.random.GetSeed());
    }
}
