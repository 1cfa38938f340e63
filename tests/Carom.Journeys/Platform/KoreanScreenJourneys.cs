/*
 * Walks a Korean player through the labyrinth, the free rewards, the hero book and a hero's
 * details. Each test sets the device's language before the login, opens its screens by tapping,
 * waits for them to settle and then calls ShowsAll before taking the picture. A missing
 * translation therefore fails on its words before the picture is taken.
 */
namespace Carom.Journeys;

/// <summary>
/// Screens whose words a Korean player reads in Korean, each fitting where the English fits: every picture goes through
/// the words check, and each screen shows a few of its own texts in Korean rather than falling back to the English.
/// </summary>
public sealed class KoreanScreenJourneys
{
    /// <summary>
    /// The texts on screen are collected once and compared whole: "보상" is not found in a label that
    /// reads "무료 보상". Call it only after the screen has settled, because it does not wait.
    /// </summary>
    private static void ShowsAll(Journey game, params string[] texts)
    {
        var shown = game.Texts().ToList();
        Assert.All(texts, text => Assert.Contains(text, shown));
    }

    [Fact]
    public void TheLabyrinthItsHelpAndADungeonsEntryReadInKorean() =>
        Journey.Run(static game =>
        {
            // Must come before the login, so that the game starts in the device's language.
            App.SystemLanguage = "Korean";
            game.LogIn(account => account.PlaceLabyrinthParty());
            var screen = game.OpenLabyrinth();
            ShowsAll(game, "미궁", "초기화", "하루 한 번 초기화", "도움말", "인기 영웅", "유물 교환", "최초 클리어");
            game.Screenshot("labyrinth-korean");

            game.Tap("HelpButton");
            game.Wait(1);
            ShowsAll(game, "미궁 안내", "승리할 때마다 유물 교환에서 쓸 유물 조각을 얻습니다.");
            game.Screenshot("labyrinth-help-korean");
            game.Tap("CloseHelpButton");

            game.Tap(LabyrinthSteps.Item(screen, 1));
            game.WaitForScene(SceneNames.GuildDungeonInfo);
            game.WaitFor<GuildDungeonInfo>();
            game.Wait(1);
            ShowsAll(game, "적", "보상", "승리 조건", "던전 규칙", "파티 전투력", "파티 변경", "스테이지 열기");
            game.Screenshot("labyrinth-entry-korean");
            // The button opens the choice of party here, so the test waits for that panel and not
            // for a battle.
            game.Tap("StartButton");
            game.WaitFor<GuildDungeonArrangeUnitPanel>();
            game.Wait(0.5f);
            ShowsAll(game, "미궁 파티 선택", "파티 저장");
            game.Screenshot("labyrinth-party-korean");
        });

    [Fact]
    public void TheFreeRewardsAndTheHeroBookReadInKorean() =>
        Journey.Run(static game =>
        {
            App.SystemLanguage = "Korean";
            game.LogIn(account => account.ClearStagesThrough(1102));
            game.WaitForLobby();
            game.Tap("SlideMenuBtn");
            game.Wait(0.5f);
            // Finds the entry by its type, which does not depend on the language. Single fails if
            // the menu has none or two.
            var entry = SceneObject
                .FindAll<TopSlideMenuItem>()
                .Single(item => item.m_slideMenuType == TopSlideMenuItem.SlideMenuType.FREE_REWARD);
            game.Tap(entry.Owner);
            game.WaitFor<MainmenuRewardPenel>();
            // The pause lets the panel finish opening, as its texts are read once and without
            // waiting.
            game.Wait(1.2f);
            ShowsAll(game, "무료 보상", "모두 받기");
            game.Screenshot("free-rewards-korean");
            game.Back();

            game.Tap("UnitSlideMenuBtn");
            game.Wait(0.5f);
            game.Tap("ILLUST_BOOK");
            game.WaitForScene(SceneNames.IllustBook);
            game.WaitFor<IllustBookPanel>();
            game.Wait(1);
            ShowsAll(game, "영웅", "수집 세트", "도감 이벤트", "일반", "희귀", "전설", "등급순");
            game.Screenshot("hero-book-korean");
            game.Tap("menuBtn_Collection");
            game.WaitFor<CharacterCollectionPanel>();
            game.Wait(0.5f);
            ShowsAll(game, "이야기", "보상");
            game.Screenshot("hero-book-sets-korean");
        });

    [Fact]
    public void AHerosDetailsReadInKorean() =>
        Journey.Run(static game =>
        {
            App.SystemLanguage = "Korean";
            game.LogIn();
            game.WaitForLobby();
            game.Tap("Slot0/Touch");
            game.WaitFor<CharacterInfoUI>();
            game.Wait(0.8f);
            // One syllable is enough, because it must be a label's whole text and not part of a
            // longer word.
            ShowsAll(game, "탐");
            game.Screenshot("hero-details-korean");
        });
}
