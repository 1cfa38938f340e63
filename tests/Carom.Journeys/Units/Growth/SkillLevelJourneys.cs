using Carom.Server.Players;

namespace Carom.Journeys;

public sealed class SkillLevelJourneys
{
    private const int TamGradeOne = 5011;
    private static readonly int[] StartingHeroes = [5010, 1220, 1430];

    private static UserDB User => UserDB.instance;

    private static CharacterUltimateSkillLevelUpUI Screen => CharacterUltimateSkillLevelUpUI.instance!;

    /// <summary>Opens the hero's details on its skills page.</summary>
    private static void OpenSkills(Journey game, long hero)
    {
        CharacterInfoUI.Show(User.GetUserOwnedCharacter(hero)!, true, false, null, null, null);
        game.WaitFor<CharacterInfoUI>();
        game.Wait(0.8f);
        game.Tap("ManageView/btnSkills");
        game.Wait(1);
    }

    /// <summary>The material's remove button covered its element mark at the cell's top right corner.</summary>
    private static void AssertRemoveClearOfElement() =>
        Inspection.RemoveButtonClearOfElement(
            Screen.goMaterial.Transform,
            Screen.materialRemoveBtn.Transform,
            Screen.materialDisplaySlot!.propertyIcon.Transform
        );

    /// <summary>Whether a box lies inside another, to a unit.</summary>
    private static bool Within(Bounds inner, Bounds outer) =>
        inner.Min.X >= outer.Min.X - 1
        && inner.Min.Y >= outer.Min.Y - 1
        && inner.Max.X <= outer.Max.X + 1
        && inner.Max.Y <= outer.Max.Y + 1;

    /// <summary>
    /// On the hero details' larger frame the content stood in its middle, with bands of about 80 units above the
    /// header and under the shop button: the header starts under the ribbon and both sides reach down to the foot.
    /// </summary>
    private static void AssertContentFillsFrame()
    {
        var space = Screen.Transform;
        var frame = WidgetBounds.Relative(space, space.Find("Frame")!);
        var ribbon = WidgetBounds.Relative(
            space,
            Screen.GetAllInChildren<Transform>().First(part => part.Owner.Name == "Ribbon")
        );
        Bounds Box(SceneObject part) => WidgetBounds.Relative(space, part.Transform);
        var (header, levels, price) = (
            Box(Screen.nameBlock.Parent!.Owner),
            Box(space.Find("Skill/Descriptions")!.Owner),
            Box(space.Find("Skill/Price")!.Owner)
        );
        var room = new Dictionary<string, float>
        {
            ["above the header"] = ribbon.Min.Y - header.Max.Y,
            ["between the header and the levels"] = header.Min.Y - levels.Max.Y,
            ["between the levels and the price"] = levels.Min.Y - price.Max.Y,
            ["under the level-up button"] = Inspection.AboveFoot(Screen, Screen.UpBtn.Owner),
            ["under the shop button"] = Inspection.AboveFoot(Screen, Screen.btnRuneShop),
        };
        Assert.True(
            room.Values.All(band => band <= MostRoomAtAnEdge),
            $"frame {frame}: " + string.Join(", ", room.Select(band => $"{band.Value:F0} {band.Key}"))
        );
        // The two sides stand in the frame's middle: the levels ran past their side's width at both ends, so the
        // row stood 40 units from the frame's left edge and 53 from its right.
        var shown = space
            .Find("Skill")!
            .Owner.GetAllInChildren<Widget>()
            .Concat(space.Find("Materials")!.Owner.GetAllInChildren<Widget>())
            .Where(widget => widget is Sprite or Label && Inspection.IsShown(widget));
        var content = WidgetBounds.Relative(space, shown);
        Assert.True(
            MathF.Abs(content.Min.X - frame.Min.X - (frame.Max.X - content.Max.X)) <= 2,
            $"the content runs {content.Min.X:0} to {content.Max.X:0} across in a frame {frame.Min.X:0} to {frame.Max.X:0}"
        );
        // The two sides' actions stand level at the foot: the shop button's middle stood 14 units under the
        // level-up button's, as its side ran past the frame's padding.
        Assert.Equal(Box(Screen.UpBtn.Owner).Center.Y, Box(Screen.btnRuneShop).Center.Y, 1f);
    }

    /// <summary>
    /// The list's first hero stands under the start of the sort button over it, no farther in than the room the list
    /// keeps before its cells: the cells began 63 units in, under the middle of the button, where the list stood in the
    /// middle of the material side's width.
    /// </summary>
    private static void AssertCellsUnderTheSortButton()
    {
        var space = Screen.Transform;
        var list = Screen.unitInventory.Transform;
        var sort = WidgetBounds.Relative(space, list.Find("#UnitSort/#UnitInvenSortList")!);
        var cells = list.Find("InvenListPanel/Scroll/Table")!.Children.ToArray().Where(cell => cell.Owner.ActiveSelf);
        var start = cells.Min(cell => WidgetBounds.Relative(space, cell).Min.X);
        Assert.InRange(start - sort.Min.X, 0, MostRoomBeforeCells);
    }

    /// <summary>
    /// What the material side shows under the material's row reaches its right edge and comes down to the shop button:
    /// with two heroes their cells stood alone at the top left of the side, its right and lower part bare.
    /// </summary>
    private static void AssertListRoomFillsTheSide()
    {
        var space = Screen.Transform;
        var materials = space.Find("Materials")!;
        var (side, row, shop) = (
            WidgetBounds.Relative(space, materials),
            WidgetBounds.Relative(space, materials.Find("MaterialRow")!),
            WidgetBounds.Relative(space, Screen.btnRuneShop.Transform)
        );
        var shown = materials
            .Owner.GetAllInChildren<Widget>()
            .Where(widget => widget is Sprite or Label && Inspection.IsShown(widget))
            .Where(widget => !widget.Transform.IsChildOf(materials.Find("MaterialRow")!))
            .Where(widget => !widget.Transform.IsChildOf(Screen.btnRuneShop.Transform));
        var list = WidgetBounds.Relative(space, shown);
        Assert.True(
            side.Max.X - list.Max.X <= Theme.Gap && list.Min.Y - shop.Max.Y <= Theme.Gap && row.Min.Y > list.Max.Y,
            $"the list shows {list.Min.X:0} to {list.Max.X:0} across and {list.Min.Y:0} to {list.Max.Y:0} up, "
                + $"in a side to {side.Max.X:0} across over a shop button up to {shop.Max.Y:0}"
        );
    }

    /// <summary>The list's own room before its cells, and the scroll window's rim.</summary>
    private const float MostRoomBeforeCells = 36;

    /// <summary>A wide gap more than the dialog's own padding.</summary>
    private const float MostRoomAtAnEdge = 60;

    [Fact]
    public void RaiseAPassiveSkillWithDuplicateHeroesAndCompareTheLevels() =>
        Journey.Run(static game =>
        {
            Dictionary<int, (long Plain, long Grown)> spares = [];
            game.LogIn(account =>
            {
                account.Give(GiftType.SILVER, 60_000);
                foreach (var id in StartingHeroes)
                    spares[id] = (account.GiveHero(id).Serial, account.GiveHero(id, strength: 3).Serial);
            });
            game.WaitForLobby();
            game.Tap("Slot1/Touch");
            var popup = game.WaitFor<CharacterInfoUI>();
            game.Wait(0.8f);
            var hero = User.GetUserOwnedCharacter(popup.characterSrl)!;
            var (plain, grown) = spares[hero.characterID];
            game.Tap("ManageView/btnSkills");
            game.Wait(1);

            game.Tap("PassiveSkill_0/BtnSet/LevelupButton");
            var levelling = game.WaitFor<CharacterUltimateSkillLevelUpUI>();
            game.Wait(0.5f);
            // Over the details and as large, under the top bar with them.
            Frames.UnderTheTopBar(levelling);
            var (details, screen) = (
                Frames.OnScreen(popup.Transform.Find("Body/Frame")!.Owner),
                Frames.OnScreen(levelling.Transform.Find(DialogParts.Frame)!.Owner)
            );
            Assert.Equal((details.Min.XY(), details.Max.XY()), (screen.Min.XY(), screen.Max.XY()));
            // The plainer of the two duplicates is picked first.
            Assert.Equal(plain, Screen.materialDisplaySlot!.characterSrl);
            Assert.Equal(("Lv.1", "Lv.2"), (Screen.labelCurLv.Text, Screen.labelNextLv.Text));
            Assert.Equal("1,000", Screen.costLabel.Text);
            game.Screenshot("skill-level-open");
            AssertRemoveClearOfElement();
            AssertContentFillsFrame();
            AssertCellsUnderTheSortButton();
            AssertListRoomFillsTheSide();
            // Laid over the hero's details on a smaller frame, it showed their close button beside its own.
            var space = popup.Transform;
            var behind = WidgetBounds.Relative(space, popup.BtnClose.Transform);
            var (frame, close) = (
                WidgetBounds.Relative(space, Screen.Transform.Find("Frame")!),
                WidgetBounds.Relative(space, Screen.Transform.Find("CloseButton")!)
            );
            Assert.True(
                Within(behind, frame) || Within(behind, close),
                $"the details' close button {behind} beside the frame {frame} and its close button {close}"
            );

            // The shortened descriptions open in full beside each other, with the step's price.
            game.Tap("Skill/Descriptions");
            var comparison = game.WaitFor<CharacterSkillLevelUpConfirmUI>();
            game.Wait(0.5f);
            var skill = GameDB.instance.GetSkillInfo(hero.passive_skill_id[0]);
            Assert.Equal(SkillHelper.MakeSkillDesc(2, skill), game.TextOf("Right/SkillDescLabel"));
            Assert.Equal("1,000", comparison.CostLabel.Text);
            game.Screenshot("skill-level-compare");
            // Its ribbon and the screen's stood one over the other, both "Skill": the screen's hides under it.
            Covering.AssertBare(Screen);
            game.Tap(comparison.CancelButton);
            game.WaitUntil(() => comparison == null);
            Covering.AssertWhole(Screen);

            // A refusal costs nothing, leaves the material in place and the screen open to taps.
            game.OnServer(account => account.Player.Roster.Get(plain).IsLocked = true);
            var silver = User.silver;
            game.Tap("Skill/UpBtn");
            game.Answer("SKILL_STRENGTH_MSG");
            game.WaitUntil(() =>
                SceneObject
                    .FindAll<UIPopup>()
                    .Count(box =>
                        box.mainText.Contains(Localization.Localize("GAMEERR_90200"), StringComparison.Ordinal)
                    ) == 2
            );
            Assert.Equal(Vector3.Zero, Screen.inputLockCollider.Center);
            Assert.Equal((plain, silver), (Screen.materialDisplaySlot!.characterSrl, User.silver));
            game.Wait(0.4f);
            game.Screenshot("skill-level-refused");
            // The screen's own box lies over the one that the network shows.
            game.Tap(Screen.GetInChildren<UIPopup>()!.messageBox.Transform.Find("SubmitButton")!.Owner);
            game.Answer("GAMEERR_90200");
            game.OnServer(account => account.Player.Roster.Get(plain).IsLocked = false);

            game.Tap("Skill/UpBtn");
            game.Answer("SKILL_STRENGTH_MSG");
            game.WaitUntil(() => User.GetUserOwnedCharacter(hero.characterSerial)!.passive_skill_lv[0] == 2);
            Assert.Null(User.GetUserOwnedCharacter(plain));
            Assert.Equal(silver - 1000, User.silver);
            game.Wait(0.3f);
            game.Screenshot("skill-level-effect");
            game.WaitUntil(() => Screen.inputLockCollider.Center == Vector3.Zero, seconds: 6);
            Assert.Equal(("Lv.2", "Lv.3"), (Screen.labelCurLv.Text, Screen.labelNextLv.Text));
            // The grown duplicate is left for the player to choose: the automatic pick never offers a prized hero.
            Assert.True(Screen.materialDisplaySlot!.IsEmpty());
            Assert.False(Screen.UpBtn.IsEnabled);
            game.OnServer(account =>
            {
                Assert.Equal(2, account.Player.Roster.Get(hero.characterSerial).PassiveLevels[0]);
                Assert.DoesNotContain(account.Player.Roster.Characters, unit => unit.Serial == plain);
                Assert.Equal(silver - 1000, account.Player.Wallet[Currency.Silver]);
            });
            game.Screenshot("skill-level-raised");

            // Chosen by hand, the strengthened duplicate asks with a warning; the price is that of level 2.
            game.WaitUntil(() => Screen.unitInventory.GetInvenItemData(grown)?.ui != null);
            game.Tap(Screen.unitInventory.GetInvenItemData(grown)!.ui!);
            Assert.Equal(grown, Screen.materialDisplaySlot!.characterSrl);
            game.Tap("Skill/UpBtn");
            game.WaitUntil(() => SceneObject.FindAll<UIPopup>().Any(box => box.Owner.ActiveInHierarchy));
            game.Wait(0.4f);
            game.Screenshot("skill-level-warning");
            game.Answer("SKILL_STRENGTH_MSG");
            game.WaitUntil(() => Screen.inputLockCollider.Center != Vector3.Zero);
            game.WaitUntil(() => User.silver == silver - 1000 - 3000);

            // Leaving during the effects keeps the new level and lets quest messages show again.
            Assert.False(QuestManager.instance.ShowsClearMessages);
            game.Back();
            game.WaitUntil(() => CharacterUltimateSkillLevelUpUI.instance == null);
            Assert.Equal(3, User.GetUserOwnedCharacter(hero.characterSerial)!.passive_skill_lv[0]);
            Assert.True(QuestManager.instance.ShowsClearMessages);
            game.Wait(0.5f);
            Assert.Contains("3", game.TextOf("PassiveSkill_0/SKillLevelLabel"));
            game.Screenshot("skill-level-closed");
            AssertTheQuestBannerLeavesTheHeroClear(game);
        });

    /// <summary>
    /// Opened from the hero screen, the details lend the screen's list; a hero used up by a skill's level stayed in that
    /// list and in the screen's own once the level-up screen had closed, to be tapped though no longer the player's.
    /// </summary>
    [Fact]
    public void AHeroUsedUpForASkillLeavesTheListsOfTheHeroScreen() =>
        Journey.Run(static game =>
        {
            long hero = 0;
            game.LogIn(account =>
            {
                account.Give(GiftType.SILVER, 10_000);
                hero = account.GiveHero(StartingHeroes[0]).Serial;
                account.GiveHero(StartingHeroes[0]);
            });
            game.WaitForLobby();
            game.Tap("MenuUnitMgr");
            game.WaitForScene(SceneNames.UnitMgrScene);
            game.WaitUntil(() => SceneObject.FindFirst<UnitManagerScene>() is { unitInventory.isStarted: true });
            var scene = SceneObject.FindFirst<UnitManagerScene>()!;
            game.Step(2);
            game.WaitUntil(() => scene.unitInventory.GetInvenItemData(hero)?.ui != null);
            game.Tap(scene.unitInventory.GetInvenItemData(hero)!.ui!.Owner);
            var popup = game.WaitFor<CharacterInfoUI>();
            game.Wait(0.8f);
            Assert.NotNull(popup.unitInventory);
            game.Tap("ManageView/btnSkills");
            game.Wait(1);

            game.Tap("PassiveSkill_0/BtnSet/LevelupButton");
            game.WaitFor<CharacterUltimateSkillLevelUpUI>();
            game.Wait(0.5f);
            var material = Screen.materialDisplaySlot!.characterSrl;
            Assert.NotEqual(0, material);
            Assert.NotNull(popup.unitInventory!.GetInvenItemData(material));
            game.Tap("Skill/UpBtn");
            game.Answer("SKILL_STRENGTH_MSG");
            game.WaitUntil(() => User.GetUserOwnedCharacter(material) == null);
            game.WaitUntil(() => Screen.inputLockCollider.Center == Vector3.Zero, seconds: 6);
            game.Back();
            game.WaitUntil(() => CharacterUltimateSkillLevelUpUI.instance == null);
            game.Wait(0.3f);

            Assert.Null(popup.unitInventory!.GetInvenItemData(material));
            Assert.Null(scene.unitInventory.GetInvenItemData(material));
            Assert.NotNull(popup.unitInventory.GetInvenItemData(hero));
            // The hero screen's count of heroes behind the details goes down with them.
            var counter = scene.unitInventory.GetInChildren<InvenExpandUI>(includeInactive: true)!.countLabel;
            Assert.Equal($"{User.userOwnedCharacterCount}/{User.GetCharacterInvenMaxCount()}", counter.Text);
            game.Screenshot("skill-level-material-gone");
        });

    [Fact]
    public void AnUltimateSkillRisesAsFarAsTheGradeAllowsAndTheScreenThenCloses() =>
        Journey.Run(static game =>
        {
            long hero = 0,
                spare = 0;
            game.LogIn(account =>
            {
                account.Give(GiftType.SILVER, 10_000);
                hero = account.GiveHero(TamGradeOne, strength: 5).Serial;
                spare = account.GiveHero(StartingHeroes[0]).Serial;
            });
            game.WaitForLobby();
            OpenSkills(game, hero);

            game.Tap("ActionSkill/BtnSet/LevelupButton");
            game.WaitFor<CharacterUltimateSkillLevelUpUI>();
            game.Wait(0.5f);
            Assert.Equal(spare, Screen.materialDisplaySlot!.characterSrl);
            Assert.Equal(Localization.Localize("ULTIMATE_SKILL"), Screen.caption.Text);
            game.WaitForTapSparkles();
            game.Screenshot("skill-level-ultimate");
            AssertRemoveClearOfElement();
            AssertListRoomFillsTheSide();

            game.Tap("Skill/UpBtn");
            game.Answer("SKILL_STRENGTH_MSG");
            game.WaitUntil(() => User.GetUserOwnedCharacter(hero)!.ultimate_skill_lv == 2);
            // Grade 1 allows level 2 at most, so the screen closes by itself after its effects.
            game.WaitUntil(() => CharacterUltimateSkillLevelUpUI.instance == null, seconds: 8);
            game.OnServer(account => Assert.Equal(2, account.Player.Roster.Get(hero).UltimateLevel));
        });

    [Fact]
    public void WithoutAMaterialThePopupSaysSoOnceAndWhatWouldServe() =>
        Journey.Run(static game =>
        {
            const int Lonely = 1630; // a line of which the account holds no other hero
            const int WeeklyOpens = 1106;
            long hero = 0;
            game.LogIn(account =>
            {
                hero = account.GiveHero(Lonely).Serial;
                account.ClearStagesThrough(WeeklyOpens);
            });
            game.WaitForLobby();
            OpenSkills(game, hero);

            game.Tap("PassiveSkill_0/BtnSet/LevelupButton");
            game.WaitFor<CharacterUltimateSkillLevelUpUI>();
            game.Wait(0.5f);
            game.WaitForTapSparkles();
            game.Screenshot("skill-level-no-material");
            AssertContentFillsFrame();
            // The list's panel tells that nothing qualifies, the slot's place what would; nothing else repeats it.
            string[] sayings =
            [
                Localization.LocalizeFormat("NULL_MATERIAL", Localization.Localize("LEVEL_UP")),
                Localization.Localize("ULTIMATE_SKILL_UP_NO_MATERIAL"),
                Localization.Localize("UNIT_FILTER_EMPTY_RESULT"),
                Localization.Localize("SKILL_LEVELUP_MATERIAL_NOTE"),
            ];
            // Whole lines: in Korean the note is the end of the slot's line.
            var shown = game.Texts().ToHashSet();
            Assert.Equal(sayings[..2], sayings.Where(shown.Contains));

            // The way to another of the hero: every hero's line is given by a summon.
            game.Tap("SummonButton");
            game.WaitForScene(SceneNames.RandomCharacter);
        });

    /// <summary>
    /// The skills raised clear a daily quest, whose banner comes once the popup has closed, while the hero's dialog still fills
    /// the screen's height: its banner lies on none of what the dialog shows, the hero's portrait and name included.
    /// </summary>
    private static void AssertTheQuestBannerLeavesTheHeroClear(Journey game)
    {
        var quest = game.WaitFor<QuestClearMsgBox>(10);
        game.Wait(1);
        game.Screenshot("skill-level-quest-banner");
        var banner = Frames.OnScreen(quest.Transform.Find("Body/BG")!.Owner);
        var info = SceneObject.FindFirst<CharacterInfoUI>()!;
        var dialog = info.GetInParents<DialogEntrance>() ?? info.GetInChildren<DialogEntrance>()!;
        var shown = dialog
            .Owner.GetAllInChildren<Widget>()
            .Where(widget => !DialogParts.IsOwn(widget) && Inspection.IsShown(widget))
            // Not what a list has scrolled out of its window.
            .Where(widget =>
                Panel.Around(widget.Transform).OrNull() is not { } panel || panel.IsVisible(widget.Transform.Position)
            )
            .Select(widget => (widget.Transform.Path, Box: Frames.OnScreen(widget.Owner)))
            .Where(part => part.Box.Size.X > 0 && !Inspection.Apart(banner, part.Box));
        Assert.Empty(shown);
    }
}
