using Carom.Server.Players;

namespace Carom.Journeys;

/// <summary>The tutorials that start in the lobby once a player can use a feature, and are shown once.</summary>
public sealed class FeatureTutorialJourneys
{
    private const int Marlo = 1070;
    private const int Tam = 5010;
    private const int TopLevel = 20;
    private const int Sword = 1000;

    /// <summary>The brightest channel of a pixel that the eye takes for black.</summary>
    private const float NearlyBlack = 0.05f;
    private const int Evolution = 100001;
    private const int Weapons = 100002;
    private const int SoulStones = 100003;
    private const int Advents = 100004;
    private const int Archer = 1220;

    private static UnitEvolutionScene Screen => SceneObject.FindFirst<UnitEvolutionScene>()!;

    [Fact]
    public void AHeroAtItsTopLevelLeadsThroughItsEvolutionOnceAndNeverAgain() =>
        Journey.Run([EvolveWithTheGuide, NoGuideTheSecondTime]);

    [Fact]
    public void AWornWeaponThatTheStonesCanRaiseLeadsToItsUpgradeOnce() =>
        Journey.Run(game =>
        {
            game.LogIn(account =>
            {
                WeaponSteps.Prepare(account);
                NoLessonsYet(account, Weapons);
                var leader = account.Player.Roster.Characters.First(unit => unit.Id == Marlo);
                account.Give(GiftType.WEAPON, Sword).Weapons[0].Wearer = leader.Serial;
            });
            WaitForGuide(game, 9100);
            // The lobby's chat strip and banner come over the chat socket, in the machine's time.
            game.WaitForTheChannel();
            game.Screenshot("feature-weapon-offered");
            AssertTheBarsFollowTheLetterBox(game, black: true);
            // The next step points at Weapons, on the bar that slides away under the letter box as this one shows:
            // measured on its way out, it sent the box up over the lobby's quest.
            AssertTheQuestInSight();
            game.TapAt(Beside);
            // The letter box fades out as the step that points sets off, and the bar slides in: the skip button leaves
            // the band then, where it stood over the incoming chat button until the band had gone.
            game.WaitUntil(() => TutorialManager.GetCurrentTutorialData()?.chapterIndex == 9101);
            for (game.Step(); TopInfoAnchor.inst!.letterboxPanel.ActiveSelf; game.Step())
                AssertSkipClearInTheLobby();
            WaitForGuide(game, 9101);
            AssertTargetInSight("MenuWeapon");
            game.Screenshot("feature-weapon-pointed");
            AssertTheBarsFollowTheLetterBox(game, black: false);
            // The arrow over Weapons lay on the chat line's words: beside the button it would hide the next names.
            GuideArrow.LeavesWordsClear(game);
            AssertSkipClearInTheLobby();
            game.Tap("MenuWeapon");
            game.WaitForScene(SceneNames.Weapon);
            WaitForGuide(game, 9110);
            game.Screenshot("feature-weapon-slot");
            game.Tap(WeaponSteps.Hub.equipWeaponMain.weaponSlotPanel.attackSlot);
            game.WaitUntil(() => TutorialManager.GetCurrentTutorialData()?.chapterIndex == 9111);
            game.Wait(0.5f);
            game.Tap(WeaponSteps.Hub.strengthButton);
            var panel = game.WaitFor<WeaponUpgradePanel>();
            WaitForGuide(game, 9112);
            game.Screenshot("feature-weapon-upgrade");
            // She tells the player to press Upgrade: her box must leave it in sight.
            AssertTheGuideLeavesTheUpgradeInSight(panel);
            TapBeside(game);
            game.WaitUntil(() => TutorialManager.GetCurrentTutorialData()?.chapterIndex == 9115);
            game.Tap(panel.objStrengthButton);
            WaitForGuide(game, 9114, 30);
            game.Screenshot("feature-weapon-done");
            // She speaks of the weapon just upgraded and of what the next upgrade costs, pointing at nothing: her
            // figure stood over the first stones' count and her box over Cancel and Upgrade.
            AssertTheGuideLeavesTheUpgradeInSight(panel);
            TapBeside(game);
            game.WaitUntil(() => !TutorialManager.IsPlaying());
            game.OnServer(account =>
                Assert.NotEqual(0, account.Player.Profile.TutorialBits & TutorialBitFlag.GetBitFlagNum(Weapons))
            );
        });

    /// <summary>
    /// A player ready for two features meets them one at a time, in the tutorials' order: a skip marks only the one
    /// shown, the next start offers the other, and once both are done a fresh start offers neither.
    /// </summary>
    [Fact]
    public void TwoFeaturesReadyAtOnceComeOneAtATimeAndEachOnlyOnce() =>
        Journey.Run([
            game =>
            {
                game.LogIn(account =>
                {
                    WeaponSteps.Prepare(account);
                    NoLessonsYet(account, Evolution);
                    NoLessonsYet(account, Weapons);
                    var hero = account.GiveHero(Marlo, TopLevel);
                    account.Player.Teams.Arrange(0, [hero]);
                    account.GiveHero(Tam);
                    account.Give(GiftType.WEAPON, Sword).Weapons[0].Wearer = hero.Serial;
                });
                SkipTheFeatureOf(game, 9000);
                AssertLessonsDone(game, evolution: true, weapons: false);
            },
            game =>
            {
                game.LogIn();
                SkipTheFeatureOf(game, 9100);
                AssertLessonsDone(game, evolution: true, weapons: true);
            },
            game =>
            {
                game.LogIn();
                game.WaitForLobby();
                game.Wait(2);
                Assert.False(TutorialManager.IsPlaying());
            },
        ]);

    private static void SkipTheFeatureOf(Journey game, int firstStep)
    {
        WaitForGuide(game, firstStep);
        game.Screenshot($"feature-two-{firstStep}");
        game.Tap("SkipButton");
        game.WaitUntil(() => !TutorialManager.IsPlaying() && NetworkManager.instance.IsIdle);
    }

    private static void AssertLessonsDone(Journey game, bool evolution, bool weapons) =>
        game.OnServer(account =>
            Assert.Equal(
                (evolution, weapons),
                (
                    (account.Player.Profile.TutorialBits & TutorialBitFlag.GetBitFlagNum(Evolution)) != 0,
                    (account.Player.Profile.TutorialBits & TutorialBitFlag.GetBitFlagNum(Weapons)) != 0
                )
            )
        );

    /// <summary>The guide over the upgrade popup: her box off its buttons and title ribbon, her figures off its body.</summary>
    private static void AssertTheGuideLeavesTheUpgradeInSight(WeaponUpgradePanel panel)
    {
        var guide = SceneObject.FindFirst<Secretary>()!;
        var box = guide.BoxArea!.Value;
        foreach (var button in (ImageButton[])[panel.objStrengthButton, panel.objCancelButton])
        {
            var area = Secretary.ViewportArea(button.Owner.Transform)!.Value;
            Assert.False(Secretary.Overlap(box, area), $"her box {box} over {button.Owner.Name} {area}");
        }
        // Lifted over the Upgrade button, her box hid the popup's title ribbon.
        var ribbon = Secretary.ViewportArea(panel.Transform.Find("Ribbon")!)!.Value;
        Assert.False(Secretary.Overlap(box, ribbon), $"her box {box} over the popup's title {ribbon}");
        // Her figure and orb stood over the stones she speaks of, hiding the first one.
        var popup = Secretary.ViewportArea(panel.Transform.Find("Frame")!)!.Value;
        Assert.DoesNotContain(
            guide.GetAllInChildren<GuideSide>(),
            side => side.Area is { } figure && Secretary.Overlap(figure, popup)
        );
    }

    [Fact]
    public void AnArchersFullSoulStonesLeadToItsTabAndItsSummonOnce() =>
        Journey.Run(game =>
        {
            game.LogIn(account =>
            {
                NoLessonsYet(account, SoulStones);
                account.Player.Bag.SoulStones.Add(Archer, 25);
            });
            WaitForGuide(game, 9200);
            // The lobby's chat strip and banner come over the chat socket, in the machine's time.
            game.WaitForTheChannel();
            game.Screenshot("feature-soulstone-offered");
            TapBeside(game);
            WaitForGuide(game, 9201);
            Assert.False(game.CanTap("MenuShop"));
            game.Tap("UnitSlideMenuBtn");
            WaitForGuide(game, 9202);
            AssertTargetInSight("SOUL_STONE");
            game.Screenshot("feature-soulstone-drawer");
            // The arrow came down from above the item, over the word of the one above it, "Hero Book".
            var uiSpace = CommonTools.UiCamera!.Transform;
            var pointer = ArrowAtRest(uiSpace);
            var drawer = game.WaitForObject("SOUL_STONE").Transform.Parent!;
            foreach (var name in drawer.Owner.GetAllInChildren<Label>().Where(label => label.Owner.ActiveInHierarchy))
            {
                var words = WidgetBounds.Relative(uiSpace, name.Transform);
                Assert.True(Inspection.Apart(pointer, words), $"the arrow {pointer} over \"{name.Text}\" {words}");
            }
            game.Tap("SOUL_STONE");
            game.WaitForScene(SceneNames.SoulStone);

            // The knights' tab is open at first: the guide points at the archers'.
            WaitForGuide(game, 9210);
            game.Screenshot("feature-soulstone-class");
            var archers = SceneObject.FindAll<SoulStoneClassSlot>().Last(tab => tab.classType == CharacterClass.Archer);
            // The arrow hung over the tab's word, "Archer", at the foot of its bob.
            var space = CommonTools.UiCamera!.Transform;
            var arrow = ArrowAtRest(space);
            var word = WidgetBounds.Relative(space, archers.Owner.GetInChildren<Label>()!.Transform);
            Assert.True(Inspection.Apart(arrow, word), $"the arrow {arrow} over the tab's word {word}");
            game.Tap(archers.Owner);
            WaitForGuide(game, 9211);
            var cell = SceneObject.FindFirst<SoulStoneItem>()!;
            Assert.Equal(Archer, cell.characterid);
            game.Tap(cell.Owner);
            WaitForGuide(game, 9212);
            AssertTargetInSight("SubmitButton");
            game.Screenshot("feature-soulstone-confirm");
            // The arrow came down onto OK over the question's last word, "soulstones?".
            var notice = game.WaitForObject("SubmitButton").Transform;
            while (notice.Owner.Get<DialogEntrance>() == null)
                notice = notice.Parent!;
            var okArrow = ArrowAtRest(uiSpace);
            foreach (var words in notice.Owner.GetAllInChildren<Label>().Where(label => label.Owner.ActiveInHierarchy))
            {
                var box = WidgetBounds.Relative(uiSpace, words.Transform);
                Assert.True(Inspection.Apart(okArrow, box), $"the arrow {okArrow} over \"{words.Text}\" {box}");
            }
            game.Tap("SubmitButton");
            var reveal = game.WaitFor<OpenCharacterResultOne>();
            WaitForGuide(game, 9214, 30);
            game.Screenshot("feature-soulstone-done");
            TapBeside(game);
            game.WaitUntil(() => !TutorialManager.IsPlaying());
            game.OnServer(account =>
            {
                Assert.NotEqual(0, account.Player.Profile.TutorialBits & TutorialBitFlag.GetBitFlagNum(SoulStones));
                Assert.Contains(account.Player.Roster.Characters, unit => unit.Id == Archer);
            });
            game.WaitUntil(() => reveal.closeBtn.ActiveInHierarchy, 15);
            game.Tap(reveal.closeBtn);
            game.WaitUntil(() => reveal == null);
        });

    [Fact]
    public void AnOpenSingleAdventLeadsToTheDungeonListOnceTheAdventsOpen() =>
        Journey.Run([NoAdventLessonBeforeTheAdventsOpen, AdventLesson]);

    /// <summary>The advents run, but this player has not reached them yet: the lobby teaches nothing of them.</summary>
    private static void NoAdventLessonBeforeTheAdventsOpen(Journey game)
    {
        game.LogIn(account =>
        {
            account.ClearStagesThrough(1102);
            account.Player.Profile.TutorialBits &= ~TutorialBitFlag.GetBitFlagNum(Advents);
        });
        game.WaitForLobby();
        game.Wait(2);
        Assert.False(TutorialManager.IsPlaying());
    }

    private static void AdventLesson(Journey game)
    {
        game.LogIn(account =>
        {
            AdventSteps.Veteran(account);
            account.Player.Profile.TutorialBits &= ~TutorialBitFlag.GetBitFlagNum(Advents);
        });
        WaitForGuide(game, 9300);
        game.WaitForTheChannel();
        game.Screenshot("feature-advent-offered");
        TapBeside(game);
        WaitForGuide(game, 9301);
        AssertTargetInSight("MenuDungeon");
        game.Screenshot("feature-advent-pointed");
        GuideArrow.LeavesWordsClear(game);
        AssertSkipClearInTheLobby();
        Assert.False(game.CanTap("MenuShop"));
        game.Tap("MenuDungeon");
        game.WaitForScene(SceneNames.AdventSelect);
        WaitForGuide(game, 9310);
        game.Wait(0.5f);
        game.Screenshot("feature-advent-list");
        AssertTheBannersReadable();
        TapBeside(game);
        game.WaitUntil(() => !TutorialManager.IsPlaying());
        game.OnServer(account =>
            Assert.NotEqual(0, account.Player.Profile.TutorialBits & TutorialBitFlag.GetBitFlagNum(Advents))
        );
    }

    private static void EvolveWithTheGuide(Journey game)
    {
        long material = 0;
        game.LogIn(account =>
        {
            NoLessonsYet(account, Evolution);
            var hero = account.GiveHero(Marlo, TopLevel);
            account.Player.Teams.Arrange(0, [hero]);
            material = account.GiveHero(Tam).Serial;
            account.Give(GiftType.SILVER, 20_000);
        });
        WaitForGuide(game, 9000);
        game.WaitForTheChannel();
        game.Screenshot("feature-evolution-offered");
        TapBeside(game);
        WaitForGuide(game, 9001);
        game.Wait(0.5f);
        Assert.Equal((true, false), (game.CanTap("Slot0/Touch"), game.CanTap("MenuShop")));
        game.Screenshot("feature-evolution-hero");
        game.Tap("Slot0/Touch");
        WaitForGuide(game, 9002);
        game.Wait(0.8f);
        game.Screenshot("feature-evolution-button");
        AssertSkipClearOfTheDetails();
        game.Tap("ManageView/Menu/Fusion/BtnFusion");

        game.WaitForScene(SceneNames.UnitEvolution2);
        WaitForGuide(game, 9010);
        game.Screenshot("feature-evolution-screen");
        TapBeside(game);
        // She tells the player to press Evolve, which stands in the bottom row: no letter box may lie over it.
        var evolve = Secretary.ViewportArea(Screen.evolutionButton.Transform)!.Value;
        game.WaitUntil(() =>
            SceneObject
                .FindAll<MenuBar>()
                .All(bar =>
                    Secretary.ViewportArea(bar.letterboxPanel.Transform) is not { } band
                    || !Secretary.Overlap(band, evolve)
                )
        );
        game.Wait(0.3f);
        game.Screenshot("feature-evolution-free");
        AssertSkipClearOfTheBar();
        game.WaitUntil(() => Screen.unitInventory.GetInvenItemData(material)?.ui != null);
        game.Tap(Screen.unitInventory.GetInvenItemData(material)!.ui!);
        game.Tap(Screen.evolutionButton);
        // Under the question the bar's buttons take no taps but still show, and the button stood over them.
        game.WaitForText(Localization.Localize("EVOLUTION_READY_MSG"));
        game.Wait(0.5f);
        game.Screenshot("feature-evolution-question");
        AssertSkipClearOfTheBar();
        game.Answer("EVOLUTION_READY_MSG");
        var result = game.WaitFor<CharacterGrowthResultUI>();
        game.WaitUntil(() => result.skipdramatic, 10);
        WaitForGuide(game, 9013, 30);
        game.Screenshot("feature-evolution-done");
        TapBeside(game);
        game.WaitUntil(() => !TutorialManager.IsPlaying());
        game.OnServer(account =>
            Assert.NotEqual(0, account.Player.Profile.TutorialBits & TutorialBitFlag.GetBitFlagNum(Evolution))
        );
    }

    /// <summary>
    /// While a step leaves the screen free, the top bar's buttons take taps: the skip button stood over its chat and
    /// menu buttons.
    /// </summary>
    private static void AssertSkipClearOfTheBar()
    {
        var skip = SkipArea();
        var bar = TopInfoAnchor.inst!;
        foreach (var button in new[] { bar.btnGoHome, bar.btnChat, bar.btnMoreGames }.Where(b => b.ActiveInHierarchy))
            Assert.False(
                Secretary.ViewportArea(button.Transform) is { } area && Secretary.Overlap(area, skip),
                $"the skip button stands over the top bar's {button.Name}"
            );
    }

    /// <summary>
    /// The hero's details reach over the letter box's band, and the skip button's corner lay on their close cross. It
    /// may stand on the guide's box, but not over her words.
    /// </summary>
    private static void AssertSkipClearOfTheDetails()
    {
        var guide = SceneObject.FindFirst<Secretary>()!;
        AssertSkipCoversNone(
            ("details' close cross", SceneObject.FindFirst<CharacterInfoUI>()!.BtnClose.Transform),
            ("guide's title", Named(guide.Transform, "Title_L")),
            ("guide's words", Named(guide.Transform, "Text"))
        );
    }

    private static (Vector2 Min, Vector2 Max) SkipArea() =>
        Secretary
            .ViewportArea(SceneObject.Find("TutorialUI")!.Transform.Find("TutorialPanel/Top Right/SkipButton")!)!
            .Value;

    private static Transform Named(Transform root, string name) =>
        root.GetAllInChildren<Transform>().Single(node => node.Name == name);

    internal static void AssertSkipCoversNone(params IEnumerable<(string Name, Transform Node)> others)
    {
        var skip = SkipArea();
        foreach (var (name, node) in others)
            Assert.False(
                Secretary.ViewportArea(node) is { } area && Secretary.Overlap(area, skip),
                $"the skip button {skip} stands over the {name} {Secretary.ViewportArea(node)}"
            );
    }

    /// <summary>
    /// With the lobby's bar up, the skip button stood over its chat and menu buttons; under them lies the password
    /// banner. It may cover none of them, unless it stands on the guide's box, which lies over them, nor the guide's
    /// words.
    /// </summary>
    /// <summary>
    /// That in a window of 4:3 the bars beyond the picture are black while the lesson's letter box stands, so that the
    /// box reaches the window's edges as in a window of 16:9, and show their frame again once it has gone: the box stood
    /// as a black band inside the frame.
    /// </summary>
    private static void AssertTheBarsFollowTheLetterBox(Journey game, bool black)
    {
        game.Resize(1024, 768);
        var lit = Journey.BarPixels().Count(pixel => MathF.Max(pixel.R, MathF.Max(pixel.G, pixel.B)) > NearlyBlack);
        if (black)
        {
            game.Screenshot("feature-weapon-offered-tablet");
            Assert.Equal(0, lit);
        }
        else
            Assert.NotEqual(0, lit);
        game.ResizeBack();
    }

    private static void AssertSkipClearInTheLobby()
    {
        var skip = SkipArea();
        var bar = TopInfoAnchor.inst!;
        var guide = SceneObject.FindFirst<Secretary>()!;
        var onTheBox =
            guide.BoxArea is { } box
            && box.Min.X <= skip.Min.X
            && skip.Max.X <= box.Max.X
            && box.Min.Y <= skip.Min.Y
            && skip.Max.Y <= box.Max.Y;
        List<(string, Transform)> others =
        [
            ("chat button", bar.btnChat.Transform),
            ("menu button", Named(bar.infoPanel.Transform, "SlideMenuBtn")),
            ("guide's title", Named(guide.Transform, "Title_L")),
            ("guide's words", Named(guide.Transform, "Text")),
        ];
        if (!onTheBox)
            others.Add(("password banner", SceneObject.FindFirst<WebImageBanner>()!.Transform));
        AssertSkipCoversNone(others);
    }

    /// <summary>Another hero at its top level, after a restart: the lobby offers nothing.</summary>
    private static void NoGuideTheSecondTime(Journey game)
    {
        game.LogIn(account =>
        {
            var hero = account.GiveHero(Marlo, TopLevel);
            account.Player.Teams.Arrange(0, [hero]);
            account.GiveHero(Tam);
        });
        game.Wait(2);
        Assert.False(TutorialManager.IsPlaying());
    }

    /// <summary>Waits for the step's text, and reads it: a tap while the lobby's own reports are checked is not seen.</summary>
    /// <summary>The journeys' accounts have had the lessons; this player has not had this one.</summary>
    private static void NoLessonsYet(SavedAccount account, int lesson) =>
        account.Player.Profile.TutorialBits &= ~TutorialBitFlag.GetBitFlagNum(lesson);

    private static void WaitForGuide(Journey game, int chapter, float seconds = 20)
    {
        var text = GameDB.instance.GetAllTutorialSteps().First(step => step.chapterIndex == chapter).secretaryContents;
        game.WaitUntil(
            () => TutorialManager.GetCurrentTutorialData()?.chapterIndex == chapter && game.Shows(text),
            seconds
        );
        game.Wait(0.5f);
    }

    /// <summary>The shown pointer's arrow at the near end of its bob, in the units of <paramref name="space"/>.</summary>
    private static Bounds ArrowAtRest(Transform space)
    {
        var bob = SceneObject
            .FindAll<Transform>()
            .Single(node => node.Name.StartsWith("ArrowUp4", StringComparison.Ordinal) && node.Owner.ActiveInHierarchy)
            .Find("Aim/Bobbing")!;
        var rest = bob.Parent!.TransformPoint(bob.Owner.Get<TweenPosition>()!.from);
        var lift = space.InverseTransformPoint(bob.Position) - space.InverseTransformPoint(rest);
        var arrow = WidgetBounds.Relative(space, bob.Find("Arrow")!);
        return new Bounds(arrow.Center - lift with { Z = 0 }, arrow.Size);
    }

    private static void AssertTheQuestInSight()
    {
        var box = SceneObject.FindFirst<Secretary>()!.BoxArea!.Value;
        var title = Drawn(SceneObject.FindFirst<AchievementMsgBox>()!.questTitleLabel.Transform);
        Assert.False(Secretary.Overlap(box, title), $"the guide's box {box} over the lobby's quest {title}");
    }

    /// <summary>The step speaks of every banner: the guide's box at the foot lay over the second one's name.</summary>
    private static void AssertTheBannersReadable()
    {
        var box = SceneObject.FindFirst<Secretary>()!.BoxArea!.Value;
        var words = SceneObject
            .FindAll<AdventDungeonListItem>()
            .SelectMany(banner => banner.Owner.GetAllInChildren<Label>())
            .Where(label => label.Enabled && label.Owner.ActiveInHierarchy && label.Text.Length > 0)
            .ToList();
        Assert.NotEmpty(words);
        foreach (var label in words)
            Assert.False(
                Secretary.Overlap(box, Drawn(label.Transform)),
                $"the guide's box {box} over \"{label.Text}\" on {label.Transform.Path}"
            );
    }

    /// <summary>The speech box leaves the control the step points at, and the pointer over it, in sight.</summary>
    private static void AssertTargetInSight(string target)
    {
        var box = SceneObject.FindFirst<Secretary>()!.BoxArea!.Value;
        var pointer = SceneObject
            .FindAll<Transform>()
            .Single(node => node.Name.StartsWith("ArrowUp4", StringComparison.Ordinal) && node.Owner.ActiveInHierarchy);
        var button = SceneObject
            .FindAll<Transform>()
            .First(node => node.Name == target && node.Owner.ActiveInHierarchy);
        foreach (var shown in (Transform[])[button, pointer])
            Assert.False(Secretary.Overlap(box, Drawn(shown)), $"the guide covers {shown.Name}");
    }

    /// <summary>
    /// Where an object shows, without the light that glows around it: the pointer's halo is soft light, and a box over
    /// its rim hides nothing of the control or the pointer.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) Drawn(Transform shown)
    {
        var body = shown
            .Owner.GetAllInChildren<Widget>()
            .Where(part => part.SharedMaterial.OrNull()?.Shading is not (Shading.Additive or Shading.AdditiveDoubled));
        var local = WidgetBounds.Relative(shown, body);
        return Secretary
            .ViewportArea(shown, Rect.FromMinMax(local.Min.X, local.Min.Y, local.Max.X, local.Max.Y))!
            .Value;
    }

    private static readonly Vector2 Beside = new(100, 400);

    private static void TapBeside(Journey game)
    {
        game.TapAt(Beside);
        game.Wait(0.5f);
    }
}
