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

        /// <summary>Takes message boxes away unanswered, for those whose every answer leaves the screen.</summary>
        public void DismissBoxes()
        {
            SceneObject.FindAll<UIPopup>().ForEach(box => box.Owner.Destroy());
            game.Step(2);
        }

        /// <summary>Starts from the helper selection, with the team as it is.</summary>
        public void StartFromHelpers()
        {
            game.Tap("RentalUI/MenuPanel/StartButton");
            game.Step(20);
            if (
                game.Texts()
                    .Any(text =>
                        text.StartsWith(Localization.Localize("NOTICE_UNIT_EMPTY_SLOT"), StringComparison.Ordinal)
                    )
            )
                game.Tap("CancelButton");
            game.WaitForReady();
        }

        /// <summary>Lets the computer fight from the ready screen, and taps through the results until the goal is reached.</summary>
        public void AutoPlayUntil(Func<bool> goal)
        {
            game.PressStart();
            game.Battle.startAutoBattle();
            game.TapOnwardUntil(goal);
        }

        /// <summary>Taps through whatever the battle and its results show until the goal is reached.</summary>
        public void TapOnwardUntil(Func<bool> goal)
        {
            for (var look = 0; look < 1200 && !game.TryWaitUntil(goal, 0.5f); look++)
            {
                if (game.Shows(Localization.Localize("INCREASE_CHAR_SLOT")))
                    SceneMgr.instance.LoadLevel(SceneNames.PvE, push: false);
                else if (
                    game.Tappable()
                        .Find(found =>
                            found.Control.Name
                                is "OkButton"
                                    or "CloseButton"
                                    or "SubmitButton"
                                    or ResultSteps.NewHeroClose
                        ) is
                    { Control: not null } onward
                )
                    game.TapAt(onward.Point);
            }
            Assert.True(goal());
        }

        public void AutoPlayToTheMap() => game.AutoPlayUntil(() => SceneMgr.CurrentLevelName == SceneNames.PvE);

        public void OpenHelpers()
        {
            game.Tap("AttackButton");
            game.WaitFor<RentalFriendCharacterUI>();
            game.Wait(0.5f);
        }
    }
}
