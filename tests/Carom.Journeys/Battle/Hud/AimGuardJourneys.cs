using Carom.Journeys.Modes;
using ControlState = Carom.Game.Battle.TeamController.ControlState;

namespace Carom.Journeys.Battle;

/// <summary>
/// The battle screen's controls over the field, on which a press works the control and never starts an aim of the
/// unit that waits for one.
/// </summary>
public sealed class AimGuardJourneys
{
    [Fact]
    public void EveryGuardedControlIsFoundAndThePaceButtonsAndZoomKnobTakeAPressWithoutAnAim() =>
        Journey.Run(static game =>
        {
            game.LogIn();
            game.StartBattle(1101);
            AssertEveryNamedControlIsGuarded();
            var zoom = game.Battle.goHud.Transform.Find("UI Camera/PlayUI/AnchorTopRight/Panel/MapZoom")!;
            AssertAPressStartsNoAim(game, game.WaitForObject("SpeedUpButton"));
            AssertAPressStartsNoAim(game, zoom.Find("MapZoomSlider/Thumb")!.Owner);
        });

    // The emotion button and its row stand over the field's lower left, where a press began an aim of the waiting
    // hero as well as opening the row or sending the emotion.
    [Fact]
    public void InASharedBattleTheEmotionButtonAndItsRowTakeAPressWithoutAnAim() =>
        Journey.Run(static game =>
        {
            game.LogIn(Rooms.Unlocked(account => account.FillAp()));
            game.FightWithMadeUpPlayerUntilOurCommand();
            game.WaitForTheTurnsBanners();
            AssertEveryNamedControlIsGuarded();
            var picker = SceneObject.FindFirst<MultiChatEmotion>()!;
            var guarded = BattleController.instance.exceptUiRectList;
            var button = picker.Transform.Find("ChatEmotionButton")!.Owner;
            Assert.Contains(button.Get<BoxCollider>()!, guarded);
            foreach (var icon in picker.aSprite)
                Assert.True(
                    guarded.Contains(icon.Owner.Get<BoxCollider>()!),
                    $"emotion {icon.Owner.Name} is unguarded"
                );

            AssertAPressStartsNoAim(game, button);
            game.Step(40);
            Assert.True(picker.goList.ActiveSelf, "the press did not open the row");
            AssertAPressStartsNoAim(game, picker.aSprite[3].Owner);
            game.Step(5);
            Assert.False(picker.goList.ActiveSelf, "the pick did not close the row");
            Assert.Equal(ControlState.CharacterControlWait, game.Player.controlState);
        });

    // The chat opened from the battle's top bar stands over the field: a drag along its lines aimed the waiting hero,
    // and its release launched it. The battle takes no aim while the chat is open, and gives control back as it closes.
    [Fact]
    public void TheChatOpenedInABattleTakesPressesWithoutAnAimUntilItCloses() =>
        Journey.Run(static game =>
        {
            game.LogIn();
            game.StartBattle(1101);
            game.Tap("OpenChatting");
            var chat = game.WaitFor<ChatFEManager>();
            game.Step(10);
            game.Screenshot("battle-chat");
            Assert.True(game.Battle.userControllLock, "the chat left the battle's control free");
            AssertAPressStartsNoAim(game, chat.Transform.Find("Main")!.Owner);

            game.Tap(chat.Transform.Find("CloseButton")!.Owner);
            game.WaitUntil(() => chat == null, 5);
            Assert.False(game.Battle.userControllLock, "closing the chat kept the battle locked");
            game.Shoot(game.Heroes[0], game.Enemies[0]);
            Assert.Equal(Actor.ControlState.End, game.Heroes[0].controlState);
        });

    /// <summary>Each path of the list stands for a control of ours with a box, which the battle has taken as guarded.</summary>
    private static void AssertEveryNamedControlIsGuarded()
    {
        var battle = BattleController.instance;
        var play = battle.goHud.Transform.Find("UI Camera/PlayUI")!;
        var unguarded = BattleController
            .UIExceptRectNames.Where(path =>
                play.Find(path) is not { } node
                || node.Owner.Get<BoxCollider>() is not { } box
                || !battle.exceptUiRectList.Contains(box)
            )
            .ToList();
        Assert.True(unguarded.Count == 0, $"not guarded: {string.Join(", ", unguarded)}");
    }

    private static void AssertAPressStartsNoAim(Journey game, SceneObject control)
    {
        var player = game.Player;
        Assert.True(
            player.controlState == ControlState.CharacterControlWait && player.selectedCharacter != null,
            "no hero waits for an aim"
        );
        var mark = game.Battle.goHud.Transform.Find("UI Camera/PlayUI/TouchPos")!.Owner;
        game.Press(game.ScreenPoint(control));
        var (touch, marked) = (player.userTouch, mark.ActiveInHierarchy);
        game.Release();
        Assert.True(
            touch == UserTouch.Touch_None && !marked,
            $"a press on {control.Name} began an aim: {touch}, the press's mark {(marked ? "shown" : "hidden")}"
        );
    }
}
