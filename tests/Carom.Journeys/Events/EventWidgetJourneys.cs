/*
 * Runs two journeys through the event widgets, each from its own login with stages cleared through
 * 1102. The first follows the lottery notice's picture from its first display to a file on disk,
 * then spoils that file and opens the notice again through the shared helper. The second checks
 * the lobby's alarm icons, then goes by way of the hunt scene and its benefits panel to the event
 * dungeons.
 */
namespace Carom.Journeys;

public sealed class EventWidgetJourneys
{
    private static OpenEventNotice OpenLotteryNotice(Journey game)
    {
        game.Tap(SceneObject.FindFirst<OpeningLottoBtn>()!.Owner);
        var popup = game.WaitFor<OpenEventNotice>();
        // Callers read the file at datapath as soon as this returns, so the picture must be
        // showing first.
        game.WaitForThreads(() => popup.eventTexture.Owner.ActiveSelf, what: "the notice's picture");
        game.Wait(0.5f);
        return popup;
    }

    [Fact]
    public void TheLotterysPictureIsFetchedOnceKeptAndFetchedAgainWhenTheKeptFileIsSpoilt() =>
        Journey.Run(static game =>
        {
            game.LogIn(account => account.ClearStagesThrough(1102));
            game.WaitForLobby();
            var popup = OpenLotteryNotice(game);
            Assert.True(File.Exists(popup.datapath));
            game.Screenshot("opening-lotto-notice");

            // Shown again, it is the kept file, and one popup replaces the other.
            var again = OpenEventNotice.Show(null);
            // The variable popup is never reassigned, so this turns true only through an equality
            // that counts a removed object as null; its datapath is still read below.
            game.WaitUntil(() => popup == null && again.eventTexture.Owner.ActiveSelf);
            game.Tap(again.Owner.Transform.Find("Board/CloseButton")!.Owner);
            game.WaitUntil(() => again == null && OpenEventNotice.instance == null);

            // A kept file that does not decode is dropped and the picture fetched anew.
            File.WriteAllBytes(popup.datapath, [1, 2, 3]);
            var fresh = OpenLotteryNotice(game);
            // The three bytes written above are no picture, so a successful decode shows that the
            // file was replaced.
            Assert.True(Texture.Decode(File.ReadAllBytes(fresh.datapath)) != null);
        });

    [Fact]
    public void TheLobbysButtonsMarkTheirEventsAndTheHuntLeadsToTheEventDungeonsAndTheBenefits() =>
        Journey.Run(static game =>
        {
            game.LogIn(account => account.ClearStagesThrough(1102));
            game.WaitForLobby();
            game.Wait(0.5f);
            Assert.True(AlarmOf("RecommendAlarm").ActiveSelf);
            Assert.False(AlarmOf("FeverAlarm").ActiveSelf);
            game.Screenshot("lobby-event-alarms");

            var bar = game.OpenEventBar();
            game.Tap(bar.GetInChildren<Monsterhunt>()!.Owner);
            game.WaitForScene(SceneNames.EventScene);
            var benefits = game.WaitFor<Benefitslide>();
            game.WaitUntil(() => NetworkManager.instance.IsIdle);
            game.Tap(benefits.Owner.Transform.Find("Toggle")!.Owner);
            game.WaitUntil(() => benefits.slideobj.ActiveSelf);
            game.Wait(0.5f);
            Assert.NotNull(benefits.btnPos[0].Transform.Find("_5_MonthCard"));
            game.Screenshot("hunt-benefits");
            game.Tap(benefits.Owner.Transform.Find("Toggle")!.Owner);
            game.WaitUntil(() => !benefits.slideobj.ActiveSelf);

            game.Tap(SceneObject.FindFirst<EventRegionButton>()!.Owner);
            game.WaitForScene(SceneNames.EventAdventDungeon);
            game.Wait(0.5f);
            game.Screenshot("hunt-to-event-dungeons");
        });

    /// <summary>
    /// Single throws when no alarm or several bear the name, so a missing FeverAlarm cannot pass as
    /// an inactive one.
    /// </summary>
    private static SceneObject AlarmOf(string name) =>
        SceneObject.FindAll<EventAlarm>().Single(alarm => alarm.Owner.Name == name).eventIcon;
}
