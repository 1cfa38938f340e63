using static Carom.Game.Battle.ActorHud.CollisionMarkType;
using static Carom.Journeys.Battle.Sparring;

namespace Carom.Journeys.Battle;

public class DisplayJourneys
{
    /// <summary>A font size that a damage number reaches only as it shrinks away.</summary>
    private const float ShrunkNumber = 8;

    [Fact]
    public void WhatHappensToAUnitShowsOverIt() =>
        Journey.Run(game =>
        {
            game.StartSparring();
            var hero = game.Hero(FireKnight, -750, 0, (RuneOption.OptionType.Drain_HP, 40));
            UserDB.instance.displayPropertyType = PropertyType.Dual;
            var speaker = game.Hero(WoodHealer, -750, -330);
            UserDB.instance.displayPropertyType = PropertyType.Switch;
            var (boss, struck) = (game.Enemy(Boar, 50, 100), game.Enemy(FireSlime, -350, 0));
            var (marked, missed) = (game.Enemy(WoodSlime, -350, -330), game.Enemy(Pelter, 50, -330));
            game.Wait(3);

            boss.ChangeEnemyLeaderHPBar(isBoss: true);
            hero.AttachBuff(new Buff(BuffType.CriticalHit, 1, 1, hero.side));
            hero.Attack(struck, AttackType.AttackType_Melee, default);
            missed.DisplayMiss();
            // A line of the game's own, so that a Korean run pictures the bubble in Korean.
            var line = Localization.Localize("MULTI_EMOTION_FIGHTING");
            speaker.ShowDialogue(line, 1, 25);
            marked.EnableCollisionMark(true, Normal);
            marked.EnableCollisionMark(true, Weak);
            game.Wait(0.5f);
            game.Screenshot("over-the-units");

            Assert.True(game.Shows(Localization.Localize("BATTLE_CRITICAL_HIT")) && game.Shows(line));
            Assert.Equal("FX_surprise_1", marked.actorHUD!.collisionMarkSprite!.CurrentSprite!.Name);

            // The number shrinks away with its outline: a fixed one stayed behind as a dark blot.
            var number = struck.getDamageUI!.damage.labelCount.label;
            game.WaitUntil(() => number.Enabled && number.FontSize < ShrunkNumber, 5);
            Assert.Equal(Theme.TitleText.Outline / Theme.TitleText.Size, number.EffectDistance.X / number.FontSize, 3);
            game.WaitUntil(() => !game.Shows(line) && !game.Shows($"-{struck.Lost():n0}"), 5);
        });

    /// <summary>
    /// The banners that name the skill of a hero at the window's side stand whole in the window: centred over him,
    /// they ran off its edge and lost the start or the end of the name.
    /// </summary>
    [Theory]
    [InlineData(0.01f)]
    [InlineData(0.99f)]
    public void ABannerOverAHeroAtTheWindowsSideStandsWholeInIt(float side) =>
        Journey.Run(
            side,
            static (game, side) =>
            {
                game.StartSparring();
                game.Enemy(WoodSlime, 0, 0);
                var hero = game.Hero(FireKnight, 0, 0);
                game.Wait(1);
                // The view closes in and moves so that the hero stands at the window's side, as by the field's wall.
                var field = Camera.Main!;
                field.HalfHeight = game.Battle.battleCamera.maxZoomIn;
                game.Step();
                var spot = field.ViewportToWorld(new Vector3(side, 0.5f, 0));
                field.Transform.Position += new Vector3(hero.Transform.Position.X - spot.X, 0, 0);
                game.Step(2);
                hero.skillHud!.Add(Brace, hero.side, 3);
                game.Wait(0.5f);
                var banner = hero.skillHud.Owner.GetAllInChildren<BuffBannerRow>().Single(row => row.Owner.ActiveSelf);
                var eye = Camera.ForLayer(banner.banner.Owner.Layer)!;
                var rect = banner.banner.LocalRect;
                var (left, right) = (
                    eye.WorldToViewport(banner.banner.Transform.TransformPoint(new Vector3(rect.Min, 0))).X,
                    eye.WorldToViewport(banner.banner.Transform.TransformPoint(new Vector3(rect.Max, 0))).X
                );
                game.Screenshot($"banner-at-the-side-{side}");
                Assert.InRange(left, 0, 1);
                Assert.InRange(right, 0, 1);
            }
        );

    /// <summary>A skill whose banner names it at the battle's start.</summary>
    private const int Brace = 1013;

    [Fact]
    public void HidingAFanThatIsShownClearsTheMarksAndHidingAHiddenOneLeavesThem() =>
        Journey.Run(game =>
        {
            game.StartSparring();
            var (archer, wizard) = (game.Hero(WaterArcher, -750, 0), game.Hero(DarkBlackWizard, -750, -330));
            var slime = game.Enemy(WoodSlime, -450, 0);
            game.Wait(1);
            bool Marked() => slime.actorHUD!.collisionMarkSprite.OrNull()?.Owner.ActiveInHierarchy == true;

            var player = game.Player;
            foreach (
                var (unit, unitClass) in new[] { (archer, CharacterClass.Archer), (wizard, CharacterClass.BlackWizard) }
            )
            {
                player.EnableCollisionMark(slime, Normal);
                Assert.True(Marked(), "The mark did not show.");
                player.HideGuideLine(unitClass);
                Assert.True(Marked(), $"Hiding the hidden guide of the {unitClass} cleared the marks.");
                player.ShowGuideLine(unit);
                player.HideGuideLine(unitClass);
                Assert.False(Marked(), $"Hiding the shown guide of the {unitClass} kept the marks.");
            }
        });

    [Fact]
    public void ComboIconsFlyToTheDockAndComeBackToThePool() =>
        Journey.Run(game =>
        {
            game.LogIn();
            game.StartBattle(1101);
            var combos = game.Battle.comboIconMgr;
            var player = (UserTeamController)game.Battle.blueTeam.teamController;
            for (var hit = 0; hit < 25; hit++)
                combos.AddIcon((ComboType)(hit % 4), 1, game.Heroes[hit % game.Heroes.Count], null, player);
            // The count stands a gap right of what the row shows, the stars here: the raid's and the dungeon's score
            // pills, hidden in this battle, once held it far out over the field.
            var shownRight = combos
                .rowNeighbours.Where(row => row.Part.Owner.ActiveInHierarchy)
                .Select(row => WidgetBounds.Relative(combos.Transform.Parent!, row.Part))
                .Where(box => box.Size.X > 0)
                .Max(box => box.Max.X);
            var countLeft = combos.Transform.LocalPosition.X - ComboIconManager.HalfWidth;
            Assert.InRange(countLeft - shownRight, 0, Theme.Gap + 1);
            game.Battle.totalDamage.Show(4200);
            game.Wait(1.5f);
            game.Screenshot("combos");
            Assert.Equal("25", game.TextOf("ComboCountLabel"));

            combos.ReleaseIcons();
            game.WaitUntil(() => combos.GetAllInChildren<ComboIcon>().Count == 0, 6);
        });

    [Fact]
    public void NoticesShowHazardsTowersShieldsAndElements() =>
        Journey.Run(game =>
        {
            game.LogIn();
            game.StartBattle(1101);
            var battle = game.Battle;
            battle.mapFeatureInfo = new()
            {
                mapfeature_type = (int)MapFeature.MAP_DEBUFF,
                sub_type = TowerSubType.Tornado,
                condition_type1 = (int)MapFeatureCondition.CONDITION_TURN,
                condition_value_min1 = 2,
            };
            battle.battleUIManager._warningNotice.Owner.SetActive(true);
            battle.redTeam.AddTeamSkill(1020, 1);
            BattleTrigger.changeShowDefenseTowerSkillRateUI(battle.redTeam);
            var bar = battle.shildBar.Get<ShildObjectBar>()!;
            List<MapObject> shields =
            [
                .. Enumerable.Range(0, 3).Select(_ => new MapObject { towerType = TowerType.ShildForBoss }),
            ];
            shields.ForEach(bar.addShildObject);
            bar.initShildObjectBar();
            game.Wait(3);
            Assert.True(battle.UIExceptRectContains(game.ScreenPoint(battle.DefenseTowerUI.Owner.Child("Rates"))));

            bar.ShildObjectDestroy(shields[1], showEffect: true);

            // A player holds one tip at a time: the towers' tip opens over the element tip's title.
            var towers = battle.DefenseTowerUI;
            towers.OnPressButton(towers.Owner, pressed: true);
            game.Wait(0.7f);
            game.Screenshot("battle-notices-towers");
            Assert.True(game.Shows(TowersTip) && game.Shows("20%"));
            // The tip hangs under the shields' gauge, which it covered while held.
            var (tip, gauge) = (
                WidgetBounds.Relative(towers.Transform.Root, towers.Owner.Child("Details").Transform),
                WidgetBounds.Relative(towers.Transform.Root, bar.Transform)
            );
            Assert.True(Inspection.Apart(tip, gauge), $"the towers' tip {tip} over the shields' gauge {gauge}");
            towers.OnPressButton(towers.Owner, pressed: false);
            game.WaitUntil(() => towers.state == HeldTip.State.Closed, 1);

            game.Press(game.ScreenPoint(game.WaitForObject("PropertyButton")));
            game.Wait(0.7f);
            game.Screenshot("battle-notices");
            Assert.True(
                game.Shows(Localization.LocalizeFormat("TORNADO_TURN_NOTICE", 2))
                    && game.Shows(Localization.Localize("BATTLE_ELEMENT_TIP"))
            );
            Assert.False(game.Shows(TowersTip), "the towers' tip closed when let go");
            Assert.Equal(2 / 3f, bar.GetInChildren<Slider>()!.sliderValue, 0.01f);

            game.Release();
            game.WaitUntil(() => battle.etcScorePanel.state == HeldTip.State.Closed, 1);
        });

    [Fact]
    public void TheElementTipComesBackWithThePanelsOnlyInTheModesThatShowIt() =>
        Journey.Run(game =>
        {
            game.LogIn();
            game.StartBattle(1101);
            var battle = game.Battle;
            var button = battle.etcScorePanel.Owner.Child("PropertyButton");
            foreach (
                var (mode, shown) in new[]
                {
                    (BattleSetupInfo.GameMode.Hassle, false),
                    (BattleSetupInfo.GameMode.PvE, true),
                }
            )
            {
                battle.etcScorePanel.Init(mode);
                // Looking the units over slides the panels away, and a press on the field brings them back.
                game.Tap("CharacterInfoButton");
                game.Wait(1);
                game.TapAt(Screen.Size * new Vector2(0.5f, 0.9f));
                game.Wait(1);
                Assert.False(battle.isCharacterInfoShowMode);
                game.Screenshot($"element-tip-back-{mode}");
                Assert.True(shown == button.ActiveInHierarchy, $"{mode}: the tip shown is {button.ActiveInHierarchy}");
            }
        });

    /// <summary>The guardian towers' tip, its first line.</summary>
    private static string TowersTip => Localization.Localize("BATTLE_GUARDIAN_TOWER_TIP").Split('\n')[0];
}
