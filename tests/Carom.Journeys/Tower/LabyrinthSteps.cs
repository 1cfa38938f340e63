using Carom.Game.Guilds;
using Carom.Server.Labyrinths;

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
            // The run has been seen today, so that the day's turn does not begin it afresh.
            run.Day = LabyrinthClock.DayOf(account.Context.Now);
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

        /// <summary>Enters a gate of the screen by the dungeon entry screen and its party, and plays on to the first aim.</summary>
        /// <param name="place">A hero to place in the party on the way, as a tap on its card does.</param>
        public void EnterLabyrinthBattle(int dungeonId, long place = 0)
        {
            var screen = game.WaitForLabyrinth();
            game.Tap(Item(screen, dungeonId));
            game.WaitForScene(SceneNames.GuildDungeonInfo);
            game.WaitFor<GuildDungeonInfo>();
            game.Wait(1);
            game.Tap("StartButton");
            var panel = game.WaitFor<GuildDungeonArrangeUnitPanel>();
            game.Wait(0.5f);
            if (place != 0)
                game.Tap(panel.GetSelectSlot(place)!);
            game.Tap("SaveButton");
            if (!game.TryWaitUntil(() => BattleController.instance != null, 5))
                game.Screenshot("labyrinth-debug");
            game.WaitForReady();
            game.PressStart();
        }
    }

    public static LabyrinthDungeonItem Item(Labyrinth screen, int dungeonId) => screen.getDungeonItem(dungeonId)!;
}
