/*
 * Checks a drawing order rather than a position: the guide must be painted after the hero's
 * details that her step opens. The one test prepares an account whose lesson can run, walks the
 * steps in order by tapping, then reads the screen's painting order and looks for guide parts that
 * come too early. WaitForStep paces the walk, since each tap only counts once its step is showing.
 */
using Carom.Server.Players;

namespace Carom.Journeys;

/// <summary>A hero's details, opened at a lesson's word, stand under the guide who speaks of them.</summary>
public sealed class GuideOverDetailsJourneys
{
    private const int Marlo = 1070;
    private const int TopLevel = 20;
    private const int Evolution = 100001;
    private const int OpenTheDetails = 9001;
    private const int PressEvolve = 9002;
    private static readonly Vector2 Beside = new(100, 400);

    [Fact]
    public void TheGuidesWordsOverTheDetailsArePaintedInFrontOfThem() =>
        Journey.Run(static game =>
        {
            game.LogIn(account =>
            {
                // The mask clears this lesson's bit alone and leaves the account's other bits as
                // they were.
                account.Player.Profile.TutorialBits &= ~TutorialBitFlag.GetBitFlagNum(Evolution);
                var hero = account.GiveHero(Marlo, TopLevel);
                account.Player.Teams.Arrange(0, [hero]);
            });
            WaitForStep(game, OpenTheDetails - 1);
            game.WaitForTheChannel();
            game.TapAt(Beside);
            WaitForStep(game, OpenTheDetails);
            game.Tap("Slot0/Touch");
            WaitForStep(game, PressEvolve);
            game.Wait(0.8f);
            game.Screenshot("guide-over-details");

            var details = game.WaitFor<CharacterInfoUI>().Transform;
            var guide = SceneObject.FindFirst<Secretary>()!.Transform;
            var painted = Screen.PaintingOrder.ToList();
            // The last painted part of the details sets the limit: if it is at index 40, an active
            // guide part at any index from 0 to 39 fails the test.
            var lastOfTheDetails = painted.FindLastIndex(part => part.Owner.Transform.IsChildOf(details));
            Assert.True(lastOfTheDetails >= 0, "the details paint nothing");
            var under = painted
                .Take(lastOfTheDetails)
                .Where(part => part.Owner.Transform.IsChildOf(guide) && part.Owner.ActiveInHierarchy)
                .Select(part => part.Owner.Name)
                .Distinct();
            Assert.Empty(under);
        });

    private static void WaitForStep(Journey game, int chapter)
    {
        var text = GameDB.instance.GetAllTutorialSteps().First(step => step.chapterIndex == chapter).secretaryContents;
        game.WaitUntil(() => TutorialManager.GetCurrentTutorialData()?.chapterIndex == chapter && game.Shows(text), 20);
        game.Wait(0.5f);
    }
}
