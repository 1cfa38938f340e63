using Carom.Game.Modes;

namespace Carom.Journeys;

/// <summary>What a player does in the team panel before a battle fought alone.</summary>
internal static class LineUpSteps
{
    extension(Journey game)
    {
        /// <summary>Opens the panel with the stage description's attack button.</summary>
        public void OpenLineUp(string attackButton = "AttackButton")
        {
            game.Tap(attackButton);
            game.WaitFor<InfinityTowerUnitSelect>();
            game.Wait(0.6f);
        }

        /// <summary>Starts from the panel, with the team as it is, and waits for the battle's ready screen.</summary>
        public void StartFromLineUp()
        {
            game.Tap("EnemyPanel/MenuPanel/StartButton");
            game.Step(20);
            game.WaitForReady();
        }
    }
}
