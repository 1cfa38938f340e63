using Carom.Server.Players;

namespace Carom.Journeys;

public sealed class FusionJourneys
{
    private const int Marlo = 1070;
    private const int Wren = 1220;
    private const int Fennick = 1230;
    private const int Briar = 1112;
    private const int Glimmer = 15720;
    private static readonly int[] Legends = [2594, 1064, 1244];

    private static UnitFusionScene Screen => SceneObject.FindFirst<UnitFusionScene>()!;

    /// <summary>
    /// The result menu's words and buttons are painted over every part of the target's result effect, whose rays and
    /// stars reach down past them.
    /// </summary>
    private static void AssertTheResultMenuStandsBeforeTheEffect()
    {
        var painted = Carom.Engine.Rendering.Screen.PaintingOrder.ToList();
        var fx = Screen.unitFusionInfoUI.target.fusionResultFX!.Transform;
        var effect = painted.FindAll(part => part.Owner.Transform.IsChildOf(fx));
        Assert.NotEmpty(effect);
        var menu = Screen.unitFusionInfoUI.fusionResultMenu.Transform;
        var first = painted.FindIndex(part => part.Owner.Transform.IsChildOf(menu));
        Assert.True(first >= 0, "the result menu is not painted");
        Assert.Empty(effect.Where(part => painted.IndexOf(part) > first).Select(part => part.Owner.Name).Distinct());
    }

    private static List<long> Listed =>
        [.. Screen.unitInventory.GetUnitInvenItemList().Select(item => item.characterSerial)];

    [Fact]
    public void FuseThreeOfARaritySkipAndFuseAgainForCrystals() =>
        Journey.Run(static game =>
        {
            long[] commons = [];
            long rare = 0,
                locked = 0;
            game.LogIn(account =>
            {
                commons =
                [
                    .. new[] { Marlo, Wren, Fennick, Marlo }.Select(id =>
                        account.GiveHero(id, level: id == Fennick ? 5 : 1).Serial
                    ),
                ];
                rare = account.GiveHero(Briar).Serial;
                var kept = account.GiveHero(Wren);
                (kept.IsLocked, locked) = (true, kept.Serial);
                account.Player.Wallet.Add(Currency.Silver, 20_000);
            });
            OpenFusion(game);
            Assert.DoesNotContain(locked, Listed);
            Assert.Contains(rare, Listed);
            game.Screenshot("fusion-start");

            game.Tap("HelpButton");
            game.WaitFor<ArenaRolePopup>();
            game.Wait(0.5f);
            Assert.True(game.Shows(Localization.Localize("FUSION_RULE_DESC_1")));
            game.Screenshot("fusion-rules");
            game.Tap(ArenaRolePopup.instance!.Transform.Find("CloseButton")!.Owner);
            game.WaitUntil(() => ArenaRolePopup.instance == null);

            // What fusion can make comes from the server's pool, listed by class.
            game.Tap("ProbButton");
            var pool = game.WaitFor<GachaListPopup>();
            game.WaitUntil(() => pool.dictResult.Count > 0);
            Assert.Contains(pool.dictResult.Values.SelectMany(ids => ids), id => id / 10 == Marlo / 10);
            game.Wait(0.5f);
            game.Screenshot("fusion-pool");
            Frames.TitledUnderTheTopBar(pool, Localization.Localize("FUSION_PROB"));
            game.Back();
            game.WaitUntil(() => pool == null);

            // The first pick narrows the list to its rarity; a fourth of it has no room.
            Assert.True(game.Shows(Localization.Localize("FUSION_HINT")));
            Pick(game, commons[0]);
            Assert.Equal(UnitFusionScene.RARITY_FILTER.Normal, Screen.fusionFilter);
            Assert.DoesNotContain(rare, Listed);
            Pick(game, commons[1]);
            Pick(game, commons[2]);
            Pick(game, commons[3]);
            long[] used = commons[..3];
            Assert.Equal(used, Screen.unitFusionInfoUI.GetMaterials());
            // Once every slot is filled the hint to pick has nothing left to ask for.
            Assert.False(game.Shows(Localization.Localize("FUSION_HINT")));
            var cost = GameDB.instance.GetBalanceSettingValue("fusion_cost_g1");
            Assert.Equal($"{cost:n0}", Screen.unitFusionInfoUI.fusionCostLabel.Text);
            game.WaitForTapSparkles();
            game.Screenshot("fusion-ready");
            // A picked material's remove button covered most of its element mark at the slot's top right corner.
            Assert.All(
                Screen.unitFusionInfoUI.materials,
                slot =>
                    Inspection.RemoveButtonClearOfElement(
                        slot.Transform,
                        slot.removeBtn.Transform,
                        slot.characterSlot.propertyIcon.Transform
                    )
            );
            // "Fuse", the coin and the cost stood 16 units left of the button's middle, the cost's box half empty.
            Assert.InRange(Inspection.ContentOffMiddle(Screen.unitFusionInfoUI.fusionBtn), -2, 2);

            // A levelled material asks first; its grade alone would not.
            var silver = UserDB.instance.silver;
            game.Tap("FusionBtn");
            game.WaitUntil(() =>
                SceneObject
                    .FindAll<UIPopup>()
                    .Any(box =>
                        box.mainText.Contains(
                            Localization.Localize("FUSION_MATERIAL_CONSUMPTION_WARNING"),
                            StringComparison.Ordinal
                        )
                    )
            );
            game.Wait(0.4f);
            game.Screenshot("fusion-warning");
            game.Answer("FUSION_MATERIAL_CONSUMPTION_WARNING");
            game.WaitUntil(() => Screen.fusionCollider.ActiveSelf);
            game.Wait(0.6f);
            game.Screenshot("fusion-combining");
            // Five tabs of 112 units squeezed "Common" smaller than its neighbours' words.
            Assert.All(
                Screen.btnLabel,
                label =>
                    Assert.True(
                        label.RelativeSize.Y >= TextOptions.DefaultLineHeight - 0.001f,
                        $"\"{label.Text}\" squeezed to {label.RelativeSize.Y / TextOptions.DefaultLineHeight:0.##} of a line"
                    )
            );
            game.Tap(Screen.fusionCollider);
            game.WaitUntil(() => Screen.sceneState == UnitFusionScene.SceneState.FUSION_RESULT);
            game.WaitUntil(() => !Screen.fusionCollider.ActiveSelf);
            game.Wait(0.5f);
            game.Screenshot("fusion-result");
            var made = Screen.targetSrl;
            Assert.Equal(silver - cost, UserDB.instance.silver);
            Assert.All(used, serial => Assert.Null(UserDB.instance.GetUserOwnedCharacter(serial)));
            Assert.True(UserDB.instance.IsNewCharacter(made));
            game.OnServer(account =>
            {
                Assert.Equal(silver - cost, account.Player.Wallet[Currency.Silver]);
                Assert.DoesNotContain(account.Player.Roster.Characters, unit => used.Contains(unit.Serial));
                Assert.Contains(account.Player.Roster.Characters, unit => unit.Serial == made);
            });

            game.Tap("ReadyRefusionBtn");
            Assert.Equal(UnitFusionScene.SceneState.REFUSION, Screen.sceneState);
            Assert.Equal(made, Screen.unitFusionInfoUI.GetFirstMaterialSrl());
            var rarity = CharacterHelper.RareToNumForSort(
                UserDB.instance.GetUserOwnedCharacter(made)!.characterInfo.ext_data
            );
            Assert.True(game.Shows(Localization.Localize("FUSION_REFUSION_HINT")));
            var partner = Listed.First(serial =>
                serial != made
                && CharacterHelper.RareToNumForSort(
                    UserDB.instance.GetUserOwnedCharacter(serial)!.characterInfo.ext_data
                ) == rarity
            );
            Pick(game, partner);
            Assert.False(game.Shows(Localization.Localize("FUSION_REFUSION_HINT")));
            var crystals = GameDB.instance.GetBalanceSettingValue($"fusion_rerun_cost_g{(int)rarity}");
            Assert.Equal($"{crystals:n0}", Screen.unitFusionInfoUI.refusionCostLabel.Text);
            game.WaitForTapSparkles();
            game.Screenshot("fusion-refusion");
            Assert.InRange(Inspection.ContentOffMiddle(Screen.unitFusionInfoUI.refusionBtn), -2, 2);

            var crystal = UserDB.instance.crystal;
            game.Tap("RefusionBtn");
            game.WaitUntil(() => Screen.sceneState == UnitFusionScene.SceneState.FUSION_RESULT, seconds: 10);
            game.WaitUntil(() => !Screen.fusionCollider.ActiveSelf);
            Assert.Equal(crystal - crystals, UserDB.instance.crystal);
            Assert.Null(UserDB.instance.GetUserOwnedCharacter(made));
            game.OnServer(account => Assert.Equal(crystal - crystals, account.Player.Wallet[Currency.Crystal]));
            game.Screenshot("fusion-refused-result");

            game.Tap("ConfirmBtn");
            Assert.Equal(UnitFusionScene.SceneState.FUSION, Screen.sceneState);
            Assert.Empty(Screen.unitFusionInfoUI.GetMaterials());
        });

    [Fact]
    public void FuseLegendsIntoASixStarAndDrawItAgainOnTheReveal() =>
        Journey.Run(static game =>
        {
            // The top grade opens the full reveal, which offers to summon it again for crystals.
            var reveal = FuseTheLegends(game, crystals: 2_000);
            var six = Screen.targetSrl;
            Assert.Equal(six, reveal.mCharacterSrl);
            Assert.Equal(5, UserDB.instance.GetUserOwnedCharacter(six)!.grade);
            game.Wait(2);
            game.Screenshot("fusion-six-star-reveal");
            game.TapAt(new(0, 200));
            game.WaitUntil(() => reveal.skipdramatic && reveal.reOpenCharacterBtn.ActiveSelf);
            game.Wait(0.6f);
            // The skipped reveal's effects end with it, and leave its stats in the clear.
            Assert.DoesNotContain(
                reveal.Transform.Children.ToArray(),
                child =>
                    child.Owner.ActiveInHierarchy
                    && child.Owner.Name.StartsWith("SixStarEffect", StringComparison.Ordinal)
            );
            game.Screenshot("fusion-six-star-revealed");
            // Titan's staff once reached over the stats and their skill icon: the figure stands behind the panel.
            Assert.Equal(
                0,
                Journey.PixelsChangedWithin(reveal.Transform.Find("Stats/SkillInfo")!.Owner, reveal.charAniSprite.Owner)
            );

            var crystal = UserDB.instance.crystal;
            var price = GameDB.instance.GetBalanceSettingValue("6randomcharacter_crystal");
            game.Tap("ReOpenButton");
            game.Wait(0.4f);
            game.WaitForTapSparkles();
            game.Screenshot("fusion-six-star-reroll-ask");
            var ask = SceneObject
                .FindAll<UIPopup>()
                .Single(box => box.mainText.Contains($"{price}", StringComparison.Ordinal));
            game.Tap(ask.messageBox.Transform.Find("SubmitButton")!.Owner);
            game.WaitUntil(() => reveal.mCharacterSrl != six, seconds: 10);
            var drawn = reveal.mCharacterSrl;
            Assert.Null(UserDB.instance.GetUserOwnedCharacter(six));
            Assert.Equal(5, UserDB.instance.GetUserOwnedCharacter(drawn)!.grade);
            Assert.Equal(crystal - price, UserDB.instance.crystal);
            // The reveal plays again for the new hero, with no skip and no second offer.
            game.Wait(0.5f);
            Assert.False(reveal.closeBtn.ActiveSelf);
            game.WaitUntil(() => reveal.closeBtn.ActiveSelf, seconds: 15);
            Assert.False(reveal.reOpenCharacterBtn.ActiveSelf);
            game.Wait(0.6f);
            game.Screenshot("fusion-six-star-rerolled");
            game.OnServer(account =>
            {
                Assert.Equal(crystal - price, account.Player.Wallet[Currency.Crystal]);
                Assert.DoesNotContain(account.Player.Roster.Characters, unit => unit.Serial == six);
                Assert.Contains(account.Player.Roster.Characters, unit => unit.Serial == drawn);
            });

            // Back on the panel, the hero drawn is the result that may be fused again.
            game.Tap("CloseButton");
            game.WaitUntil(() => reveal == null);
            Assert.Equal(drawn, Screen.targetSrl);
            Assert.Equal(drawn, Screen.unitFusionInfoUI.target.charSrl);
            game.Wait(0.4f);
            game.WaitForTapSparkles();
            AssertTheResultMenuStandsBeforeTheEffect();
            game.Screenshot("fusion-six-star-back-on-panel");
        });

    /// <summary>
    /// The grade mark lands from five times its size. A touch that skipped the reveal while it landed zoomed it again
    /// from five times the size it had reached, and there it stayed, over the title and the hero.
    /// </summary>
    [Fact]
    public void ASkipWhileTheGradeMarkLandsLeavesItAtItsOwnSize() =>
        Journey.Run(static game =>
        {
            var reveal = FuseTheLegends(game);
            var mark = reveal.getGradeMark.Transform;
            var size = mark.LocalScale;
            game.WaitUntil(() => reveal.getGradeMark.Owner.ActiveSelf, seconds: 15);
            game.Wait(0.1f);
            Assert.True(mark.LocalScale.X > size.X, "the mark is not landing");
            game.TapAt(new(0, 200));
            game.WaitUntil(() => reveal.skipdramatic);
            game.Wait(0.6f);
            Assert.Equal(size, mark.LocalScale);
            game.Screenshot("fusion-six-star-skipped-as-the-mark-lands");
        });

    /// <summary>
    /// A new player's heroes all stand in the team, which keeps them out of fusion: the list stood empty with no
    /// words. It says why, and under a rarity filter the filter's own note says it in its place. A material hero and
    /// the war's defender, also left out, made the list blame a filter that was not set.
    /// </summary>
    [Fact]
    public void WithEveryHeroInATeamTheEmptyListSaysWhy() =>
        Journey.Run(static game =>
        {
            long defender = 0;
            game.LogIn(account =>
            {
                account.GiveHero(Glimmer);
                defender = account.GiveHero(Wren).Serial;
            });
            UserDB.instance.pvpWarUserInfo.defenseUnit[0] = defender;
            OpenFusion(game);
            Assert.Empty(Listed);
            var (why, filterNote) = (
                Localization.Localize("FUSION_NO_HERO"),
                Localization.Localize("UNIT_FILTER_EMPTY_RESULT")
            );
            Assert.False(game.Shows(filterNote), "the list blames a filter that is not set");
            Assert.True(game.Shows(why), "the empty list says nothing");
            game.Screenshot("fusion-no-hero-free");
            game.Tap(Screen.filterCheckBoxes[(int)UnitFusionScene.RARITY_FILTER.Legend].Owner);
            game.WaitUntil(() => Screen.fusionFilter == UnitFusionScene.RARITY_FILTER.Legend);
            Assert.True(game.Shows(filterNote));
            Assert.False(game.Shows(why), "two notes over one empty list");
            game.Tap(Screen.filterCheckBoxes[(int)UnitFusionScene.RARITY_FILTER.ALL].Owner);
            game.WaitUntil(() => Screen.fusionFilter == UnitFusionScene.RARITY_FILTER.ALL);
            Assert.False(game.Shows(filterNote));
            Assert.True(game.Shows(why));
        });

    /// <summary>The three legends fused into a hero of the top grade; answers its reveal as it comes.</summary>
    private static CharacterResultUI FuseTheLegends(Journey game, int crystals = 0)
    {
        var random = new ForcedRandom(3);
        game.ServerSetup = options => options with { Random = random };
        long[] legends = [];
        game.LogIn(account =>
        {
            legends = [.. Legends.Select(id => account.GiveHero(id).Serial)];
            account.Player.Wallet.Add(Currency.Silver, 500_000);
            if (crystals > 0)
                account.Player.Wallet.Add(Currency.Crystal, crystals);
        });
        OpenFusion(game);
        foreach (var serial in legends)
            Pick(game, serial);
        random.Force(0); // a grade higher than the materials: the top grade
        game.Tap("FusionBtn");
        game.WaitUntil(() => Screen.fusionCollider.ActiveSelf);
        game.Tap(Screen.fusionCollider);
        return game.WaitFor<CharacterResultUI>();
    }

    private static void OpenFusion(Journey game)
    {
        game.Tap("UnitSlideMenuBtn");
        game.Wait(0.5f);
        game.Tap("UNIT_FUSION");
        game.WaitForScene(SceneNames.UnitFusionScene);
        game.WaitUntil(() => SceneObject.FindFirst<UnitFusionScene>() is { unitInventory.isStarted: true });
        game.Wait(0.5f);
    }

    private static void Pick(Journey game, long serial)
    {
        var item = Screen.unitInventory.GetInvenItemData(serial)!;
        Screen.unitInventory.FocusItem(item);
        game.Step(2);
        game.Tap(Screen.unitInventory.GetInvenItemData(serial)!.ui!);
    }
}
