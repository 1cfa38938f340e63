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
            TimeTool.Init(new DateTime(2001, 1, 1));
            journey.Wait(0.5f);

            App.NotifyFocus(true);
            journey.Wait(0.5f);

            var expected = journey.Clock.GetUtcNow().UtcDateTime.AddHours(TimeTool.serverTimezone);
            Assert.Equal(expected, TimeTool.ServerNow, TimeSpan.FromSeconds(1));
        });
}
