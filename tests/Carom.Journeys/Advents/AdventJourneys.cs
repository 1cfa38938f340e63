using Carom.Game.Modes;
using GameMode = Carom.Game.Battle.BattleSetupInfo.GameMode;

namespace Carom.Journeys;

public sealed class AdventJourneys
{
    private const long RoyalJelly = 7001;
    private const int RoyalJellyStage = 2000101;

    private static UserDB User => UserDB.instance;

    [Fact]
    public void ABannerTurnsToItsDifficultiesAndAWinAloneBringsStarsBack() =>
        Journey.Run(game =>
        {
            game.OpenAdvents();
            game.Screenshot("advent-list");
            var banner = game.Banner(RoyalJelly);
            Assert.True(banner.goEventNewRibbon.ActiveSelf);

            game.Tap(banner.goAdventDungeonUI);
            game.Wait(0.8f);
            Assert.True(banner.goDifficultySelectUI.ActiveInHierarchy);
            game.Screenshot("advent-difficulties");

            game.Tap(banner.layoutDifficultList.GetAllInChildren<AdventDifficultyBtn>()[0]);
            game.WaitForScene(SceneNames.AdventInfo);
            game.Wait(1);
            game.Screenshot("advent-info");

            game.Tap("TipBtn");
            game.WaitFor<AdventTipPopup>();
            game.Wait(0.6f);
            game.Screenshot("advent-tips");
            game.Back();
            game.Wait(0.6f);
            Assert.Null(SceneObject.FindFirst<AdventTipPopup>());

            game.Tap("SingleStartBtn");
            game.WaitFor<InfinityTowerUnitSelect>();
            game.Wait(0.6f);
            game.Screenshot("advent-line-up");
            game.StartFromLineUp();
            Assert.Equal(GameMode.AdventSingle, User.selectGameMode);
            game.AutoPlayUntil(() => SceneMgr.CurrentLevelName == SceneNames.AdventInfo);
            game.Wait(1);
            game.Screenshot("advent-info-after-win");
            Assert.NotNull(User.GetPvECompletionInfo(RoyalJellyStage));
        });
}
