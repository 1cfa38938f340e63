/*
 * Plays the dock of hero icons with real presses and drags: picking a hero and launching it,
 * firing the ultimate skill by dragging an icon upwards, and collecting combos and boxes. Each
 * journey logs in and gets stage 1101 running before it takes icons from the dock, and it finds an
 * icon's hero through the icon's characterSrl. Input is given at screen points, while results are
 * read from the icon's state, the hero's skill and the texts shown. The journeys wait for a state
 * before acting on it, since the icons follow the battle over several frames.
 */
using ControlState = Carom.Game.Battle.TeamController.ControlState;

namespace Carom.Journeys;

public class DockTests
{
    /// <summary>
    /// One wide window, 16:9, and one narrower, 4:3. Expected positions are worked out from the
    /// screen's height, so they hold in both.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void A_hero_is_picked_in_the_dock_and_launched_with_nothing_in_the_way(int width, int height) =>
        Journey.Run(
            (width, height),
            static (game, size) =>
            {
                game.LogIn();
                game.OpenBattle(1101);
                game.Wait(0.5f);
                game.Screenshot($"hud-ready-{size.width}");
                game.PressStart();
                // The size changes after the battle has begun, so the dock has to settle into the
                // new shape while in play.
                game.Resize(size.width, size.height);
                game.Wait(2);
                var dock = game.Battle.battleUIManager.dock;
                // An empty slot is a solid plate: the field showed through it, under its "Friend".
                var middle = dock.dockIconArray[^1].Transform.Find("Scalable/EmptySlot")!.Owner;
                Assert.InRange(Journey.LargestChangeWithin(middle, SceneObject.FindFirst<Map>()!.Owner), 0, 0.02f);
                var icon = dock.dockIconArray[2];
                var hero = game.Battle.myTeam.GetCharacter(icon.characterSrl)!;

                // The resting height and the spacing are taken before the press, which enlarges
                // and lifts the icon. At a height of 720, a spacing of 90 pixels gives a lift of
                // 90 * 0.2 * 640 / 720 = 16.
                var rest = icon.ScalableTran.LocalPosition.Y;
                var spacing = game.ScreenPoint(dock.dockIconArray[3].Owner).X - game.ScreenPoint(icon.Owner).X;
                game.Press(game.ScreenPoint(icon.Owner));
                game.Step(3);
                Assert.Equal(2, icon.ScalableTran.LocalScale.X, 0.01f);
                // Lifted by a fifth of the spacing on the screen, counted in a screen 640 high.
                Assert.Equal(spacing * 0.2f * 640 / Screen.Height, icon.ScalableTran.LocalPosition.Y - rest, 0.5f);
                Assert.True(game.Shows(GameDB.instance.GetUltimateSkillDesc(hero.ultimateSkill.SkillInfo!)));
                game.Screenshot($"hud-tooltip-{size.width}");
                // A description longer than its box runs by, as a ticker, after a pause; one that fits stands still,
                // as the Korean one does.
                var description = game.Battle.battleUIManager.dock.tooltipTransform.Find("DescObj/LabelDesc")!;
                // Read within a few frames of the press, while the ticker still pauses, so that
                // any later run to the left shows against it.
                var start = description.LocalPosition.X;
                var overflows =
                    CommonTools.GetLabelTextPixelScale(description.Owner.Get<Label>()!).X
                    > description.Parent!.Owner.Get<Panel>()!.ClipSize.X;
                // Outside Korean the text has to overflow, or the check below would pass without
                // the ticker ever being tried.
                Assert.True(overflows || Journey.PlaysInKorean, "the English description fits its box");
                game.Wait(2);
                // Comparing the two truths covers both cases: a long text must have moved left,
                // and one that fits must not have.
                Assert.True(
                    (description.LocalPosition.X < start) == overflows,
                    overflows ? "the long description stood still" : "a description that fits moved"
                );
                // Letting go where the press began picks the hero and returns the icon to its
                // normal size; no skill is fired.
                game.Release();
                game.Wait(1);
                Assert.Same(icon, dock.selectedDockIcon);
                Assert.Equal(1, icon.ScalableTran.LocalScale.X);

                var enemy = game.Enemies[0];
                int hpBefore = enemy.hp;
                // The direction runs from the hero's centre to the enemy's. The aim stays held
                // until the Release below, and the point of the press is kept to compare with its
                // mark.
                var pressed = game.Aim(hero, (enemy.centerPos - hero.centerPos).XY());
                game.Wait(0.3f);
                // Nothing on the screen may take a tap during an aim, or the finger could work a
                // control on its way.
                Assert.Empty(game.Tappable());
                // The mark of the press stays where the finger went down, in a window of any shape.
                var mark = game.Battle.goHud.Transform.Find("UI Camera/PlayUI/TouchPos")!.Owner;
                Assert.True(mark.ActiveInHierarchy);
                Assert.InRange(Vector2.Distance(pressed, game.ScreenPoint(mark)), 0, 2);
                game.Screenshot($"hud-aim-{size.width}");
                game.Release();
                game.WaitUntil(() => enemy.hp < hpBefore);
                game.Step(5);
                game.Screenshot($"hud-hit-{size.width}");
                Assert.Contains(game.Texts(), text => text.StartsWith('-'));

                // Once the next aim is awaited, the hero that was launched has had its turn, so
                // its icon is marked as done and no longer selected.
                game.WaitForAim();
                Assert.Equal(DockIcon.State.TurnEnd, icon.state);
                Assert.False(icon.isSelected);
                game.Wait(1);
                game.Screenshot($"hud-play-{size.width}");
            }
        );

    [Fact]
    public void Only_a_long_drag_straight_up_from_a_full_icon_fires_the_ultimate_skill() =>
        Journey.Run(game =>
        {
            game.LogIn();
            game.StartBattle(1101);
            var icon = game.Battle.battleUIManager.dock.dockIconArray[1];
            var skill = game.Battle.myTeam.GetCharacter(icon.characterSrl)!.ultimateSkill;
            var start = game.ScreenPoint(icon.Owner);
            var up = new Vector2(0, 330);

            // The same drag that fires the skill further down does nothing while the gauge is not
            // full, and the field stays unlocked.
            game.Drag(start, start + up);
            Assert.False(game.Battle.userControllLock);

            skill.SetFullGauge();
            // A half-filled gauge stands beside the full one in the picture taken below.
            game.Heroes[0].ultimateSkill.AddGauge(game.Heroes[0].ultimateSkill.GetMaxGauge() / 2);
            game.WaitUntil(() => icon.isSkillOn);
            game.Wait(1.6f);
            game.Screenshot("hud-gauge-full");
            // The first miss goes straight up but only 300, short of the 330 that fires. The
            // second rises the full 330 but drifts 220 sideways, about 34 degrees off, so it fails
            // on direction and not on length.
            foreach (var miss in (Vector2[])[new(0, 300), new(220, 330)])
            {
                game.Drag(start, start + miss);
                // The wait is meant to run out: an effect that appears within it means the miss
                // fired the skill.
                Assert.False(game.TryWaitUntil(() => SceneObject.FindFirst<UltimateSkillCommonEffect>() != null, 1.5f));
                Assert.Equal(ControlState.CharacterControlWait, game.Player.controlState);
            }

            // Press, move and release are separate steps here, so that the drag can be pictured
            // while it is held.
            game.Press(start);
            game.MoveTo(start + up);
            game.Screenshot("hud-gauge-drag");
            game.Release();
            game.WaitFor<UltimateSkillCommonEffect>();
            game.Wait(0.8f);
            game.Screenshot("hud-cut-in");
            // The icon goes dark once the skill is spent, and its hero must then be the one
            // selected.
            game.WaitUntil(() => !icon.isSkillOn);
            Assert.True(icon.isSelected);
        });

    [Fact]
    public void Combos_fly_to_the_dock_and_boxes_to_their_counter() =>
        Journey.Run(game =>
        {
            game.LogIn();
            UserDB.instance.hasDropBox = true;
            game.StartBattle(1101);
            game.Wait(2);
            var (hero, enemy) = (game.Heroes[0], game.Enemies[0]);
            var gauge = game
                .Battle.battleUIManager.dock.dockIconArray[0]
                .Owner.Child<Sprite>("Scalable/Ultimate/Gauge");

            // The combo and the box are made directly, without a shot, so their numbers are known:
            // one silver box and no gold.
            game.Battle.comboIconMgr.AddIcon(
                ComboType.Blow,
                5,
                hero,
                enemy,
                (UserTeamController)game.Battle.blueTeam.teamController
            );
            UserDB.instance.resultDropBoxSilver = 1;
            SceneObject
                .FindFirst<DropBoxMgr>()!
                .makeDropBox(enemy, new() { boxType = DropBoxItem.SilverType }, enemy.Transform.Position);
            var combo = game.WaitFor<ComboIcon>();
            // The icon has to reach the dock before it disappears; one that vanished on the way
            // would fail here.
            game.WaitUntil(() => game.Battle.dockManager.Contains(game.ScreenPoint(combo.Owner)));
            game.Screenshot("hud-combo");
            game.WaitUntil(() => !combo.Owner.ActiveSelf);
            game.WaitUntil(() => game.TextOf("SilverBox/Label") == "1");
            Assert.Equal("0", game.TextOf("GoldBox/Label"));
            // The gauge must have gained something without filling up; the exact share is left
            // open.
            Assert.InRange(gauge.FillAmount, 0.13f, 0.88f);
        });

    [Fact]
    public void The_icons_survive_a_second_filling_and_a_fallen_hero_cannot_be_picked() =>
        Journey.Run(game =>
        {
            game.LogIn();
            game.StartBattle(1101);
            var hud = game.Battle.battleUIManager;
            var icon = hud.dock.dockIconArray[1];
            // The icons were filled when the battle started. Filling them again must leave each
            // hero once and in the team's order; a serial of 0 is an empty slot and is skipped.
            hud.InitCharacterSelectUIInfo();
            Assert.Equal(
                game.Heroes.Select(hero => hero.characterSrl),
                hud.dock.dockIconArray.Select(each => each.characterSrl).Where(serial => serial != 0)
            );

            game.Battle.myTeam.GetCharacter(icon.characterSrl)!.Die();
            // The tap waits until the icon shows the death, so it tests a dead icon and not one
            // that has yet to catch up.
            game.WaitUntil(() => icon.state == DockIcon.State.Dead);
            game.Tap(icon);
            Assert.False(icon.isSelected);
        });
}
