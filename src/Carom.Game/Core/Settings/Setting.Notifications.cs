/*
 * Ties the notification page to the player's push options. FillNotifyPage copies the options into
 * the boxes once, and from then on each handler writes its option at once and marks the window as
 * needing a save through Changed. Closing stores the choices, and sends the online value if it
 * differs from the one read when the window started. Day and night consent depend on each other,
 * so their handlers also move each other's box.
 */
namespace Carom.Game.Core;

public sealed partial class Setting
{
    private CheckBox checkPush = null!;
    private CheckBox checkDayPushEnable = null!;
    private CheckBox checkNightPushEnable = null!;
    private CheckBox checkPushEnable = null!;
    private CheckBox checkPushAp = null!;
    private CheckBox checkPushFreeApRecovery = null!;
    private CheckBox checkPushGift = null!;
    private CheckBox checkPushTaxCrystal = null!;
    private CheckBox checkPushTaxGold = null!;
    private CheckBox checkPushTaxSummonStone = null!;
    private CheckBox checkPushPvpShield = null!;
    private CheckBox checkPushPvpSuccessDefense = null!;
    private CheckBox checkPushPvpFailDefense = null!;
    private CheckBox checkPushBossRaid = null!;
    private CheckBox checkPushMultiAdvent = null!;
    private CheckBox checkPushRanking = null!;
    private CheckBox checkPushFriendGift = null!;

    private void FillNotifyPage()
    {
        checkPush.SetSilently(User.pushEnable);
        checkDayPushEnable.SetSilently(Pushes.dayPushEnable);
        checkNightPushEnable.SetSilently(Pushes.nightPushEnable);
        // The joint box reads the day option alone, which is enough because OnPushEnable writes
        // day and night together.
        checkPushEnable.SetSilently(Pushes.dayPushEnable);
        checkPushAp.SetSilently(Pushes.ap);
        checkPushFreeApRecovery.SetSilently(Pushes.freeApRecovery);
        checkPushGift.SetSilently(Pushes.gift);
        checkPushTaxCrystal.SetSilently(Pushes.taxCrystal);
        checkPushTaxGold.SetSilently(Pushes.taxGold);
        checkPushTaxSummonStone.SetSilently(Pushes.taxSummonStone);
        checkPushPvpShield.SetSilently(Pushes.pvpShield);
        checkPushPvpSuccessDefense.SetSilently(Pushes.pvpSuccessDefense);
        checkPushPvpFailDefense.SetSilently(Pushes.pvpFailDefense);
        checkPushBossRaid.SetSilently(Pushes.bossRaid);
        checkPushMultiAdvent.SetSilently(Pushes.multiAdvent);
        checkPushRanking.SetSilently(Pushes.ranking);
        checkPushFriendGift.SetSilently(Pushes.friendGift);
    }

    /// <summary>In Korea's time zone, consent to pushes at night is asked for separately.</summary>
    private void ShowConsentBoxes()
    {
        var separate = CommonTools.IsKoreaTimeZone();
        checkDayPushEnable.Owner.SetActive(separate);
        checkNightPushEnable.Owner.SetActive(separate);
        checkPushEnable.Owner.SetActive(!separate);
    }

    /// <summary>
    /// The value is read at the moment of the call, so an option has to be assigned before this
    /// runs.
    /// </summary>
    private void SendOnlinePushes(NetworkManager.ResultHandler? onResult) =>
        StartRoutine(NetworkManager.instance.RequestSetReceivePush(User.GetOnlinePushValue(), onResult));

    private void OnPush(bool on)
    {
        // Only switching off cancels what is already scheduled. After switching on, local pushes
        // are updated when closing runs Save.
        if (!on)
            KXNotificationController.instance.CancelAllLocalPushes();
        Changed(User.pushEnable = on);
        KXNotificationController.instance.SetNotificationAvailable(on);
    }

    private void OnDayPushEnable(bool on)
    {
        Changed(Pushes.dayPushEnable = on);
        // Night consent may not outlive day consent. IsChecked is used here, not SetSilently,
        // because the night option itself is written by OnNightPushEnable.
        if (!on)
            checkNightPushEnable.IsChecked = false;
    }

    private void OnNightPushEnable(bool on)
    {
        Changed(Pushes.nightPushEnable = on);
        // The same rule from the other side: night on brings day on. The two handlers cannot chase
        // each other, since one acts on off and the other on on.
        if (on)
            checkDayPushEnable.IsChecked = true;
    }

    private void OnPushEnable(bool on) => Changed(Pushes.dayPushEnable = Pushes.nightPushEnable = on);

    private void OnPushFriendGift(bool on)
    {
        Changed(Pushes.friendGift = on);
        // Sent at once and the answer ignored. prevSetting stays as it was, so closing still
        // compares with the value from the start.
        SendOnlinePushes((_, _) => { });
    }

    private void OnPushAp(bool on) => Changed(Pushes.ap = on);

    private void OnPushFreeApRecovery(bool on) => Changed(Pushes.freeApRecovery = on);

    private void OnPushGift(bool on) => Changed(Pushes.gift = on);

    private void OnPushTaxCrystal(bool on) => Changed(Pushes.taxCrystal = on);

    private void OnPushTaxGold(bool on) => Changed(Pushes.taxGold = on);

    private void OnPushTaxSummonStone(bool on) => Changed(Pushes.taxSummonStone = on);

    private void OnPushPvpShield(bool on) => Changed(Pushes.pvpShield = on);

    private void OnPushPvpSuccessDefense(bool on) => Changed(Pushes.pvpSuccessDefense = on);

    private void OnPushPvpFailDefense(bool on) => Changed(Pushes.pvpFailDefense = on);

    private void OnPushBossRaid(bool on) => Changed(Pushes.bossRaid = on);

    private void OnPushMultiAdvent(bool on) => Changed(Pushes.multiAdvent = on);

    private void OnPushRanking(bool on) => Changed(Pushes.ranking = on);
}
