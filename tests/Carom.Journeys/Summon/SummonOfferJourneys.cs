namespace Carom.Journeys;

public sealed class SummonOfferJourneys
{
    /// <summary>The contrast under which art behind words reads as part of their letters.</summary>
    private const float WordsOverArt = 2.5f;

    [Fact]
    public void TheOfferPanelShowsItsGradesPricesAndTheWaitForTheNextFreeSummon() =>
        Journey.Run(static game =>
        {
            game.LogIn();
            var panel = CommonTools.AddChild<OpenCharacterUi>(
                CommonTools.PopupParent(),
                OpenCharacterUi.TemplatePath,
                applyChildTransfrom: true
            );
            // A host places the panel in front of its screen, under a name that tells a crystal machine.
            (panel.Owner.Name, panel.Transform.LocalPosition) = ("CrystalOffer", new(0, 0, -120));
            // The server writes its times in UTC.
            var next = TimeTool.getUTC0.AddMinutes(59).AddSeconds(5);
            // The machine's record is the server's words, in the device's language as a server in it would write them.
            var desc = Journey.PlaysInKorean ? "별빛 하늘의 영웅들" : "Heroes of the starry sky";
            var info = Json.ParseObject(
                $$$"""
                {"desc":"{{{desc}}}","singleCost":100,"multiCost":1000,"multiCount":10,"gradeBegin":3,"gradeEnd":5,
                 "available":{"availableCount":1,"dailyCapacity":2,"ready":false,"availableTime":"{{{next:yyyy-MM-ddTHH:mm:ssZ}}}"}}
                """
            );
            List<(bool Multi, bool Free)> presses = [];
            panel.clickDelegate = (multi, free) =>
            {
                presses.Add((multi, free));
                return true;
            };
            panel.Show(info, UserDB.instance.crystal, Localization.Localize("OPEN_CHARACTER_CRYSTAL_TITLE2"));
            game.Step(2);

            Assert.True(panel.isCrystal);
            Assert.Equal([false, false, true, true, true, false], panel.classStars.Select(star => star.ActiveSelf));
            Assert.Equal(-(2 * 15 + 3 * panel.classStarWidth) / 2, panel.classStars[2].Transform.LocalPosition.X);
            Assert.StartsWith("   59:0", panel.singleButton.paidNextFreeCoolTime.Text);
            Assert.True(panel.singleButton.active);
            Assert.False(panel.multiButton.active);
            game.Wait(1);
            // The lobby's chat strip shows under the panel.
            game.WaitForTheChannel();
            game.Screenshot("summon-offer-panel");
            // The magic circle's white lines crossed the words and price laid over it.
            foreach (var face in new[] { panel.singleButton, panel.multiButton })
            foreach (var words in new[] { face.label, face.paidCost })
            {
                var light = Legibility.ShareAsLightAsWords(words, WordsOverArt);
                Assert.True(light < 0.02f, $"{light:P0} of the art behind \"{words.Text}\" is as light as the words");
            }

            game.Tap(panel.singleButton.collider);
            Assert.Equal([(false, false)], presses);
            Assert.False(panel.singleButton.collider.Enabled);
        });

    [Fact]
    public void TheClassListShowsSoulStoneCardsOfTheChosenClass() =>
        Journey.Run(static game =>
        {
            game.LogIn();
            var panel = CommonTools.AddChild<GachaPopupPanel>(
                CommonTools.PopupParent(),
                GachaPopupPanel.TemplatePath,
                applyChildTransfrom: true
            );
            panel.Transform.LocalPosition = new(0, 0, -120);
            panel.gachaType = GachaPopupPanel.GACHA_TYPE.SOUL;
            foreach (var hero in GameDB.instance.GetCharacterInfoListByGetGrade(3).Take(8))
                panel.classCharacterDict[hero.characterID] = hero;
            List<CharacterClass> picked = [];
            panel.SetClickDelegate(picked.Add);
            panel.Init();
            game.Step(2);
            Assert.Equal(8, panel.classCharacterList.Count);
            var archers = panel
                .GetAllInChildren<IllustClassSlot>()
                .Single(slot => slot.classType == CharacterClass.Archer);
            game.Tap(archers);
            Assert.Equal([CharacterClass.Archer], picked);
            Assert.All(
                panel.classCharacterList,
                id => Assert.Equal(CharacterClass.Archer, GameDB.instance.GetCharacterInfo(id)!.classType)
            );
            game.WaitForTapSparkles();
            game.Screenshot("summon-class-list");
            // The summon list's tabs count nothing: each shows its icon in its middle, not beside an empty field.
            foreach (var tab in panel.GetAllInChildren<IllustClassSlot>())
            {
                Assert.False(tab.countLabel.Owner.ActiveInHierarchy);
                var face = WidgetBounds.Relative(tab.Transform, tab.classBg.Transform).Center.X;
                var icon = WidgetBounds.Relative(tab.Transform, tab.classIcon.Transform).Center.X;
                Assert.True(
                    MathF.Abs(icon - face) < 1,
                    $"the {tab.classType} tab's icon {icon - face:0} off its middle"
                );
            }
        });
}
