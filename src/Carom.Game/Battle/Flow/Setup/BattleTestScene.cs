/*
 * Chooses the controller for a battle when the scene's root object wakes. OnWake reads the mode
 * from UserDB, so it must have been selected by then, and ControllerFor maps it to a controller
 * type that Install puts on this object. The object is off during the exchange and comes back on
 * with the chosen controller enabled.
 */
using GameMode = Carom.Game.Battle.BattleSetupInfo.GameMode;

namespace Carom.Game.Battle;

/// <summary>The root of the battle scene. It puts the chosen mode's controller in place before any controller wakes.</summary>
public sealed partial class BattleTestScene : Behaviour
{
    protected override void OnWake()
    {
        var mode = UserDB.instance.selectGameMode;
        // The object is switched off first so that no controller wakes while the exchange is half
        // done; switching it on again below starts the chosen one.
        Owner.SetActive(false);
        ControllerFor(mode).Enabled = true;
        Owner.SetActive(true);
        // What the screens before the battle left is given back before its first frame fills the device.
        Unreferenced.Release();
    }

    /// <summary>
    /// A mode without an arm of its own, such as AutoBattle or Maze, keeps the controller that the
    /// scene already has. A new mode with its own controller needs an arm here.
    /// </summary>
    private BattleController ControllerFor(GameMode mode) =>
        mode switch
        {
            GameMode.PvE => Install<BattleController_PVE>(),
            GameMode.PvP => Install<BattleController_PVP>(),
            GameMode.PvP_Preview => Install<BattleController_PvPPreview>(),
            GameMode.PvP_Rank_Event_Preview => Install<BattleController_PvPRankEventPreview>(),
            GameMode.Dungeon => Install<BattleController_Dungeon>(),
            GameMode.FriendBattle => Install<BattleController_FriendBattle>(),
            GameMode.GuildDungeon => Install<BattleController_GuildDungeon>(),
            GameMode.EventArea => Install<BattleController_EventArea>(),
            GameMode.WeekDungeon => Install<BattleController_WeekDungeon>(),
            GameMode.AdventSingle => Install<BattleController_AdventSingle>(),
            GameMode.EventDungeonSingle => Install<BattleController_EventDungeon>(),
            GameMode.AdventMulti => Install<BattleController_AdventMulti>(),
            GameMode.EventDungeonMulti => Install<BattleController_EventMulti>(),
            GameMode.Hassle => Install<BattleController_Hassle>(),
            GameMode.RaidBossBattle => Install<BattleController_RaidBossBattle>(),
            GameMode.Labyrinth => Install<BattleController_Labyrinth>(),
            GameMode.InfinityTower => Install<BattleController_InfinityTower>(),
            GameMode.InfinityTower_PvP => Install<BattleController_InfinityTower_PvP>(),
            _ => Get<BattleController>()!,
        };

    private T Install<T>()
        where T : BattleController, new() => CommonTools.CopyController<BattleController, T>(Owner);
}
