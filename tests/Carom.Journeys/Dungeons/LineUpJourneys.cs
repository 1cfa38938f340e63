using Carom.Game.Modes;
using GameMode = Carom.Game.Battle.BattleSetupInfo.GameMode;

namespace Carom.Journeys;

public sealed class LineUpJourneys
{
    [Fact]
    public void ThePanelShowsTheRoundsEnemiesAndHandsTheStartToItsOwner() =>
        Journey.Run(game =>
        {
            game.LogIn();
            game.WaitForLobby();
            var owner = new SceneObject("Owner").Add<StartCounter>();
            Assert.True(InfinityTowerUnitSelect.Show(owner.Owner, 3, 3, GameMode.Dungeon));
            game.Wait(0.6f);
            game.Screenshot("lineup-dungeon");

            var stage = GameDB.instance.GetDungeonStageInfo(3, 3)!;
            var first = stage.spawn_object_srl[stage.leader_index];
            game.WaitForObject($"0_round/Slots/0_{first}");
            var rows = InfinityTowerUnitSelect.instance!.Owner.GetAllInChildren<InfinityTowerRound>(
                includeInactive: true
            );
            Assert.Equal([true, false, false], rows.Select(row => row.Owner.ActiveSelf));
            Assert.Contains(game.TextOf("0_round/Power"), CharacterHelper.GetTeamAndSkillPowerString(stage.ai_power));
            Assert.Equal($"{Localization.Localize("DUNGEONSTAGE_TEXT")} 3", game.TextOf("EnemyPanel/TitlePanel/Label"));

            Assert.False(InfinityTowerUnitSelect.Show(owner.Owner, 1, 0, GameMode.AdventSingle));
            Assert.True(InfinityTowerUnitSelect.Show(owner.Owner, 10000, 1101, GameMode.WeekDungeon));
            game.Tap("EnemyPanel/MenuPanel/StartButton");
            Assert.Equal([1101], owner.Started);
            game.Tap("EnemyPanel/CloseButton");
            game.Step(2);
            Assert.Null(InfinityTowerUnitSelect.instance);
        });

    private sealed class StartCounter : Behaviour
    {
        public List<int> Started { get; } = [];

        public void OnStartButtonClick(int level) => Started.Add(level);
    }
}
