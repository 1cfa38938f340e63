using Carom.Server.Labyrinths;
using GameMode = Carom.Game.Battle.BattleSetupInfo.GameMode;

namespace Carom.Journeys;

/// <summary>An account that may enter the labyrinth with a strong party, and the ways in that the journeys take.</summary>
internal static class LabyrinthSteps
{
    /// <summary>The stage whose clear opens the labyrinth.</summary>
    private const int LabyrinthOpens = 4103;

    /// <summary>Heroes of the top grades, of three kinds, which the labyrinth takes.</summary>
    private static readonly int[] PartyIds = [1015, 5015, 1115];

    private static UserDB User => UserDB.instance;

    extension(SavedAccount account)
    {
        /// <summary>Opens the labyrinth and places a party of three strong heroes in its slots.</summary>
        public List<long> PlaceLabyrinthParty(int level = 60)
        {
            account.ClearStagesThrough(LabyrinthOpens);
            var party = PartyIds.Select(id => account.GiveHero(id, level).Serial).ToList();
            var run = account.Player.State<LabyrinthRun>();
            for (int slot = 0; slot < party.Count; slot++)
            {
                run.Slots[slot] = party[slot];
                run.Heroes[party[slot]] = new();
            }
            return party;
        }
    }

    extension(Journey game)
    {
        public Labyrinth OpenLabyrinth()
        {
            game.WaitForLobby();
            game.Tap("MenuChallenge");
            game.Wait(0.5f);
            game.Tap("GamemodeBtn/Labyrinth");
            return game.WaitForLabyrinth();
        }

        /// <summary>Waits for the screen to have its state and to stand still, its sequences done.</summary>
        public Labyrinth WaitForLabyrinth()
        {
            game.WaitForScene(SceneNames.Labyrinth);
            var screen = game.WaitFor<Labyrinth>();
            game.WaitUntil(() => screen._loadingFinished && NetworkManager.instance.IsIdle, 20);
            game.WaitUntil(() => !screen.inputMask.ActiveSelf, 30);
            game.Wait(1.5f);
            return screen;
        }

        /// <summary>Starts a battle of the run at the server as the entry screen would, and plays on to the first aim.</summary>
        public void EnterLabyrinthBattle(int dungeonId)
        {
            JsonObject? started = null;
            NetworkManager.instance.StartRoutine(
                NetworkManager.instance.RequestStartUserLabyrinth(dungeonId, (reply, _) => started = reply)
            );
            game.WaitUntil(() => started is not null);
            User.labyrinthInfo.Load(started!);
            CommonTools.UnlockInputForUI();
            User.selectGameMode = GameMode.Labyrinth;
            game.EnterBattle(GameMode.Labyrinth, 0, dungeonId);
        }
    }

    public static LabyrinthDungeonItem Item(Labyrinth screen, int dungeonId) => screen.getDungeonItem(dungeonId)!;
}
