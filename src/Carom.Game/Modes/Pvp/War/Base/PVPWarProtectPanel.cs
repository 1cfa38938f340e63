/*
 * Sells the base's timed shield and shows its state. Initialize draws from the stored protect time
 * and starts the countdown if that time lies ahead. A click checks the day's allowance, then the
 * crystals, then asks; a yes sends the request, and its reply updates the user data and restarts
 * the countdown. That routine shows the dome and the time left, and puts the panel back to its
 * unprotected look when the time runs out. War.protect_time and War.daily_shield_count are the
 * shared state behind all of it.
 */
namespace Carom.Game.Modes;

/// <summary>
/// The base's shield: bought with crystals, dearer for each further shield of the day up to the VIP level's allowance.
/// While it runs the base wears a dome and the panel counts the time down.
/// </summary>
public sealed partial class PVPWarProtectPanel : Behaviour
{
    /// <summary>
    /// Starts and stops go by this name, so it has to stay the name of the countdown method.
    /// </summary>
    public const string CountdownRoutine = nameof(RefreshRemainTimer);

    public SceneObject protectFacilities = null!;
    public SceneObject statusInfoPanel = null!;
    public Label remainTime = null!;
    public SceneObject protectButton = null!;
    public SceneObject protectingButton = null!;
    public Label protectCount_2 = null!;
    public Label protectCount = null!;
    public Label costLabel = null!;
    /// <summary>
    /// Set by Dome, not by Layout, so both must have run before Initialize, which may hide it at
    /// once.
    /// </summary>
    public SceneObject shalterEffect = null!;

    private static UserDB User => UserDB.instance;
    private static UserDB.PVPWarUserInfo War => User.pvpWarUserInfo;
    /// <summary>
    /// Without VIP info the allowance is 0, so each click leads to the VIP offer instead of a
    /// purchase.
    /// </summary>
    private static int Allowed => User.vipLevelInfo?.reward_pvp_shield ?? 0;
    private static string Count => $"{War.daily_shield_count}/{Allowed}";

    /// <summary>
    /// Kept so that a repeated Initialize does not start a second watch while the first still runs.
    /// </summary>
    private Routine? dayWatch;

    /// <summary>Draws the shield as the entry left it, so that one bought on an earlier visit still shows.</summary>
    public void Initialize()
    {
        // Ends a countdown left from an earlier call, or two loops would write the same label.
        StopRoutine(CountdownRoutine);
        ShowCount();
        // The day's shields come back at the server's midnight: the base left open counts and prices them afresh.
        if (dayWatch is null or { IsDone: true })
            dayWatch = StartRoutine(TimeTool.EachServerDay(ShowCount));
        var running = War.protect_time > TimeTool.ServerNow;
        SetProtectUI(running);
        if (running)
            StartRoutine(CountdownRoutine);
        else
        {
            // A countdown stopped above never reached its own clean-up, so the time and the dome
            // are hidden here.
            statusInfoPanel.SetActive(false);
            shalterEffect.SetActive(false);
        }
    }

    /// <summary>
    /// The key counts from 1: with 2 shields bought today, the next one is priced by
    /// pvp_shield_crystal_3.
    /// </summary>
    private static int Price() =>
        GameDB.instance.GetBalanceSettingValue($"pvp_shield_crystal_{War.daily_shield_count + 1}");

    public void OnProtectButtonClick()
    {
        if (War.daily_shield_count >= Allowed)
        {
            OfferVip();
            return;
        }
        var price = Price();
        var period = GameDB.instance.GetBalanceSettingValue("pvp_shield_period");
        if (!CommonTools.CheckMoney(MoneyType.Crystal, price))
            return;
        var message = Localization.LocalizeFormat("PVP_PROTECTION_ACTIVATE_BYCRYSTAL", price, period, Count);
        // The button for a running shield calls this method too, so a player can buy again before
        // the end; the question then carries an extra warning.
        if (War.protect_time > TimeTool.ServerNow)
            message += "\n" + Localization.LocalizeFormat("PVP_PROTECTION_ACTIVATE_WARNING", period);
        CommonTools.CostMessageBox(message, ITEMSALETYPE.CRYSTAL, price, UIPopupType.YN, OnProtectMessageBoxResult);
    }

    private void OfferVip()
    {
        if (User.isLastVipLevel())
        {
            CommonTools.MessageBox(Localization.Localize("PVP_PROTECTION_CONSUME_ALL_IF_LAST_VIP_LEVEL"));
            return;
        }
        var ask = CommonTools.MessageBox(
            Localization.Localize("PVP_PROTECTION_CONSUME_ALL"),
            UIPopupType.YN,
            OnProtectionConsumeAllPopup
        );
        ask.ChangeButtonText(UIPopupState.SUBMIT, Localization.Localize("INQUIRE_VIP"));
    }

    public void OnProtectionConsumeAllPopup(UIPopupState state)
    {
        if (state == UIPopupState.SUBMIT)
            ItemShopUI.Show(ITEMSHOPCATEGORY.VIP_BENEFIT);
    }

    public void OnProtectMessageBoxResult(UIPopupState state)
    {
        if (state == UIPopupState.SUBMIT)
            StartRoutine(NetworkManager.instance.RequestPVPWarActivateProtection(OnProtectNetworkResult));
    }

    /// <summary>
    /// On an error nothing changes, neither crystals nor count.
    /// </summary>
    public void OnProtectNetworkResult(JsonObject reply, string? error)
    {
        if (!string.IsNullOrEmpty(error))
            return;
        StopRoutine(CountdownRoutine);
        // An empty end time becomes a date long past, which any comparison with the server's clock
        // reads as expired.
        War.protect_time = reply.Text("PROTECT_TIME", "") is { Length: > 0 } end
            ? TimeTool.DateTimeParse(end)
            : new DateTime(2000, 1, 1);
        // The cost comes from the reply, not from the price shown earlier. The count goes up
        // before SetProtectUI, which redraws it along with the next price.
        User.crystal -= reply.Int("COST_CRYSTAL");
        War.daily_shield_count++;
        StartRoutine(CountdownRoutine);
        SetProtectUI(true);
        ExternalSDKManager.instance.sendAppsFlyerEvent("USE_CRYSTAL_PVP_PROTECT", "COUNT", 1);
    }

    /// <summary>
    /// The time left is worked out anew from the server's clock on each pass, so the waits add up
    /// to no drift. The sound plays only when the dome was hidden, so not on every tick, nor when a
    /// shield is renewed under a standing dome.
    /// </summary>
    private IEnumerator RefreshRemainTimer()
    {
        while (War.protect_time - TimeTool.ServerNow is var left && left > TimeSpan.Zero)
        {
            statusInfoPanel.SetActive(true);
            if (!shalterEffect.ActiveSelf)
            {
                shalterEffect.SetActive(true);
                SoundManager.instance.Play("SHIELD_OPERATE");
            }
            remainTime.Text = RemainText(left);
            yield return WaitFor.Seconds(1);
            yield return null;
        }
        statusInfoPanel.SetActive(false);
        shalterEffect.SetActive(false);
        SetProtectUI(false);
    }

    /// <summary>The whole hours left, however many, then minutes and seconds.</summary>
    public static string RemainText(TimeSpan left) => Countdown.Clock(left);

    /// <summary>
    /// Shows exactly one of the two buttons. Each has its own count label, which is why ShowCount
    /// writes the same text twice.
    /// </summary>
    public void SetProtectUI(bool protecting)
    {
        protectButton.SetActive(!protecting);
        protectingButton.SetActive(protecting);
        ShowCount();
    }

    private void ShowCount()
    {
        protectCount.Text = Count;
        protectCount_2.Text = Count;
        costLabel.Text = $"{Price():n0}";
    }
}
