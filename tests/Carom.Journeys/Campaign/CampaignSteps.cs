using Carom.Game.Modes;
using Carom.Game.Social;

namespace Carom.Journeys;

/// <summary>What a player does on the campaign's map.</summary>
internal static class CampaignSteps
{
    extension(Journey game)
    {
        public void OpenCampaign(Action<SavedAccount>? arrange = null)
        {
            game.LogIn(account => arrange?.Invoke(account));
            game.WaitForLobby();
            SceneMgr.instance.LoadLevel(SceneNames.PvE);
            game.WaitForMap();
        }

        public void WaitForMap(float seconds = 20)
        {
            game.WaitForScene(SceneNames.PvE, seconds);
            game.Wait(1);
        }

        public void TapAndWait(string path)
        {
            game.Tap(path);
            game.Wait(0.8f);
        }

        /// <summary>Opens a stage, counted from 1, of a region of six whose panel is shown.</summary>
        public void OpenStage(int number) => game.TapAndWait(StagePoint.NamePrefix + (number + 2));

        public void OpenHelpers()
        {
            game.Tap("AttackButton");
            game.WaitFor<RentalFriendCharacterUI>();
            game.Wait(0.5f);
        }
    }
}
