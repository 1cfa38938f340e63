/*
 * Checks that the battle speed-up of an advent dungeon opens once that dungeon itself is cleared.
 * The constructor describes a chosen advent stage in the session store, and a case then adds a
 * clear or leaves it out.
 */
using Carom.Game.Menu;
using Carom.Game.Modes;
using Carom.Game.Tests.Data;

namespace Carom.Game.Tests.Modes;

public sealed class AdventSpeedLockTests
{
    private const int Stage = 2000101;

    public AdventSpeedLockTests()
    {
        StaticData.Load();
        // Clears are kept in a shared singleton, so one left by another test would unlock the
        // stage in the uncleared case.
        UserDB.instance.ClearPvECompletionScore();
        var session = MemPlayerPrefs.instance;
        session.SetString(BattleSetupInfo.GameModeKey, nameof(BattleSetupInfo.GameMode.AdventSingle));
        session.SetInt(StageMap.StageKey, Stage);
        session.SetInt(AdventInfoScene.SelectedBaseKey, Stage);
        // A tower climbed far beyond the dungeon's id once unlocked the speed-up of every advent.
        session.SetInt("infinityTower_clearLevel", Stage + 1);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheSpeedUpOfAnAdventOpensWithItsOwnClearNotTheTowersLevel(bool cleared)
    {
        if (cleared)
            UserDB.instance.AddPvECompletionScore(Stage, Stage, 0, 0);

        // The menu's lock and the battle controller decide this separately and have to agree.
        Assert.Equal(cleared, MenuLock.CheckClaerBattle());
        Assert.Equal(cleared, new BattleController_AdventSingle()._CheckClearLevel());
    }
}
