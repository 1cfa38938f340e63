/*
 * Names the phases of a battle, held in gameState, and the ways it can end, held in defeatReason;
 * other steps test for GamePlay before acting.
 */
namespace Carom.Game.Battle;

public partial class BattleController
{
    public enum BattleSceneState
    {
        GameFirstDramatic,
        GamePVPPreview,
        GameReady,
        GamePlay,
        GameEndWait,
        GameNextRound,
        GameSecondDramatic,
        GameEnd,
    }

    /// <summary>How the battle ended, whichever side won.</summary>
    public enum BattleDefeatReason
    {
        None,
        TurnOver,
        AllKill,
        DestroyMainMapObject,
        KillLeaderCharacter,
        Giveup,
    }
}
