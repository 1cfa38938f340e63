/*
 * Takes whole battles through their phases: arranging the team, the turns of both sides, boss
 * warnings, victory, defeat and revival, and the rounds of a siege. Tests reach a rare state by
 * setting it directly, such as one point of health or the last turn, and then let the battle run
 * its own course from there. Because play goes on over many frames, they wait for a game state
 * before they compare anything. Modes other than the campaign read their region and base from
 * session values, which must be set before the battle is loaded.
 */
using static Carom.Game.Battle.BattleController;

namespace Carom.Journeys.Battle;

/// <summary>A battle from its opening to its end.</summary>
public sealed class BattleFlowJourneys
{
    private const int TwoSlimes = 1101;
    private const int GoblinsWithPelter = 1104;
    private const int SlimeKing = 1106;

    /// <summary>A stage led by an elite, which is announced as a boss is.</summary>
    private const int EliteBoar = 2104;

    /// <summary>The siege on the sand bar, whose tower the enemy takes back.</summary>
    private const int Tidewall = 2;

    [Fact]
    public void UnitsAreRearrangedBeforeTheStart() =>
        Journey.Run(game =>
        {
            game.LogIn();
            game.OpenBattle(TwoSlimes);
            var slots = game.Battle.spawnSlotManager.GetUserTeamSpawnSlots();
            var (first, second) = (game.Heroes[0], game.Heroes[1]);
            // The three heroes first stand in the first three slots, in team order; the swaps
            // below build on that.
            Assert.Equal(
                game.Heroes.Select(hero => hero.GetPosition()),
                slots.Take(3).Select(slot => slot.GetPosition())
            );
            game.Wait(0.4f);
            game.Screenshot("battle-ready");

            // The first tap selects the hero in the slot, and the second, on another occupied
            // slot, makes the two change places.
            TapSlot(game, slots[0]);
            game.Screenshot("battle-ready-selected");
            TapSlot(game, slots[1]);
            Assert.Equal((slots[1].GetPosition(), slots[0].GetPosition()), (first.GetPosition(), second.GetPosition()));
            // The first hero now stands in slot 1. Tapping it and then the empty slot 3 moves him
            // there and leaves slot 1 with nobody in it.
            TapSlot(game, slots[1]);
            TapSlot(game, slots[3]);
            Assert.Null(slots[1].slottedCharacter);
            Assert.Equal(3, game.Battle.spawnSlotManager.GetSlotIndex(first.characterSrl));

            game.PressStart();
            Assert.Contains(
                "MyTurn",
                game.Battle.spriteTurnStartUI.Transform.Find("SpriteTurnStart")!.Get<Picture>()!.Texture!.Name
            );
            // The sash's words are the player's language's: drawn into the picture, they were Latin in Korean too.
            Assert.Equal(
                Localization.Localize("BANNER_MY_TURN"),
                game.Battle.spriteTurnStartUI.Transform.Find("BannerWords")!.Get<Label>()!.Text
            );
            // The new place must also hold once play has begun, not just on the arranging screen.
            Assert.Equal(slots[3].GetPosition(), first.GetPosition());
            game.Screenshot("battle-my-turn");
        });

    [Fact]
    public void TheComputerTakesItsTurnAndItsArcherShoots() =>
        Journey.Run(game =>
        {
            game.LogIn();
            game.StartBattle(GoblinsWithPelter);
            var pelter = game.Enemies.Single(enemy => enemy.classType == CharacterClass.Archer);
            // With as many turn points as enemies, each of them gets to act, so the archer's turn
            // is certain to come.
            game.Battle.redTeam.MaxTurnPoint = game.Enemies.Count;
            // A hero 450 to the archer's left gives it somebody to shoot at.
            game.Heroes[0].SetPosition(pelter.GetPosition() - new FixedVector2(450, 0));
            int health = game.Heroes.Sum(hero => hero.hp);
            // The label counts the turns left, so it falls from 20 to 19 after both sides have
            // played.
            Assert.Equal("20", game.Battle.labelTurn.Text);

            game.Tap("TurnEnd");
            game.WaitUntil(() => game.Battle.curAttackSide == TeamSide.ComTeam);
            game.Wait(0.3f);
            game.Screenshot("battle-enemy-turn");
            // The archer may act after the others, so the wait is long.
            game.WaitUntil(() => pelter.missileCount > 0, 60);
            game.WaitForAim();

            Assert.True(game.Heroes.Sum(hero => hero.hp) < health);
            // Nothing is left of the raised turn points, so the enemy's turn ran to its end.
            Assert.Equal(0, game.Battle.redTeam.CurTurnPoint);
            Assert.Equal("19", game.Battle.labelTurn.Text);
        });

    [Fact]
    public void TheLastKillPlaysInSlowMotionAndWins() =>
        Journey.Run(game =>
        {
            game.LogIn();
            game.StartBattle(TwoSlimes);
            var (hero, last) = (game.Heroes[0], game.Enemies[0]);
            // The first of the two deaths is an ordinary one. The battle must go on after it, as
            // only the last kill may set off the finale.
            game.Enemies[1].Kill();
            game.WaitUntil(() => game.Battle.redTeam.deadCharacters.Count == 1);
            Assert.False(game.Battle.isEndGame);
            // One point of health makes the coming hit the killing one, whatever damage it rolls.
            last.hp = 1;
            hero.SetCenterPos(last.GetCenterPos() - new FixedVector2(300, 0));

            game.Aim(hero, Vector2.UnitX);
            game.Release();
            game.WaitUntil(() => last.isDead);
            // Time must be slowed but not stopped: at a scale of zero the hero and the camera
            // would freeze on the blow.
            Assert.InRange(Time.Scale, 0.1f, 0.99f);
            game.Wait(0.3f);
            game.Screenshot("battle-finale");
            // Closed in on the last blow, the camera draws the bar further over the hero than at rest: the lower of
            // two skill banners, at its fixed height over him, lay over the bar and its class mark.
            Assert.True(
                Inspection.SkillRowsOverBar(hero) is >= 0,
                $"the skill banners stand {Inspection.SkillRowsOverBar(hero)} px over the bar"
            );
            game.WaitForBattleEnd();

            Assert.Equal(
                (TeamSide.UserTeam, BattleDefeatReason.AllKill),
                (game.Battle.gameResultWinTeam, game.Battle.defeatReason)
            );
        });

    [Theory]
    [InlineData(SlimeKing)]
    [InlineData(EliteBoar)]
    [InlineData(2106)]
    [InlineData(3106)]
    [InlineData(4106)]
    [InlineData(5106)]
    [InlineData(6106)]
    [InlineData(7106)]
    [InlineData(8106)]
    [InlineData(9106)]
    [InlineData(3105)]
    [InlineData(5104)]
    [InlineData(6104)]
    [InlineData(7104)]
    [InlineData(8104)]
    [InlineData(9104)]
    public void ABossIsAnnouncedAndItsDeathEndsTheBattle(int stage) =>
        Journey.Run(
            stage,
            (game, stage) =>
            {
                game.LogIn();
                // The battle is only loaded here, since the warning plays before the arranging
                // phase and the usual start would run past it.
                game.LoadBattle(stage);
                var warning = game.WaitFor<AdventBossWarningEffect>(60);
                game.Wait(1);
                game.Screenshot(stage == SlimeKing ? "battle-boss-warning" : $"battle-boss-warning-{stage}");
                Assert.NotEqual("", warning.descLabel.Text);
                game.Tap("SkipButton");
                // Skipping must lead to the arranging phase soon, so the short limit also catches
                // a warning that plays on regardless.
                game.WaitUntil(() => game.Battle.gameState == BattleSceneState.GameReady, 3);
                game.Screenshot($"battle-boss-ready-{stage}");
                // A big chief's bar hangs high over its head, where a smaller enemy on the spot beside it shows its own.
                var bars = ActorHud.Shown.Select(hud => hud.BarOnScreen()).OfType<Rect>().ToList();
                // Each bar is compared only with those after it, so a pair is tested once and
                // never a bar with itself. Three bars give the pairs 0-1, 0-2 and 1-2.
                Assert.Empty(
                    bars.SelectMany((bar, at) => bars.Skip(at + 1).Where(bar.Overlaps).Select(other => (bar, other)))
                );
                // Nor does the chief's bar, with its marks and crown, lie over another enemy's figure.
                var covered = ChiefsBarOverOthers(game).ToList();
                Assert.True(covered.Count == 0, string.Join("; ", covered));
                game.PressStart();

                // Only the leader is killed. The reason checked below is therefore the leader's
                // death, not that all enemies are gone.
                game.Battle.redTeam.LeaderCharacter!.Kill();
                game.WaitForBattleEnd();

                Assert.Equal(
                    (TeamSide.UserTeam, BattleDefeatReason.KillLeaderCharacter),
                    (game.Battle.gameResultWinTeam, game.Battle.defeatReason)
                );
            }
        );

    /// <summary>
    /// Where the chief's bar, with its marks and crown, lies over another enemy's figure. The chief's own figure is left
    /// out of the others' checks: a big chief's box takes in the empty corners around its wings.
    /// </summary>
    private static IEnumerable<string> ChiefsBarOverOthers(Journey game)
    {
        // Yields nothing when there is no leader or his bar is not on the screen, so the check
        // then passes without comparing anything.
        if (
            game.Battle.redTeam.LeaderCharacter.OrNull() is not { } chief
            || chief.actorHUD.OrNull()?.BarOnScreen() is not { } bar
        )
            yield break;
        foreach (var other in game.Enemies)
            if (other != chief && FigureOnScreen(other) is { } figure && bar.Overlaps(figure))
                yield return $"{chief.characterId}'s bar {Box(bar)} over {other.characterId} {Box(figure)}";
    }

    private static string Box(Rect box) => $"({box.X:0},{box.Y:0})-({box.XMax:0},{box.YMax:0})";

    private static Rect? FigureOnScreen(Actor unit)
    {
        // Without a sprite, or a camera that draws its layer, there is no figure on the screen to
        // cover, and null tells the caller to pass over the unit.
        if (unit.aniSprite.OrNull() is not { } figure || Camera.ForLayer(figure.Owner.Layer).OrNull() is not { } eye)
            return null;
        var shown = figure.ShownBounds;
        // Two opposite corners are enough only while the figure stands upright; for a turned
        // sprite all four would have to be carried over.
        return Rect.Around(
            eye.WorldToScreen(figure.Transform.TransformPoint(shown.Min)).XY(),
            eye.WorldToScreen(figure.Transform.TransformPoint(shown.Max)).XY()
        );
    }

    [Fact]
    public void ABattleLostOnTurnsIsContinuedWithEveryoneBack() =>
        Journey.Run(game =>
        {
            game.LogIn();
            game.StartBattle(TwoSlimes);
            var battle = game.Battle;
            // The battle is put on its last permitted turn, so ending that turn loses it.
            battle.curTurn = battle.battleSetupInfo.winCondition.turnLimit;

            game.Tap("TurnEnd");
            game.WaitForBattleEnd();
            Assert.Equal(
                (TeamSide.ComTeam, BattleDefeatReason.TurnOver),
                (battle.gameResultWinTeam, battle.defeatReason)
            );
            // Defeat takes the heroes off the field, which makes the three counted after the
            // revival truly brought back.
            Assert.Empty(game.Heroes);

            // The revival runs over many frames as a routine, so the test starts it and waits for
            // play to resume.
            battle.StartRoutine(battle.RevivalGame());
            game.WaitUntil(() => battle.gameState == BattleSceneState.GamePlay);
            game.WaitForAim();
            // All three heroes must be back at full health, each under the protective buff.
            Assert.Equal(
                3,
                game.Heroes.Count(hero =>
                    hero.hp == hero.maxHp && hero.HasBuff(BuffType.HealerDefence, SubBuffType.None)
                )
            );
            Assert.NotNull(battle.blueTeam.LeaderCharacter);
            // The continued battle allows five more turns and has counted one revival.
            Assert.Equal(("5", 1), (battle.labelTurn.Text, battle.resurrectionNum));
            // A full shot shows that the revived team can really act, spending one of its three
            // points.
            game.Shoot(game.Heroes[0], game.Enemies[0]);
            Assert.Equal(2, battle.blueTeam.CurTurnPoint);
        });

    /// <summary>
    /// The two functions run as separate sessions of the game, one after the other. The speed
    /// chosen in the first must return in the second, while Auto must start switched off.
    /// </summary>
    [Fact]
    public void AutoBattlePlaysToTheEndAndTheSpeedIsRemembered() =>
        Journey.Run([
            game =>
            {
                game.LogIn();
                game.StartBattle(TwoSlimes);
                List<float> scales = [Time.Scale];
                for (int press = 0; press < 4; press++)
                {
                    game.Tap("SpeedUpButton");
                    scales.Add(Time.Scale);
                }
                // Play starts at 2 and each press goes one step round the ring 2, 3, 1.4. Four
                // presses end on 3, which is the speed the second session expects.
                Assert.Equal([2, 3, 1.4f, 2, 3], scales);

                game.Tap("UserAiButton");
                game.Wait(2);
                game.Screenshot("battle-auto");
                game.WaitForBattleEnd();
                Assert.Equal(TeamSide.UserTeam, game.Battle.gameResultWinTeam);
            },
            game =>
            {
                game.LogIn();
                game.StartBattle(TwoSlimes);
                Assert.Equal(userTimeScaleX3, Time.Scale);
                Assert.False(game.Player.isAiEnabled);
            },
        ]);

    /// <summary>The once-only notice that battles can play themselves goes with Auto on, and never outlives the battle.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheAutoNoticeLeavesWhenAutoComesOnOrTheBattleEnds(bool chooseAuto) =>
        Journey.Run(
            chooseAuto,
            (game, auto) =>
            {
                // The notice is tied to level 2, the number that its text below is formatted with
                // as well.
                game.LogIn(account => account.SetLevel(2));
                game.OpenBattle(TwoSlimes);
                var notice = Localization.LocalizeFormat("AUTOBATTLE_ACTIVATION", 2);
                if (auto)
                {
                    // Auto turned on in the battle before comes back by itself.
                    MemPlayerPrefs.instance.SetInt(AutoBattleKey, 1);
                    game.Tap("ReadyComplete");
                    game.WaitUntil(() => game.Player.isAiEnabled);
                    // Half a second gives a notice that wrongly stays, or comes late, time to be
                    // seen.
                    game.Wait(0.5f);
                    Assert.False(game.Shows(notice));
                }
                else
                {
                    game.Tap("ReadyComplete");
                    // The notice must be on the screen before the battle is ended; otherwise its
                    // absence at the end would prove nothing.
                    game.WaitForText(notice);
                    game.Battle.EndGame(TeamSide.UserTeam, BattleDefeatReason.AllKill);
                }
                game.WaitForBattleEnd();
                Assert.False(game.Shows(notice));
            }
        );

    [Fact]
    public void ABattleLeftOpenForADayExpiresOnce() =>
        Journey.Run(game =>
        {
            game.LogIn();
            game.OpenBattle(TwoSlimes);

            game.Clock.Advance(TimeSpan.FromDays(1));
            // Several frames pass, so that a message raised again on each frame would be counted
            // more than once.
            game.Step(5);

            Assert.Equal(1, game.Texts().Count(text => text == Localization.Localize("GAMEERR_009")));
        });

    /// <summary>
    /// The mode's text must match a member of the GameMode enum, as it is parsed below. Modes that
    /// don't choose by region and base get zeros.
    /// </summary>
    [Theory]
    [InlineData("WeekDungeon", 10000, 1000001, nameof(BattleController_WeekDungeon))]
    [InlineData("Dungeon", 1, 1, nameof(BattleController_Dungeon))]
    [InlineData("EventArea", 0, 0, nameof(BattleController_EventArea))]
    [InlineData("FriendBattle", 0, 0, nameof(BattleController_FriendBattle))]
    public void EachModeBuildsItsOwnBattle(string mode, int region, int stage, string controller) =>
        Journey.Run(
            (mode, region, stage, controller),
            (game, row) =>
            {
                long rival = 0;
                // The rival is a hero given to the player's own account; his serial is kept for
                // the friend battle's opposing team.
                game.LogIn(account => rival = account.GiveHero(1320).Serial);
                var session = MemPlayerPrefs.instance;
                // The battle reads these values while it loads, so they are all set beforehand.
                // Every row sets the whole lot, and each mode takes what it needs.
                session.SetInt("selectedRegionID", row.region);
                session.SetInt("selectedBaseID", row.stage);
                session.SetInt("PVPOppUserBaseID", GameDB.instance.GetPVPUserBaseMapInfos().Keys.First());
                session.SetObject("PvPOppUserSlotInfo", new List<long> { rival });
                UserDB.instance.selectEventAreaInfo = new() { event_area_id = 1 };

                game.LoadBattle(Enum.Parse<BattleSetupInfo.GameMode>(row.mode));
                game.WaitForReady();
                game.PressStart();

                // Compares the exact class, so a battle built by the shared base controller would
                // not pass.
                Assert.Equal(row.controller, game.Battle.GetType().Name);
                Assert.NotEmpty(game.Enemies);
                Assert.NotEmpty(game.Battle.GetWinConditionText());
                Assert.Equal(row.mode == "WeekDungeon" ? 1 : 0, game.Battle.battleSetupInfo.subGameMode);
            }
        );

    [Fact]
    public void AGuildSiegeGoesOnToItsNextBaseWithTheSameTeam() =>
        Journey.Run(game =>
        {
            game.LogIn();
            MemPlayerPrefs.instance.SetInt("selectedRegionID", 1);
            MemPlayerPrefs.instance.SetInt("selectedBaseID", 1);
            game.LoadBattle(BattleSetupInfo.GameMode.GuildDungeon);
            game.WaitForReady();
            game.PressStart();
            var hero = game.Heroes[0];
            // An odd amount of health serves as a mark: finding it again in the next round proves
            // that the same hero went on, neither healed nor rebuilt.
            hero.hp = 777;

            game.Enemies.ForEach(enemy => enemy.Kill());
            // Rounds count from zero, so 1 is the second. Play must have begun as well, since the
            // round number alone could be seen while the next base is still being set up.
            game.WaitUntil(() => game.Battle.curRound == 1 && game.Battle.gameState == BattleSceneState.GamePlay, 90);
            game.WaitForAim();

            // The siege has gone from base 1 to base 2 and its turn count has begun again at 1,
            // while the hero kept his marked health.
            Assert.Equal((2, 1, 777), (game.Battle.baseID, game.Battle.curTurn, hero.hp));
            Assert.NotEmpty(game.Enemies);
            // A second map would mean that the first base's field was left standing under the new
            // one.
            Assert.Single(SceneObject.FindAll<Map>());
        });

    [Fact]
    public void ATowerTakenInASiegeGoesBackToTheEnemyAtTheNextRound() =>
        Journey.Run(game =>
        {
            game.LogIn();
            MemPlayerPrefs.instance.SetInt("selectedRegionID", Tidewall);
            MemPlayerPrefs.instance.SetInt("selectedBaseID", 1);
            game.LoadBattle(BattleSetupInfo.GameMode.GuildDungeon);
            game.WaitForReady();
            game.PressStart();
            var tower = Assert.Single(
                SceneObject.FindAll<MapObject>(),
                piece => piece.towerType == TowerType.ReturnEnemySwitch
            );
            Assert.Equal(TeamSide.ComTeam, tower.side);

            // Damage equal to its remaining health takes the tower in one blow.
            tower.Damage(game.Heroes[0], AttackType.AttackType_Collision, tower.hp);
            // The notice of the capture has to run out first, so that the empty list checked at
            // the end speaks of the tower's return alone.
            game.WaitUntil(() => tower.side == TeamSide.UserTeam && game.Battle.killerNoticeList.Count == 0, 10);
            game.Enemies.ForEach(enemy => enemy.Kill());
            game.WaitUntil(() => game.Battle.curRound == 1 && game.Battle.gameState == BattleSceneState.GamePlay, 90);
            game.WaitForAim();
            // The banner that names an enemy's skill at the field's top edge lies under the reward box, which lets
            // it read through.
            var top = game.Battle.battleUIManager.playUI.Child("AnchorTopCenter/Panel").Get<Panel>()!;
            // The box fades gradually, so the test waits for it to come within a hundredth of its
            // faint level before taking the picture.
            game.WaitUntil(
                () => top.Alpha <= SeeThroughOverBars.SeeThroughAlpha + 0.01f,
                2,
                "the reward box faint over the banner"
            );
            game.Screenshot("siege-tower-returned");

            // The tower is the enemy's again in every respect: its side, its place among the
            // team's objects and its full health. The empty list shows that the return is not
            // announced as a kill.
            Assert.Equal(
                (TeamSide.ComTeam, true, tower.maxHp, 0),
                (
                    tower.side,
                    game.Battle.redTeam.mapObjects.ContainsValue(tower),
                    tower.hp,
                    game.Battle.killerNoticeList.Count
                )
            );
            // The picture must change back too, so the enemy's flag is checked apart from the side
            // the tower belongs to.
            Assert.Equal("tower_flag01", tower.mapObjectSwitchComponent!.ComTeamImgObj!.Get<Sprite>()!.SpriteName);
        });

    private static void TapSlot(Journey game, SpawnSlot slot)
    {
        // The tap lands 40 units above the slot's own position, on the body of a hero standing
        // there and not at his feet.
        game.TapAt(Camera.Main!.WorldToScreen(slot.Transform.Position + new Vector3(0, 40, 0)).XY());
        game.Step(2);
    }
}
