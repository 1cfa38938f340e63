using System.Text.RegularExpressions;
using Carom.Server.Guilds;
using Carom.Server.Players;
using Carom.Server.War;

namespace Carom.Journeys;

public sealed class DefenceJourneys
{
    /// <summary>Longer than the placement list takes to slide back in after a drop.</summary>
    private const float ListSlideSeconds = 0.6f;

    /// <summary>
    /// A raised check lower than this is no longer made out at a glance: its art is cut close to the tick, which at 22
    /// units stands 18 pixels tall at 1024x768, where the old check's tick in a 22-unit box stood 12.
    /// </summary>
    private const float SmallestCheck = 22;

    private static UserDB.PVPWarBuildingInfo Base => UserDB.instance.pvpWarBuildingInfo;

    [Fact]
    public void ATowerIsBuiltRaisedAndRepairedAndADefenderGuardsTheBaseAfterARestart() =>
        Journey.Run(game =>
        {
            game.LogIn(account =>
            {
                WarHubJourneys.Warrior(account);
                account.Give(GiftType.SILVER, 200_000);
                account.Give(GiftType.HONOR_POINT, 500);
                account.GiveHero(1253, level: 20);
                account.Player.State<WarBase>().TaxLevel = 2;
            });
            EnterBase(game);
            Assert.Equal(2, Base.tax_storage_level);
            game.WaitForTapSparkles();
            game.Screenshot("war-defence-empty-plots");

            game.Tap("DefenseTower0/BuildButton");
            game.WaitFor<PVPWarArrangeConfirmUI>();
            game.WaitForTapSparkles();
            game.Screenshot("war-defence-build-confirm");
            Frames.UnderTheTopBar(SceneObject.FindFirst<PVPWarArrangeConfirmUI>()!);
            // The card once read "0%" durability and strength for the tower about to be built whole.
            var built = SceneObject.FindFirst<PVPWarArrangeConfirmUI>()!.GetInChildren<PVPWarDefenseTowerInfoPrefab>()!;
            Assert.Equal($"{TowerRepairs.Whole}%", built.durabilityLabel!.Text);
            Assert.Equal($"{TowerRepairs.Whole}%", built.abilityPercentLabel!.Text);
            game.Tap("PVPWarArrangeConfirmUI(Clone)/OkButton");
            game.WaitUntil(() => Base.defense_tower_level[0] == 0 && NetworkManager.instance.IsIdle);
            game.WaitForTapSparkles();
            game.Screenshot("war-defence-tower-built");

            game.Tap("DefenseTower0/Building");
            game.WaitFor<PVPWarDefenseTowerManagerPopupUI>();
            game.WaitForTapSparkles();
            game.Screenshot("war-defence-tower-manager");
            game.Tap("PVPWarDefenseTowerManagerPopupUI(Clone)/Buttons/UpgradeButton");
            game.WaitFor<PVPWarArrangeConfirmUI>();
            game.WaitForTapSparkles();
            game.Screenshot("war-defence-upgrade-confirm");
            // The strength row stood centred on its own under the durability row, its title and its "100%" some 80
            // units right of the ones above; the two rows share their columns.
            foreach (var info in SceneObject.FindAll<PVPWarDefenseTowerInfoPrefab>())
            {
                var rows = info.GetAllInChildren<Transform>().Where(row => row.Owner.Name is "Durability" or "Ability");
                var edges = rows.Select(row =>
                        (
                            Title: WidgetBounds.Relative(info.Transform, row.Find("Title")!).Min.X,
                            Value: WidgetBounds.Relative(info.Transform, row.Find("Label")!).Max.X
                        )
                    )
                    .ToList();
                Assert.Equal(2, edges.Count);
                var (durability, strength) = (edges[0], edges[1]);
                Assert.True(
                    MathF.Abs(durability.Title - strength.Title) <= 1
                        && MathF.Abs(durability.Value - strength.Value) <= 1,
                    $"durability {durability.Title:0}-{durability.Value:0}, strength {strength.Title:0}-{strength.Value:0}"
                );
            }
            game.Tap("PVPWarArrangeConfirmUI(Clone)/OkButton");
            game.Answer("PVPWAR_UPGRADE_COMPLETE");
            Assert.Equal(1, Base.defense_tower_level[0]);
            game.Tap("PVPWarDefenseTowerManagerPopupUI(Clone)/CloseButton");

            // A raid has worn the tower down.
            game.OnServer(account => account.Player.State<Homestead>().Towers[0] = new(1, 60));
            Base.defense_tower_durability[0] = 60;
            game.WaitFor<PVPWarMainScene>().RefreshDefenseTowerUI();
            game.Step(3);
            game.Tap("DefenseTower0/RepairButton");
            var repair = game.WaitFor<PVPWarRepairPopupUI>();
            game.WaitForTapSparkles();
            game.Screenshot("war-defence-repair-choice");
            // The question names the two choices in the order their buttons stand, all towers first: it asked about this
            // tower first, over "All towers" on the left. This tower's 800 silver is the second of its two prices.
            var question = repair.msgLabel.Text;
            var prices = Regex.Matches(question, @"\d[\d,]*").Select(price => price.Value).ToList();
            // A Korean question sets each particle against its price: "20(으)로" kept both forms.
            Assert.DoesNotContain("(으)", question, StringComparison.Ordinal);
            Assert.True(prices is [_, "800"], question);
            // Each price keeps its coin: at 1920x1080 "20" ended a line and "honour" began the next.
            var lines = repair.msgLabel.PrintedLines;
            Assert.False(
                lines.SkipLast(1).Any(line => line.Length > 0 && char.IsDigit(line[^1])),
                string.Join(" | ", lines)
            );
            var silver = UserDB.instance.silver;
            game.Tap("PVPWarRepairPopupUI(Clone)/RepairOneButton");
            game.WaitUntil(() => Base.defense_tower_durability[0] == 100 && NetworkManager.instance.IsIdle);
            Assert.Equal(silver - 20 * 40, UserDB.instance.silver);

            // Heroes summoned and put in a team at once are still new here, so a team card shows its team mark, its
            // NEW tag and, once picked, its check together.
            var team = UserDB.instance.GetAllUserOwnedCharacters();
            foreach (var unit in team.Where(unit => UserDB.instance.IsUnitArrangedCharcterSrl(unit.characterSerial)))
                UserDB.instance.AddUserOwnedCharacter(unit, isNew: true);
            game.Tap("Mercenary/BuildButton");
            var popup = game.WaitFor<PvpWarArrangeDefenderPopupUI>();
            game.Step(10);
            game.WaitForTapSparkles();
            game.Screenshot("war-defence-defender-list");
            Frames.UnderTheTopBar(popup);
            // With nobody chosen the card names no stats that it has no values for.
            var health = Localization.Localize("HELPERCLASS_HEALTH");
            Assert.False(game.Shows(health));
            Assert.True(game.Shows(Localization.Localize("PVPWAR_DEFENDER_PICK")));
            // A hero of the team may be picked too, to be told it cannot guard: its team mark lay over the check.
            var teamed = popup
                .unitInventory.GetAllInvenItems()
                .First(item => UserDB.instance.IsUnitArrangedCharcterSrl(item.characterSerial));
            popup.OnUnitItemClick(teamed);
            game.Step(10);
            var card = Assert.IsType<UnitInvenItem>(teamed.ui);
            Assert.True(card.arrangedMark.ActiveInHierarchy && card.pickedPicture.ActiveInHierarchy);
            Assert.True(
                card.unitSlot.slotGradeUi.decoTop!.Owner.ActiveInHierarchy,
                "the team hero's frame has no crest"
            );
            var check = card.pickedPicture.GetAllInChildren<Sprite>().Single(sprite => sprite.Owner.Name == "Check");
            Assert.True(check.Size.Y >= SmallestCheck, $"a check {check.Size.Y:0.#} units tall");
            var checkHidden = Inspection
                .CheckOverMarks(card.unitSlot, check, card.arrangedMark, card.newMark, card.expMaterialMark)
                .ToList();
            Assert.True(checkHidden.Count == 0, string.Join("\n", checkHidden));
            // A wide figure's wings and sword lay over the icons of the stats beside it.
            foreach (var stat in popup.statsPanel.Transform.Children)
            {
                var into = Inspection.ReachInto(popup.characterSprite.aniSprite, stat.Find("Icon")!, popup.Transform);
                Assert.True(into <= 0, $"the figure reaches {into:F0} units into the {stat.Owner.Name} icon");
            }
            game.Screenshot("war-defence-defender-team-hero");
            var free = popup
                .unitInventory.GetAllInvenItems()
                .First(item => !UserDB.instance.IsUnitArrangedCharcterSrl(item.characterSerial));
            popup.OnUnitItemClick(free);
            game.Step(10);
            Assert.False(card.pickedPicture.ActiveInHierarchy);
            NewBadge.Shows(card.newMark);
            game.Screenshot("war-defence-defender-chosen");
            // Four columns left a band as wide as a card and a half right of the list, packed to the left.
            var (left, right) = Inspection.RoomBeside(popup, popup.Owner.Child("Contents"));
            Assert.True(MathF.Abs(left - right) <= 2 && right < UnitInvenItem.CellSize, $"room {left:0} and {right:0}");
            // "Lv.1" ran past both sides of the round mark under it.
            var levels = Inspection.ShownSkillLevels(popup.Owner);
            Assert.NotEmpty(levels);
            var spilling = levels
                .Select(level => Inspection.BadgeRimDefect(level, level.Transform.Parent!.Find("SkillLevelBG")!))
                .OfType<string>()
                .ToList();
            Assert.True(spilling.Count == 0, string.Join('\n', spilling));
            // The marks hid the lower 40 % of the skills' pictures, the padlock almost wholly.
            var covering = Inspection.SkillLevelsOverIcons(popup.Owner);
            Assert.True(covering.Count == 0, string.Join('\n', covering));
            Assert.True(game.Shows(health));
            game.Tap("Buttons/ArrangeButton");
            game.WaitUntil(() => Base.defender_srl == free.characterSerial && NetworkManager.instance.IsIdle);

            game.StopServer();
            game.StartServer();
            (Base.defense_tower_level[0], Base.defense_tower_durability[0], Base.defender_srl) = (-1, 0, -1);
            game.Tap("GoHomeBtn");
            game.WaitForScene(SceneNames.MainMenu);
            EnterBase(game);
            Assert.Equal(
                (1, 100, free.characterSerial),
                (Base.defense_tower_level[0], Base.defense_tower_durability[0], Base.defender_srl)
            );
            game.WaitForTapSparkles();
            game.Screenshot("war-defence-after-restart");
            // The towers' levels stand in the middle of their pills.
            var towerLevels = SceneObject
                .FindAll<PVPWarDefenseTower>()
                .Select(tower => tower.levelLabel)
                .Where(Inspection.IsShown)
                .ToList();
            Assert.NotEmpty(towerLevels);
            Assert.All(towerLevels, level => Assert.InRange(Inspection.WordsOffPillMiddle(level), -3, 3));
            // The defender's figure stands clear of the towers' build buttons: the lower right one lay over its bow.
            var hub = game.WaitFor<PVPWarMainScene>();
            var figure = hub.mercenaryUI.characterAni.aniSprite;
            Assert.True(figure.Owner.ActiveInHierarchy);
            foreach (var tower in hub.defenseTowerUIs.Where(tower => tower.buildButton.ActiveInHierarchy))
            {
                var into = Inspection.ReachInto(figure, tower.buildButton.Transform, hub.pvpFacilities.Transform);
                Assert.True(
                    into <= 0,
                    $"the defender's figure reaches {into:F0} units into {tower.Owner.Name}'s button"
                );
            }
            // It keeps inside where the shield's dome stands over the base, though no shield runs here.
            WarHubJourneys.AssertTheStandingFigureKeepsInsideTheDome(hub);
        });

    [Fact]
    public void DefendersArePlacedUnderAMouseCameraSavedFoundAgainAndAskedForWhenLeftChanged() =>
        Journey.Run(game =>
        {
            game.LogIn(WarHubJourneys.Warrior);
            WarHubJourneys.EnterWar(game);
            game.Answer("PVPWAR_NO_DEFENSE_UNIT_MAINMENU");
            var scene = OpenedPlacement(game);
            AssertTheDefenceClearsTheList(scene);
            AssertTheGroundReachesTheViewsEdge(scene);
            game.Screenshot("war-placement-open");

            // The mouse zooms and pans the base.
            var camera = scene.battleCamera.Get<Camera>()!;
            var (size, place) = (camera.HalfHeight, scene.battleCamera.Transform.Position);
            game.TurnWheel(new Vector2(400, 360), 12);
            game.Step(3);
            Assert.True(camera.HalfHeight < size, "the wheel did not zoom in");
            // In the default control scheme the mouse pans with both buttons held.
            InputFeed.SetButton(MouseButton.Right, true);
            game.Drag(new Vector2(300, 300), new Vector2(500, 420));
            InputFeed.SetButton(MouseButton.Right, false);
            game.Step(3);
            var panned = scene.battleCamera.Transform.Position;
            Assert.NotEqual(place, panned);
            game.WaitForTapSparkles();
            game.Screenshot("war-placement-zoomed");
            // A step out and back in keeps the player's pan.
            game.TurnWheel(new Vector2(400, 360), -1);
            game.Step(3);
            game.TurnWheel(new Vector2(400, 360), 1);
            game.Step(3);
            Assert.Equal(panned, scene.battleCamera.Transform.Position);
            game.TurnWheel(new Vector2(400, 360), -12);
            game.Step(3);

            var free = FreeHeroes(scene);
            Place(game, scene, free[0], slot: 0);
            Place(game, scene, free[1], slot: 2);
            Assert.Equal([0, 2], UserDB.instance.pvpWarUserInfo.defenseUnit.Keys);
            // Once the list has slid back from the drop, which the picture caught half off the screen.
            game.WaitForTapSparkles();
            game.Wait(ListSlideSeconds);
            game.Screenshot("war-placement-two-placed");
            // The list's round fold tab stood with its right end under the list's frame, cut straight.
            var picker = scene.unitInventory!.Transform;
            var (tab, frame) = (
                WidgetBounds.Relative(picker, picker.Find("Slide")!),
                WidgetBounds.Relative(picker, picker.Find("Background")!)
            );
            Assert.True(tab.Max.X <= frame.Min.X + 0.5f, $"the fold tab {tab} reaches under the list's frame {frame}");

            game.Tap("UnitInventoryUIPopup_InGame(Clone)/CloseButton");
            game.Answer("NEED_MORE_ARRANGE_UNIT");
            game.WaitForScene(SceneNames.PVPWarMainScene);
            game.WaitUntil(() => NetworkManager.instance.IsIdle);
            var saved = UserDB.instance.pvpWarUserInfo.defenseUnit.ToList();
            game.OnServer(account =>
                Assert.Equal(
                    saved.Select(entry => (entry.Key, entry.Value)),
                    WarDefence.LineUp(account.Context, account.Player)
                )
            );

            // The hub's corner shows the first hero placed, whom a raider's records name as the base's leader.
            var hub = game.WaitFor<PVPWarMainScene>();
            Assert.Equal(
                UserDB.instance.GetUserOwnedCharacter(saved[0].Value)!.characterID,
                hub.charAniSprite.characterInfo?.characterID
            );
            Assert.Equal(Localization.Localize("PVP_DEFENSE_BASE"), hub.defenseUnitLabel.Text);
            game.Wait(0.5f);
            game.Screenshot("war-hub-line-up-leader");
            AssertTheBaseMapShowsTheLineUp(game);
            game.Tap("UserBaseMapButton");
            scene = OpenedPlacement(game);
            Assert.Equal(saved, UserDB.instance.pvpWarUserInfo.defenseUnit.ToList());
            Assert.Equal(
                saved.Select(entry => entry.Value),
                saved.Select(entry => scene.spawnSlotManager.SlotAt(entry.Key)!.slottedCharacter!.characterSrl)
            );
            game.Screenshot("war-placement-reopened");
            var list = SceneObject.FindFirst<UnitInventoryPopup>()!;
            Assert.InRange(Inspection.CellsOffMiddle(list), -2, 2);

            // Leaving by the back button after a change asks first; leaving unsaved keeps nothing of the change.
            Place(game, scene, free[2], slot: 1);
            scene.OnUnitRelease(saved[0].Value);
            game.Step(5);
            game.WaitForTapSparkles();
            game.Screenshot("war-placement-unsaved-change");
            game.Tap("BackButton");
            game.Step(10);
            game.WaitForTapSparkles();
            game.Screenshot("war-placement-leave-question");
            YesAndNo.Shown(game);
            game.Answer("PVPWAR_UNITSETTING_SAVE_CHANGES", "CancelButton");
            game.WaitForScene(SceneNames.PVPWarMainScene);
            Assert.Equal(saved, UserDB.instance.pvpWarUserInfo.defenseUnit.ToList());

            // Saving on the way out keeps the change, on the server too.
            game.WaitFor<PVPWarMainScene>();
            game.Tap("UserBaseMapButton");
            scene = OpenedPlacement(game);
            Place(game, scene, free[2], slot: 1);
            game.Tap("BackButton");
            game.Answer("PVPWAR_UNITSETTING_SAVE_CHANGES");
            game.Answer("NEED_MORE_ARRANGE_UNIT");
            game.WaitForScene(SceneNames.PVPWarMainScene);
            game.WaitUntil(() => NetworkManager.instance.IsIdle);
            List<(int, long)> kept = [.. saved.Select(entry => (entry.Key, entry.Value)), (1, free[2])];
            Assert.Equal(kept, UserDB.instance.pvpWarUserInfo.defenseUnit.Select(entry => (entry.Key, entry.Value)));
            game.OnServer(account => Assert.Equal(kept, WarDefence.LineUp(account.Context, account.Player)));
        });

    /// <summary>
    /// The base's map shows the heroes placed on it at their slots, and nobody in the others: the defence team's six,
    /// who stand nowhere on the base, stood there.
    /// </summary>
    private static void AssertTheBaseMapShowsTheLineUp(Journey game)
    {
        game.Tap("BaseSelectButton");
        var panel = game.WaitFor<PVPWarBaseSelectScene>();
        game.Wait(0.5f);
        var map = panel.CharacterArrangePanel.Transform.Find($"Map{panel.mSelectedBaseIndex}")!;
        var placed = UserDB.instance.pvpWarUserInfo.defenseUnit;
        Assert.Equal(
            Enumerable
                .Range(0, PVPWarBaseSelectScene.DefenceSlots)
                .Select(slot =>
                    placed.TryGetValue(slot, out var serial)
                        ? UserDB.instance.GetUserOwnedCharacter(serial)!.characterID
                        : (int?)null
                ),
            Enumerable
                .Range(0, PVPWarBaseSelectScene.DefenceSlots)
                .Select(slot => map.Find($"Slot{slot}")!.Owner.GetInChildren<UnitFace>()?.charInfo?.characterID)
        );
        game.Screenshot("war-base-select-line-up");
        game.Tap(panel.Transform.Find("CloseButton")!.Owner);
        game.WaitUntil(() => PVPWarBaseSelectScene.instance == null);
    }

    [Fact]
    public void AUnitRefusedForItsLineBringsTheListBackAndTheLineUpIsSaved() =>
        Journey.Run(game =>
        {
            game.LogIn(account =>
            {
                WarHubJourneys.Warrior(account);
                account.GiveHero(1253);
            });
            WarHubJourneys.EnterWar(game);
            game.Answer("PVPWAR_NO_DEFENSE_UNIT_MAINMENU");
            var scene = OpenedPlacement(game);
            var (first, twin) = scene
                .unitInventory!.GetAllInvenItems()
                .Select(item => item.character)
                .GroupBy(unit => unit.characterInfo.character_original_id)
                .Where(line => line.Count() > 1)
                .Select(line => (line.First().characterSerial, line.Last().characterSerial))
                .First();
            Place(game, scene, first, slot: 0);

            scene.OnUnitItemClick(scene.unitInventory!.GetInvenItemData(twin)!);
            game.Tap("BtnArrange");
            game.WaitUntil(() => scene.spawnSlotManager.selectedCharacterSrl == twin);
            game.WaitUntil(() => !scene.unitInventory.isOn);
            var free = scene.spawnSlotManager.SlotAt(2)!;
            game.TapAt(Camera.Main!.WorldToScreen(free.Get<BoxCollider>()!.WorldCenter).XY());
            game.Answer("CANNOT_ARRANGE_SAME_CHARACTER_DEFENSE");
            game.WaitUntil(() => scene.unitInventory.isOn);
            game.Wait(0.6f);
            Assert.Equal(twin, scene.spawnSlotManager.selectedCharacterSrl);
            Assert.Null(free.slottedCharacter.OrNull());
            game.Screenshot("war-placement-refused-line");

            game.Tap("UnitInventoryUIPopup_InGame(Clone)/CloseButton");
            game.Answer("NEED_MORE_ARRANGE_UNIT");
            game.WaitForScene(SceneNames.PVPWarMainScene);
            game.WaitUntil(() => NetworkManager.instance.IsIdle);
            game.OnServer(account => Assert.Equal([(0, first)], WarDefence.LineUp(account.Context, account.Player)));
        });

    [Fact]
    public void TheDetailsOfAHeroGoThroughTheListAndPlaceTheHeroShown() =>
        Journey.Run(game =>
        {
            game.LogIn(WarHubJourneys.Warrior);
            WarHubJourneys.EnterWar(game);
            game.Answer("PVPWAR_NO_DEFENSE_UNIT_MAINMENU");
            var scene = OpenedPlacement(game);
            var free = FreeHeroes(scene);
            scene.OnUnitItemClick(scene.unitInventory!.GetInvenItemData(free[0])!);
            var popup = game.WaitFor<CharacterInfoUI>();
            // Only a hero who stands on the base is taken out: the button stood for every hero.
            bool OffersTakeOut() => popup.infoView.BtnRelease.ActiveInHierarchy;
            Assert.False(OffersTakeOut(), "a hero placed nowhere is offered to be taken out");

            // The placement lends the popup its list, so that the player goes through the heroes without closing it.
            Assert.NotNull(popup.unitInventory);
            game.Wait(0.8f);
            UnitDetailJourneys.AssertTheListsHandleIsOffThePicture(popup);
            game.Tap("Anchor/BtnSlide");
            game.Wait(0.8f);
            game.Screenshot("war-placement-detail-list");
            var other = popup
                .unitInventory.GetAllInChildren<UnitInvenItem>()
                .First(item => item.characterSrl == free[1]);
            game.Tap(other.Owner);
            game.WaitUntil(() => popup.characterSrl == free[1]);

            game.Tap("BtnArrange");
            game.WaitUntil(() => scene.spawnSlotManager.selectedCharacterSrl == free[1]);
            var spot = scene.spawnSlotManager.SlotAt(0)!;
            game.TapAt(Camera.Main!.WorldToScreen(spot.Get<BoxCollider>()!.WorldCenter).XY());
            game.WaitUntil(() => spot.slottedCharacter.OrNull()?.characterSrl == free[1]);
            Assert.Equal([(0, free[1])], UserDB.instance.pvpWarUserInfo.defenseUnit.Select(e => (e.Key, e.Value)));

            // The placed hero's details offer to take it out, and going through the list to another takes that back.
            game.Step(10);
            game.TapAt(Camera.Main!.WorldToScreen(spot.Get<BoxCollider>()!.WorldCenter).XY());
            popup = game.WaitFor<CharacterInfoUI>();
            game.WaitUntil(() => popup.characterSrl == free[1]);
            Assert.True(OffersTakeOut(), "the placed hero cannot be taken out");
            popup.OnUnitItemClick(popup.unitInventory!.GetInvenItemData(free[0])!);
            Assert.False(OffersTakeOut(), "a hero placed nowhere is offered to be taken out");
            popup.OnUnitItemClick(popup.unitInventory!.GetInvenItemData(free[1])!);
            game.Tap("BtnRelease");
            game.WaitUntil(() => UserDB.instance.pvpWarUserInfo.defenseUnit.Count == 0);
            Assert.Null(spot.slottedCharacter.OrNull());
        });

    /// <summary>
    /// A hero lent to the guild, which the lending screen keeps apart from the base's heroes, is offered but not placed:
    /// neither from its details nor by holding it in the list.
    /// </summary>
    [Fact]
    public void AHeroLentToTheGuildIsNotPlacedOnTheBase() =>
        Journey.Run(game =>
        {
            long lent = 0;
            game.LogIn(account =>
            {
                GuildActivityJourneys.MemberOfLanterns(account);
                WarHubJourneys.Warrior(account);
                lent = account.GiveHero(LentHero, level: 20).Serial;
                account.Player.State<Lending>().Heroes.Add(new() { Serial = lent, Since = account.Context.Now });
            });
            game.WaitForLobby();
            GuildActivityJourneys.OpenLobby(game);
            Assert.NotNull(UserDB.instance.GetGuildMercenaryInfo(lent));
            game.Back();
            WarHubJourneys.EnterWar(game);
            game.Answer("PVPWAR_NO_DEFENSE_UNIT_MAINMENU");
            var scene = OpenedPlacement(game);

            scene.OnUnitItemClick(scene.unitInventory!.GetInvenItemData(lent)!);
            game.WaitFor<CharacterInfoUI>();
            game.Tap("BtnArrange");
            game.Wait(0.3f);
            game.Screenshot("war-placement-lent-refused");
            game.Answer("PVPWAR_DEFENDER_MSG_1");
            Assert.NotEqual(lent, scene.spawnSlotManager.selectedCharacterSrl);
            CharacterInfoUI.instance!.OnCloseClick();
            game.WaitUntil(() => CharacterInfoUI.instance.OrNull() == null);

            game.Hold(scene.unitInventory.GetInvenItemData(lent)!.ui!.Owner, 0.8f);
            game.Answer("PVPWAR_DEFENDER_MSG_1");
            Assert.NotEqual(lent, scene.spawnSlotManager.selectedCharacterSrl);
            Assert.Empty(UserDB.instance.pvpWarUserInfo.defenseUnit);
        });

    /// <summary>A hero whom the warrior owns outside the team, to lend to the guild.</summary>
    private const int LentHero = 1070;

    internal static UnitSettingScene OpenedPlacement(Journey game)
    {
        game.WaitForScene(SceneNames.UnitSettingScene);
        var scene = game.WaitFor<UnitSettingScene>();
        game.WaitUntil(() => scene.unitInventory.OrNull()?.isOn == true);
        game.Wait(0.6f);
        return scene;
    }

    /// <summary>The defence's own slots stand wholly left of the hero list and its handle.</summary>
    private static void AssertTheDefenceClearsTheList(UnitSettingScene scene)
    {
        var list = scene.unitInventory!.Transform;
        var near = Vector3.Transform(WidgetBounds.Relative(list).Min, list.LocalToWorld);
        float listLeft = Camera.ForLayer(list.Owner.Layer)!.WorldToScreen(near).X;
        var view = scene.battleCamera.Get<Camera>()!;
        for (int index = 0; index < 6; index++)
        {
            var box = scene.spawnSlotManager.SlotAt(index)!.Get<BoxCollider>()!;
            float rim = view.WorldToScreen(box.WorldCenter with { X = box.Bounds.Max.X }).X;
            Assert.True(rim < listLeft, $"slot {index} reaches {rim}, under the list from {listLeft}");
        }
    }

    /// <summary>The view leans to the ground's right edge, and the letterbox's panel begins no nearer.</summary>
    private static void AssertTheGroundReachesTheViewsEdge(UnitSettingScene scene)
    {
        var view = scene.battleCamera.Get<Camera>()!;
        float edge = scene.battleCamera.Transform.Position.X + view.HalfHeight * view.Aspect;
        var panel = MapLetterbox.instance!.rightBG;
        float covered = panel.Position.X - panel.LocalScale.X;
        Assert.True(
            edge <= covered,
            $"the letterbox covers the view from {covered:F0}, short of its edge at {edge:F0}"
        );
    }

    internal static List<long> FreeHeroes(UnitSettingScene scene) =>
        [
            .. scene
                .unitInventory!.GetAllInvenItems()
                .Select(item => item.character)
                .DistinctBy(unit => unit.characterInfo.character_original_id)
                .Select(unit => unit.characterSerial),
        ];

    /// <summary>Picks a unit from the list, places it by its detail popup and taps a spawn slot of the map.</summary>
    internal static void Place(Journey game, UnitSettingScene scene, long serial, int slot)
    {
        scene.OnUnitItemClick(scene.unitInventory!.GetInvenItemData(serial)!);
        game.Tap("BtnArrange");
        game.WaitUntil(() => scene.spawnSlotManager.selectedCharacterSrl == serial);
        var spot = scene.spawnSlotManager.SlotAt(slot)!;
        game.TapAt(Camera.Main!.WorldToScreen(spot.Get<BoxCollider>()!.WorldCenter).XY());
        game.WaitUntil(() => spot.slottedCharacter.OrNull()?.characterSrl == serial);
        game.Step(5);
    }

    [Fact]
    public void TheDefenderPicksPassiveSkillsTellTheirTipsAndAnEmptyPlaceNothing() =>
        Journey.Run(game =>
        {
            const int Fairy = 15720;
            game.LogIn(account =>
            {
                WarHubJourneys.Warrior(account);
                account.GiveHero(Fairy);
            });
            EnterBase(game);
            game.Tap("Mercenary/BuildButton");
            var popup = game.WaitFor<PvpWarArrangeDefenderPopupUI>();
            game.Step(10);
            SceneObject Place(int slot) => popup.skillPanel.Transform.Find($"Skills/Slot{slot}/SkillInfo")!.Owner;
            static ToolTipMessage? Tip() => SceneObject.FindFirst<ToolTipMessage>();
            void Pick(int id) =>
                popup.OnUnitItemClick(
                    popup.unitInventory.GetInvenItemData(
                        UserDB
                            .instance.GetAllUserOwnedCharacters()
                            .First(unit => unit.characterID == id)
                            .characterSerial
                    )!
                );

            // A tap on a passive skill's cell told nothing: the cell took the tap, and the handler sat on its place.
            Pick(2595);
            game.Step(2);
            game.Tap(Place(1));
            game.WaitUntil(() => Tip() != null);
            var skill = GameDB.instance.GetSkillInfo(popup.passive_skill_id[1]);
            Assert.Contains(skill.name, Tip()!.GetInChildren<Label>()!.Text);
            game.Wait(0.3f);
            game.Screenshot("war-defence-defender-skill-tip");

            // A fairy used up for growth has no skills: its places are empty, and a tap on one tells nothing.
            Pick(Fairy);
            game.Step(2);
            Assert.All(popup.passive_skill_id, id => Assert.True(id < 1));
            game.Tap(Place(0));
            game.Step(3);
            Assert.Null(Tip());

            // The next hero's skills showed blank after it: the leader's cell without its icon, no level's badge.
            Pick(2595);
            game.Step(2);
            Assert.All(
                [popup.leaderSkill.Owner, .. Enumerable.Range(0, 3).Select(Place)],
                cell =>
                {
                    Assert.True(cell.Get<SkillInfoItem>()!.icon.Owner.ActiveInHierarchy, $"{cell.Name} has no icon");
                    Assert.True(
                        cell.Transform.Find("SkillLevelBG")!.Owner.ActiveInHierarchy,
                        $"{cell.Name} has no badge"
                    );
                }
            );
            game.Wait(0.3f);
            game.Screenshot("war-defence-defender-after-fairy");
        });

    /// <summary>
    /// A new start after the season turned knew no line-up until the hub was entered: its heroes were offered for
    /// sale and fusion, which the server refused. The login brings the line-up as the player last entered it.
    /// </summary>
    [Fact]
    public void TheLineUpIsKnownAfterANewStartOnceTheSeasonHasTurned() =>
        Journey.Run([PlaceTheGuardAndLetTheSeasonTurn, FindTheGuardAfterANewStart]);

    private static void PlaceTheGuardAndLetTheSeasonTurn(Journey game)
    {
        game.LogIn(WarHubJourneys.GuardedWarrior);
        WarHubJourneys.EnterWar(game);
        game.Notes["line-up"] = Json.Write(UserDB.instance.pvpWarUserInfo.defenseUnit);
        game.Clock.Advance(TimeSpan.FromDays(WarSeasons.Days));
    }

    private static void FindTheGuardAfterANewStart(Journey game)
    {
        game.LogIn();
        game.WaitForLobby();
        var lineUp = UserDB.instance.pvpWarUserInfo.defenseUnit;
        Assert.Equal((string)game.Notes["line-up"], Json.Write(lineUp));
        var guard = Assert.Single(lineUp).Value;
        Assert.True(UserDB.instance.IsPvpWarLineUpOrBaseDefender(guard), "the guard is free to be used up");

        // The hub's entry still starts the new season.
        var season = UserDB.instance.pvpWarUserInfo.season_id;
        WarHubJourneys.EnterWar(game);
        Assert.Equal(season + 1, UserDB.instance.pvpWarUserInfo.season_id);
        Assert.Equal(guard, Assert.Single(UserDB.instance.pvpWarUserInfo.defenseUnit).Value);
    }

    [Fact]
    public void AHelperStillInTheSessionIsNotShownAsTheBasesDefender() =>
        Journey.Run(game =>
        {
            game.LogIn(WarHubJourneys.Warrior);
            EnterBase(game);
            // A start that failed keeps the stranger chosen for it in the session until a battle ends.
            var stranger = new UserDB.UserOwnedCharacter(900_001, 1312, 0, 0);
            MemPlayerPrefs.instance.SetObject(
                Rental.AdventurerKey,
                new UserDB.RecommendFrindInfo { gsn = 900, leaderCharacter = stranger }
            );
            Assert.True(Base.defender_srl <= 0, "the base has a defender");

            game.Tap("Mercenary/BuildButton");
            game.WaitFor<PvpWarArrangeDefenderPopupUI>();
            game.Step(10);

            Assert.True(game.Shows(Localization.Localize("PVPWAR_DEFENDER_PICK")), "the popup shows a defender");
            Assert.False(game.Shows(Localization.Localize("HELPERCLASS_HEALTH")));
        });

    [Fact]
    public void APlacedHeroNoLongerOwnedLeavesTheLineUpThoughAHelperIsInTheSession() =>
        Journey.Run(game =>
        {
            const long Lost = 900_001;
            game.LogIn(WarHubJourneys.Warrior);
            WarHubJourneys.EnterWar(game);
            var ask = Localization.Localize("PVPWAR_NO_DEFENSE_UNIT_MAINMENU");
            game.WaitUntil(() => SceneObject.FindAll<UIPopup>().Any(box => box.mainText.Contains(ask)));
            // The line-up still names a hero since let go, and a start that failed left a stranger in the session.
            UserDB.instance.pvpWarUserInfo.defenseUnit[0] = Lost;
            MemPlayerPrefs.instance.SetObject(
                Rental.AdventurerKey,
                new UserDB.RecommendFrindInfo { gsn = 900, leaderCharacter = new(Lost + 1, 1312, 0, 0) }
            );
            game.Answer("PVPWAR_NO_DEFENSE_UNIT_MAINMENU");
            var scene = OpenedPlacement(game);

            Assert.Empty(UserDB.instance.pvpWarUserInfo.defenseUnit);
            Assert.Null(scene.spawnSlotManager.SlotAt(0)!.slottedCharacter.OrNull());
        });

    /// <summary>Opens the war hub and, when it offers the placement of a first defence, declines.</summary>
    internal static PVPWarMainScene EnterBase(Journey game)
    {
        var scene = WarHubJourneys.EnterWar(game);
        if (UserDB.instance.pvpWarUserInfo.defenseUnit.Count == 0)
            game.Answer("PVPWAR_NO_DEFENSE_UNIT_MAINMENU", "CancelButton");
        return scene;
    }
}
