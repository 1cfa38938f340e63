using static Carom.Game.Battle.BattleController;
using ControlState = Carom.Game.Battle.TeamController.ControlState;

namespace Carom.Journeys;

/// <summary>The journeys' way into a battle, and the gestures that play one.</summary>
internal static class BattleSteps
{
    private const float TurnPatience = 120;

    extension(Journey game)
    {
        public BattleController Battle => instance;
        public UserTeamController Player => (UserTeamController)instance.myTeam.teamController;
        public List<Character> Heroes => [.. instance.blueTeam.characters.Values];
        public List<Character> Enemies => [.. instance.redTeam.characters.Values];

        /// <summary>Loads a campaign stage, without asking the server, and waits for its ready screen.</summary>
        public void OpenBattle(int stageId, int? seed = null)
        {
            MemPlayerPrefs.instance.SetInt("selectedRegionID", GameDB.instance.GetPvEBaseInfo(stageId)!.pveRegionID);
            MemPlayerPrefs.instance.SetInt("selectedBaseID", stageId);
            game.OpenBattle(BattleSetupInfo.GameMode.PvE, seed);
        }

        /// <summary>Loads a battle whose stage is already in the session.</summary>
        public void OpenBattle(BattleSetupInfo.GameMode mode, int? seed = null)
        {
            var previous = instance;
            Rng.Seed(seed ?? 1);
            SceneMgr.instance.LoadBattleScene(mode);
            game.WaitUntil(
                () =>
                    instance != null
                    && !ReferenceEquals(instance, previous)
                    && instance.gameState == BattleSceneState.GameReady,
                TurnPatience
            );
        }

        /// <summary>Opens a stage, presses Start and waits until the first unit can be aimed.</summary>
        public void StartBattle(int stageId, int? seed = null)
        {
            game.OpenBattle(stageId, seed);
            game.PressStart();
        }

        public void PressStart()
        {
            game.Tap("ReadyComplete");
            game.Step(2);
            if (SceneObject.FindFirst<UIPopup>() != null)
                game.Tap("SubmitButton");
            game.WaitForAim();
        }

        /// <summary>Waits until the player may aim again, or the battle is decided.</summary>
        public void WaitForAim()
        {
            game.WaitUntil(
                () =>
                    instance.isEndGame
                    || instance.curAttackSide == TeamSide.UserTeam
                        && game.Player.controlState == ControlState.CharacterControlWait,
                TurnPatience
            );
            game.Step(2);
        }

        /// <summary>Selects a unit and drags back, leaving the finger down. A pull of 1 is full power.</summary>
        public void Aim(Character unit, Vector2 direction, float pull = 1)
        {
            game.Player.SelectingState(unit.characterSrl);
            game.TryWaitUntil(() => instance.battleCamera.targetTransform == null, 3);
            var drag = -direction.Normalized() * float.Lerp(Screen.Height / 6f + 1, Screen.Height / 2f, pull);
            var start = (Screen.Size - drag) / 2;
            game.Press(start);
            game.MoveTo(start + drag);
            game.Step(5);
        }

        /// <summary>Launches a unit at a target with full power and waits until everything has settled.</summary>
        public void Shoot(Character unit, Actor target)
        {
            game.Aim(unit, (target.centerPos - unit.centerPos).XY());
            game.Release();
            game.WaitUntil(() => game.Player.controlState != ControlState.CharacterControlWait, TurnPatience);
            game.WaitUntil(() => !game.Player.IsActing, TurnPatience);
        }

        public void WaitForBattleEnd(float seconds = 900) =>
            game.WaitUntil(() => instance.gameState == BattleSceneState.GameEnd, seconds);
    }
}
