using Carom.Server.Players;

namespace Carom.Journeys;

/// <summary>
/// A newcomer's first rune comes with the first clear of the third stage of Millbrook, and any won story stage may leave
/// one now and then.
/// </summary>
public sealed class FirstRuneJourneys
{
    private const int RuneStage = 2103;
    private const int SecondStage = 1102;

    /// <summary>The draw of a won story stage that leaves a rune of the first set, the commonest.</summary>
    private const int RuneDraw = 0;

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

    [Fact]
    public void AWonStoryStageCanLeaveARuneThatTheRuneScreenThenHolds() =>
        Journey.Run(static game =>
        {
            var random = new ForcedRandom(7);
            game.ServerSetup = options => options with { Random = random };
            game.LogIn(account => account.ClearStagesThrough(SecondStage - 1));
            game.WaitForLobby();
            game.EnterStage(SecondStage);
            // The enemies' boxes are rolled at the start; the rune is drawn with the result.
            random.Force(RuneDraw);
            game.WinBattle();
            static bool Shown() => SceneObject.FindFirst<RandomRewardPanel>() != null;
            game.TapThroughResults(Shown);
            game.WaitUntil(Shown, 30);
            game.WaitForButton("NextStageButton");
            game.Wait(1);
            game.Screenshot("story-rune-box");

            long serial = 0;
            game.OnServer(account => serial = account.Player.Runes.All.Single().Serial);
            var rune = UserDB.instance.userRuneDB.GetUserRuneBySrl(serial);
            Assert.NotNull(rune);
            var set = GameDB.instance.GetRuneSetInfo(rune.runeInfo!.set_id)!;
            Assert.Equal(1, set.set_id);
            Assert.True(game.Shows(Localization.LocalizeFormat("RUNE_NAME", set.name)));
            // The rune, its options included, is mirrored as a fresh sign-in would give it.
            SortedDictionary<string, string> saved = [];
            game.OnServer(account => saved = Belongings.Saved(account.Player));
            Assert.Equal("", Belongings.Differences(saved, Belongings.Mirrored()));
        });
}
