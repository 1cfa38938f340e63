/*
 * Drives the enemy line-up panel in a running game and checks its contents, its start button and
 * how closely its frame wraps the rounds. Both journeys log in and reach the lobby first, then
 * open the panel through the static Show and read the open one from
 * InfinityTowerUnitSelect.instance. One passes an owner carrying StartCounter, which records the
 * start; the other reopens the panel with different round counts and hands each layout to
 * AssertFitted.
 */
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
            // The slot's name joins its position to the enemy's serial, so this wait also proves
            // that the leader stands first.
            game.WaitForObject($"0_round/Slots/0_{first}");
            // Hidden rows must be included, or the two rounds a dungeon leaves inactive would be
            // missing from the comparison below.
            var rows = InfinityTowerUnitSelect.instance!.Owner.GetAllInChildren<InfinityTowerRound>(
                includeInactive: true
            );
            Assert.Equal([true, false, false], rows.Select(row => row.Owner.ActiveSelf));
            Assert.Contains(game.TextOf("0_round/Power"), CharacterHelper.GetTeamAndSkillPowerString(stage.ai_power));
            Assert.Equal($"{Localization.Localize("DUNGEONSTAGE_TEXT")} 3", game.TextOf("EnemyPanel/TitlePanel/Label"));

            Assert.False(InfinityTowerUnitSelect.Show(owner.Owner, 1, 0, GameMode.AdventSingle));
            Assert.True(InfinityTowerUnitSelect.Show(owner.Owner, 10000, 1101, GameMode.WeekDungeon));
            game.Tap("EnemyPanel/MenuPanel/StartButton");
            // The owner receives the third argument of the last Show that succeeded, 1101 and not
            // the earlier 3, and receives it once.
            Assert.Equal([1101], owner.Started);
            game.Tap("EnemyPanel/CloseButton");
            game.Step(2);
            Assert.Null(InfinityTowerUnitSelect.instance);
        });

    [Fact]
    public void ThePanelFitsTheRoundsItShows() =>
        Journey.Run(game =>
        {
            game.LogIn();
            game.WaitForLobby();
            var owner = new SceneObject("Owner");
            // One round stood over some 300 units of empty panel, kept for the two rounds a dungeon does not have.
            foreach (
                var (open, rounds, shot) in new (Func<bool>, int, string)[]
                {
                    (() => InfinityTowerUnitSelect.Show(owner, 3, 3, GameMode.Dungeon), 1, "lineup-dungeon"),
                    (() => InfinityTowerUnitSelect.Show(owner, 1, 0, 3), 3, "lineup-tower"),
                    (() => InfinityTowerUnitSelect.Show(owner, 3, 3, GameMode.Dungeon), 1, "lineup-dungeon-again"),
                }
            )
            {
                // Each Show runs only on its turn, over the panel left open before it, so going
                // from 1 to 3 to 1 rounds tests shrinking as well as growing.
                Assert.True(open());
                game.Wait(0.6f);
                game.Screenshot(shot);
                AssertFitted(rounds, shot);
            }
            game.Tap("EnemyPanel/CloseButton");
        });

    /// <summary>
    /// The buttons follow the last round shown, and the frame ends not far under them: with every round shown the
    /// panel keeps some room to spare, split over the rounds and under the buttons.
    /// </summary>
    private static void AssertFitted(int rounds, string shown)
    {
        const float Slack = 24;
        var panel = InfinityTowerUnitSelect.instance!.Transform.Find("EnemyPanel")!;
        // Measuring everything relative to the panel makes the edges comparable; Y grows upwards,
        // so Min.Y is a bottom edge.
        Bounds Of(string path) => WidgetBounds.Relative(panel, panel.Find(path)!);
        var frame = Of("Background");
        var first = Of("Rounds/0_round");
        // Rows count from zero: three rounds end at 2_round, and with one round the first row is
        // also the last.
        var last = Of($"Rounds/{rounds - 1}_round");
        var buttons = Of("MenuPanel");
        Assert.True(
            last.Min.Y - buttons.Max.Y <= Theme.Gap + Slack,
            $"{shown}: {last.Min.Y - buttons.Max.Y:0} between the last round and the buttons"
        );
        // Allows 72 units here, and 96 above the first round.
        Assert.True(
            buttons.Min.Y - frame.Min.Y <= 3 * Slack,
            $"{shown}: {buttons.Min.Y - frame.Min.Y:0} under the buttons"
        );
        Assert.True(frame.Max.Y - first.Max.Y <= 4 * Slack, $"{shown}: {frame.Max.Y - first.Max.Y:0} over the rounds");
    }

    private sealed class StartCounter : Behaviour
    {
        public List<int> Started { get; } = [];

        /// <summary>
        /// The panel knows only the owner object, not this private type, so the method's name and
        /// int parameter must stay as they are.
        /// </summary>
        public void OnStartButtonClick(int level) => Started.Add(level);
    }
}
