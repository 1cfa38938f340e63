using Carom.Server.Players;

namespace Carom.Journeys;

/// <summary>
/// The result screens lead to the team screen without the lobby between: a victory's box that tells of a new team
/// place, the reveal of a hero won, and the defeat's advice to train skills. The battle has ended there, so a hero's details read as they do
/// from the lobby: the rune manager is offered, and the stats leave out what counts only in a campaign battle.
/// </summary>
public sealed class LeavingForTheTeamJourneys
{
    /// <summary>The stage whose first clear leaves a rune, and so a box after the result.</summary>
    private const int BoxStage = 2103;

    /// <summary>A rune option that raises attack in campaign battles alone.</summary>
    private const int CampaignAttack = 83;

    private const int CampaignAttackValue = 50;

    private const string NewPlaceBox = "new-place-box";
    private const string WonHero = "won-hero";
    private const string SkillAdvice = "skill-advice";

    [Theory]
    [InlineData(NewPlaceBox)]
    [InlineData(WonHero)]
    [InlineData(SkillAdvice)]
    public void TheTeamScreenReachedFromAResultShowsAHeroAsTheLobbyDoes(string road) =>
        Journey.Run(
            road,
            static (game, road) =>
            {
                long leader = 0;
                game.LogIn(account =>
                {
                    if (road == NewPlaceBox)
                    {
                        account.ClearStagesThrough(BoxStage - 1);
                        // One point short of the level that opens the fifth place, which the victory brings.
                        account.SetLevel(6);
                        account.Player.Profile.Exp -= 1;
                    }
                    leader = account.Player.Teams.Slots[0][0];
                    var rune = account.GiveRune(11, wearer: leader);
                    rune.Options[0] = new(CampaignAttack, CampaignAttackValue);
                });
                game.WaitForLobby();
                switch (road)
                {
                    case NewPlaceBox:
                        game.EnterStage(BoxStage);
                        TakeTheNewPlaceBox(game);
                        break;
                    case WonHero:
                        game.EnterStage();
                        TakeTheWonHeroToTheList(game);
                        break;
                    default:
                        game.EnterStage();
                        TakeTheSkillAdvice(game);
                        break;
                }
                game.WaitForScene(SceneNames.UnitMgrScene);
                game.WaitUntil(() => SceneObject.FindFirst<UnitManagerScene>() is { unitInventory.isStarted: true });
                Assert.True(BattleController.instance == null, "the battle runs on behind the team screen");
                if (CharacterInfoUI.instance.OrNull() is null)
                    game.Tap(SceneObject.FindFirst<UnitManagerScene>()!.board.slots[0].Owner);
                var fromResult = ReadDetails(game, leader, $"team-after-{road}");

                Assert.True(fromResult.OffersTheManager, "the rune manager is not offered");
                game.Tap("RuneInfo/Head/ManageButton");
                Assert.Equal(leader, RuneSteps.WaitForManager(game)._runeMgrCharPage.character?.characterSerial);

                // The same hero's details from the lobby, where no battle was ever near.
                game.Back();
                game.WaitForScene(SceneNames.UnitMgrScene);
                // The details come back on the way back from the rune manager; back closes them first.
                game.WaitFor<CharacterInfoUI>();
                game.Back();
                game.WaitUntil(() => CharacterInfoUI.instance.OrNull() == null);
                game.Back();
                game.WaitForLobby();
                game.DismissBoxes();
                var fromLobby = HeroFromTheLobby(game, leader);
                Assert.True(fromLobby.OffersTheManager);
                Assert.Equal(fromLobby.Stats, fromResult.Stats);
            }
        );

    private sealed record Details(bool OffersTheManager, string[] Stats);

    private static Details HeroFromTheLobby(Journey game, long hero)
    {
        game.Tap("Slot0/Touch");
        var details = ReadDetails(game, hero, shot: null);
        CharacterInfoUI.instance!.OnCloseClick();
        game.WaitUntil(() => CharacterInfoUI.instance.OrNull() == null);
        return details;
    }

    /// <summary>The open details of a hero, turned to the runes' tab.</summary>
    private static Details ReadDetails(Journey game, long hero, string? shot)
    {
        var popup = game.WaitFor<CharacterInfoUI>();
        game.WaitUntil(() => popup.characterSrl == hero);
        game.Wait(0.8f);
        string[] stats = [.. popup.infoView.panelStatInfo.Owner.GetAllInChildren<Label>().Select(label => label.Text)];
        game.Tap(popup.infoView.btnRune);
        game.Wait(1);
        if (shot is not null)
            game.Screenshot(shot);
        return new(game.CanTap("RuneInfo/Head/ManageButton"), stats);
    }

    private static void TakeTheNewPlaceBox(Journey game)
    {
        game.WinBattle();
        static bool Shown() => SceneObject.FindFirst<RandomRewardPanel>() != null;
        game.TapThroughResults(Shown);
        game.WaitUntil(Shown, 30);
        game.Confirm("CloseButton");
        game.Answer("INCREASE_CHAR_SLOT");
    }

    private static void TakeTheWonHeroToTheList(Journey game)
    {
        const long WonSerial = 990001;
        const int Marlo = 1070;
        game.WinBattle();
        game.WaitForButton("RewardResultButton/OkButton");
        // Our server pays no campaign battle in a hero: the screen takes one as a reply's "NEWCHAR" would hand it over.
        game.Result.RewardCharacterResult(
            Json.ParseObject(
                $$"""
                {"CHARACTER_SRL":{{WonSerial}},"CHARACTER_ID":{{Marlo}},"EXP":0,"STRENGTH_GRADE":0,
                "STRENGTH_POINT":0,"ULTIMATE_SKILL_LV":1,"CONSUMPTION_LOCK":false}
                """
            )
        );
        static OpenCharacterResultOne? Reveal() =>
            SceneObject.FindFirst<OpenCharacterResultOne>() is { unitmgrBtn.ActiveSelf: true } reveal ? reveal : null;
        game.TapThroughResults(() => Reveal() != null);
        game.WaitUntil(() => Reveal() != null);
        game.Tap(Reveal()!.unitmgrBtn);
    }

    private static void TakeTheSkillAdvice(Journey game)
    {
        game.LoseBattle();
        game.Confirm("DefeatUI/AnchorCenter/Panel/Retreat");
        game.Confirm("RewardResultButton/OkButton");
        game.Confirm("DefeatAdvice/Skills/Go");
    }
}
