using Carom.Server.Players;

namespace Carom.Journeys;

/// <summary>A newcomer's first rune comes with the first clear of the third stage of Millbrook.</summary>
public sealed class FirstRuneJourneys
{
    private const int RuneStage = 2103;

    [Fact]
    public void TheFirstClearOfTheOldMillRevealsARuneThatTheRuneScreenThenHolds() =>
        Journey.Run(static game =>
        {
            game.LogIn(account => account.ClearStagesThrough(RuneStage - 1));
            game.WaitForLobby();
            game.EnterStage(RuneStage);
            game.WinBattle();
            // The result's screens come first.
            static bool Shown() => SceneObject.FindFirst<RandomRewardPanel>() != null;
            game.TapThroughResults(Shown);
            game.WaitUntil(Shown, 30);
            game.WaitForButton("NextStageButton");
            game.Wait(1);
            game.Screenshot("first-rune-box");
            // "Again", the cost and its mark read as one run in the button's middle: they stood spaced apart.
            var again = SceneObject.FindFirst<RandomRewardPanel>()!.Owner.Child<ImageButton>("Buttons/RetryButton");
            var run = again.Owner.Child("ApInfo");
            var (words, mark) = (run.GetInChildren<Label>()!, run.GetInChildren<Sprite>()!);
            Assert.InRange(
                WidgetBounds.Relative(again.Transform, mark.Transform).Min.X
                    - WidgetBounds.Relative(again.Transform, words.Transform).Max.X,
                Vocabulary.ButtonContentGap - 1,
                Vocabulary.ButtonContentGap + 1
            );
            Assert.InRange(Inspection.ContentOffMiddle(again), -2, 2);

            long serial = 0;
            game.OnServer(account => serial = account.Player.Runes.All.Single().Serial);
            var rune = UserDB.instance.userRuneDB.GetUserRuneBySrl(serial);
            Assert.Equal(11, rune!.runeId);
            var set = GameDB.instance.GetRuneSetInfo(rune.runeInfo!.set_id)!;
            Assert.True(game.Shows(Localization.LocalizeFormat("RUNE_NAME", set.name)));
        });
}
