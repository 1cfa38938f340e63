using Carom.Game.Modes;

namespace Carom.Journeys;

/// <summary>What a player does on the advent screens.</summary>
internal static class AdventSteps
{
    /// <summary>The stage past which the lobby's dungeon button opens the advents.</summary>
    public const int AdventsOpen = 3101;

    /// <summary>A team that can clear the easier advents by itself.</summary>
    public static void Veteran(SavedAccount account)
    {
        account.ClearStagesThrough(AdventsOpen);
        account.SetTeam(40, 5010, 1220, 1430);
        account.FillAp();
    }

    extension(Journey game)
    {
        public void OpenAdvents(Action<SavedAccount>? arrange = null)
        {
            game.LogIn(arrange ?? Veteran);
            game.WaitForLobby();
            game.Tap("MenuDungeon");
            game.WaitForScene(SceneNames.AdventSelect);
            game.Wait(1);
        }

        /// <summary>Opens the chosen dungeon's grade rewards from its screen, and closes them again.</summary>
        public void LookAtGradeRewards(string screenshot)
        {
            game.Tap("RewardHelp");
            var panel = game.WaitFor<RegionRewardHelpNew>();
            game.Wait(0.6f);
            game.Screenshot(screenshot);
            // a dungeon's list is named for its stars, not for a region's stages
            var title = panel.Owner.GetAllInChildren<Label>().First(label => label.Owner.Name == "Title");
            var hint = panel.Owner.GetAllInChildren<Label>().First(label => label.Owner.Name == "Hint");
            Assert.Equal(
                (
                    Localization.Localize("ADVENT_DUNGEON_GRADE_REWARDS"),
                    Localization.Localize("ADVENT_DUNGEON_GRADE_REWARDS_HINT")
                ),
                (title.Text, hint.Text)
            );
            // every grade's card shows its reward: none stays blank
            Assert.All(
                panel.Owner.GetAllInChildren<EnterRewardSlot>(),
                (slot, i) => Assert.True(slot.GetGiftType() > 0, $"the card {i} shows no reward")
            );
            game.Back();
            game.Wait(0.5f);
            Assert.Null(SceneObject.FindFirst<RegionRewardHelpNew>());
        }

        /// <summary>The event dungeons' screen, from the lobby's challenge menu.</summary>
        public void OpenEventDungeons(Action<SavedAccount>? arrange = null)
        {
            game.LogIn(arrange ?? Veteran);
            game.WaitForLobby();
            game.GoToEventDungeons();
        }

        /// <summary>The event dungeons' screen, from the lobby that is open.</summary>
        public void GoToEventDungeons()
        {
            game.Tap("MenuChallenge");
            game.Wait(0.5f);
            game.Tap("GamemodeBtn/EventDungeonNew");
            game.WaitForScene(SceneNames.EventAdventDungeon);
            game.Wait(1);
        }

        /// <summary>The banner of the group whose first dungeon has the serial.</summary>
        public AdventDungeonListItem Banner(long serial) =>
            SceneObject.FindAll<AdventDungeonListItem>().Single(item => item.Contains(serial));

        /// <summary>From the advent list: the group's banner, its first difficulty, and the dungeon's screen.</summary>
        public void OpenFirstDifficulty(long serial)
        {
            var banner = game.Banner(serial);
            game.Tap(banner.goAdventDungeonUI);
            game.Wait(0.8f);
            game.Tap(banner.layoutDifficultList.GetAllInChildren<AdventDifficultyBtn>()[0]);
            game.WaitForScene(SceneNames.AdventInfo);
            game.Wait(1);
        }
    }
}
