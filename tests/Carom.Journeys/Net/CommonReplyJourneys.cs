/*
 * Checks how replies to common requests change the player's counters in UserDB and the clock in
 * TimeTool. Two tests queue ready bodies on a ScriptedServer before sending anything, so the
 * bodies must stand in the order in which the requests go out. The other signs in to the real
 * server through BareSession and compares the client's clock with the journey's.
 */
namespace Carom.Journeys.Net;

public class CommonReplyJourneys
{
    [Fact]
    public void AnExpansionChangesTheCountersAndIsConfirmedUnlessItWasRefused() =>
        Journey.Run(journey =>
        {
            using var server = new ScriptedServer(journey);
            var (user, network, common) = (UserDB.instance, NetworkManager.instance, NetworkCommonHandler.instance);
            (user.crystal, user.silver) = (80, 900);
            // The bodies answer the three requests below in turn: 80 - 50 leaves 30 crystal, the
            // refusal changes nothing, and 900 - 400 leaves 500 silver.
            server.Reply("""{"COST":50,"SLOT_COUNT":120}""");
            server.Reply("""{"ERROR":1,"ERROR_NO_MSGBOX":1}""");
            server.Reply("""{"COST":400,"SLOT_COUNT":105}""");

            common.StartRoutine(network.RequestSetWeaponSlotExpand(common.OnWeaponSlotExpand));
            common.StartRoutine(network.RequestSetWeaponSlotExpand(common.OnWeaponSlotExpand));
            journey.WaitForText(Localization.LocalizeFormat("WEAPON_INVEN_EXPAND_MSG01", 120));
            journey.Tap("SubmitButton");
            common.StartRoutine(network.RequestSetCharacterSlotExpand(common.OnCharacterSlotExpand));
            journey.WaitForText(Localization.LocalizeFormat("INVENEXPANDUI_MSG01", 105));

            Assert.Equal(
                (120, 30, 105, 500),
                (user.weaponSlotCount, user.crystal, user.characterSlotCount, user.silver)
            );
        });

    [Fact]
    public void RegainingFocusSetsTheServerClockRight() =>
        Journey.Run(journey =>
        {
            BareSession.Open(journey);
            // Puts the client's clock years off, so that the last check can pass only with a time
            // that came from the server.
            TimeTool.Init(new DateTime(2001, 1, 1));
            journey.Wait(0.5f);

            App.NotifyFocus(true);
            journey.Wait(0.5f);

            var expected = journey.Clock.GetUtcNow().UtcDateTime.AddHours(TimeTool.serverTimezone);
            Assert.Equal(expected, TimeTool.ServerNow, TimeSpan.FromSeconds(1));
        });

    [Fact]
    public void AHeartbeatQueuedBehindAFailedRequestCountsOnlyItsOwnRoundTrip() =>
        Journey.Run(journey =>
        {
            using var server = new ScriptedServer(journey);
            var network = NetworkManager.instance;
            UserDB.instance.gsn = 1;
            TimeTool.Init(new DateTime(2001, 1, 1));
            // This body makes the quest request fail and brings up the retry box; the next answers
            // the retry, and the third the heartbeat.
            server.Reply("[1]");
            server.Reply("{}");
            server.Reply("""{"SERVER_TIME":"2018-03-20T01:00:00Z"}""");

            new ReplyLog(journey).Start(network.RequestGetQuestInfo);
            journey.WaitForObject("RetryPopup");
            journey.Wait(0.5f);
            // Regaining focus asks for the heartbeat while the box is still open. It has to come
            // before the long wait, or those seconds would not fall into its time in the queue.
            App.NotifyFocus(true);
            journey.Wait(8);
            journey.Tap("SubmitButton");
            journey.WaitForThreads(() => TimeTool.ServerNow.Year == 2018);

            // The heartbeat waits in the queue while the player reads the retry box. Counted as part of its trip,
            // those eight seconds put the clock four seconds ahead.
            var ten = new DateTime(2018, 3, 20, 10, 0, 0);
            // The reply's 01:00 UTC reads as 10:00 here because the server's clock runs nine hours
            // ahead.
            Assert.Equal(ten, TimeTool.ServerNow, TimeSpan.FromSeconds(1));
        });
}
