/*
 * Runs one lending slot: what it shows, its running clock, and the requests that lend a hero or
 * take it back. UpdateInfo is the single entry for changing state; it stores the status and
 * serial, stops the old clock and sets up the panels, and for a lent hero starts LendingTimer.
 * OnArrange and OnRecovery send requests whose replies update the user's data and call UpdateInfo
 * again. The hero and its lending record are not kept here but looked up in UserDB by
 * characterSrl, so that serial must be set before anything reads them.
 */
using System.Collections;

namespace Carom.Game.Guilds;

/// <summary>One of the two lending places: empty, holding a hero chosen to lend, or a lent hero with its time out and its earnings.</summary>
public sealed partial class GuildMercenaryArrangeSlot : Behaviour
{
    /// <summary>
    /// None shows the description, Select the info panel with the lend button, and Arrange the info
    /// panel with a running clock and the recovery button.
    /// </summary>
    public enum Status
    {
        None,
        Select,
        Arrange,
    }

    public delegate void clickDelegate(GuildMercenaryArrangeSlot slot);

    /// <summary>
    /// Called after a lend or recovery reply without an error, not at the tap itself. It holds one
    /// listener list that SetClickDelegate replaces as a whole, and may be null.
    /// </summary>
    public clickDelegate? onClickDelegate;
    public SceneObject descPanel = null!;
    public SceneObject infoPanel = null!;
    public Label nameLabel = null!;
    public Label timeLabel = null!;
    public Label rentalCountLabel = null!;
    public Label profitLabel = null!;
    public SceneObject profitGroup = null!;
    public Slider timeGauge = null!;
    public SceneObject arrangeButton = null!;
    public ImageButton recoveryButton = null!;
    /// <summary>
    /// -1 means no hero. OnArrange sends nothing unless this is above zero.
    /// </summary>
    public long characterSrl = -1;
    public Status status;
    public UnitDisplaySlot unitSlot = null!;

    /// <summary>
    /// Handle of the clock started last. It is not cleared when LendingTimer ends by itself, so a
    /// non-null value does not prove that the clock still runs.
    /// </summary>
    [Transient]
    private Routine? timer;

    private static UserDB User => UserDB.instance;

    public UserDB.UserOwnedCharacter? character => User.GetUserOwnedCharacter(characterSrl);

    /// <summary>
    /// Looked up at each read, so it turns null once the record is gone, and readers here handle
    /// that case.
    /// </summary>
    public Guild.ArrangedMercenaryInfo? arrangedMecenary => User.GetGuildArragedMercenary(characterSrl);

    private static int MaxMinutes => GameDB.instance.GetBalanceSettingValue("mercenaryrentals_max_time");

    public void SetClickDelegate(clickDelegate? onClick) => onClickDelegate = onClick;

    public void UpdateInfo(Status next, long serial)
    {
        (status, characterSrl) = (next, serial);
        // A slot's clock belongs to the hero it shows; leaving that state stops it.
        StopTimer();
        switch (status)
        {
            // The chosen hero has no lending record yet, so time, hires and earnings are blanked.
            // ShowEmpty also clears the name and hides the portrait; SetCharacter is what fills
            // those two.
            case Status.Select:
                ShowEmpty(chosen: true);
                timeGauge.SetSilently(0);
                timeLabel.Text = "00:00:00";
                rentalCountLabel.Text = profitLabel.Text = "";
                profitGroup.SetActive(false);
                SetButtonStatus(false);
                break;
            // The guard looks up the record by the serial stored above, and the clock counts from
            // its regDate.
            case Status.Arrange when arrangedMecenary is { } lent:
                descPanel.SetActive(false);
                infoPanel.SetActive(true);
                SetCharacter();
                profitGroup.SetActive(true);
                timer = StartRoutine(LendingTimer(lent.regDate));
                SetButtonStatus(true);
                // The hires as the screen's opening reply counted them, and the earnings shown count from them too:
                // the screen asks for no others while it is open, though made-up members hire every two hours. The
                // recovery pays what the server counts then, and the silver grows by that pay, not by the label.
                rentalCountLabel.Text = $"{lent.rentalCount}";
                break;
            // Reached when no lending record exists for the serial. The slot falls back to empty,
            // and the nested call ends in the default branch, so it goes only one level deep.
            case Status.Arrange:
                UpdateInfo(Status.None, -1);
                break;
            default:
                ShowEmpty(chosen: false);
                break;
        }
    }

    public void SetCharacter()
    {
        unitSlot.Owner.SetActive(true);
        unitSlot.SetCharacter(characterSrl, UnitDisplaySlot.Option.Strength | UnitDisplaySlot.Option.Level);
        nameLabel.Text = character?.characterInfo.name ?? "";
    }

    public void SetButtonStatus(bool lent)
    {
        arrangeButton.SetActive(!lent);
        recoveryButton.Owner.SetActive(lent);
    }

    /// <summary>
    /// Counts whole hours, so 1:59:59 out still pays for 1 hour. Without the hero or its record the
    /// label reads 0.
    /// </summary>
    public void UpdateCollectMoney(int hours) =>
        profitLabel.Text =
            character is { } unit && arrangedMecenary is { } lent
                ? $"{GuildFormulas.LendingPay(hours, unit.grade, lent.rentalCount, GameDB.instance.GetBalanceSettingValue("mercenaryrentals_profit"))}"
                : "0";

    /// <summary>
    /// True only past the limit: with 600 minutes, 36000 seconds is false and 36001 is true.
    /// Without a record it is false.
    /// </summary>
    public bool isMaxtTime =>
        arrangedMecenary is { } lent
        && (TimeTool.ServerNow - TimeTool.DateTimeParse(lent.regDate)).TotalSeconds > MaxMinutes * 60;

    public void OnArrange()
    {
        if (characterSrl > 0)
            StartRoutine(NetworkManager.instance.RequestSetGuildMercenary(characterSrl, OnSetGuildMercenaryResult));
    }

    /// <summary>
    /// Past the longest time the hero is recovered at once; before that the player has to confirm
    /// first.
    /// </summary>
    public void OnRecovery()
    {
        if (isMaxtTime)
            Recover();
        else
            CommonTools.MessageBox(
                Localization.Localize("MERCENARY_RECOVERY_MSG"),
                UIPopupType.YN,
                answer =>
                {
                    if (answer == UIPopupState.SUBMIT)
                        Recover();
                }
            );
    }

    /// <summary>The hero's time out and earnings, once a second, until its longest time is reached.</summary>
    public IEnumerator LendingTimer(string regDate)
    {
        var max = MaxMinutes;
        // One step of the gauge for each minute of the longest time.
        timeGauge.numberOfSteps = max;
        var start = TimeTool.DateTimeParse(regDate);
        while (true)
        {
            var passed = TimeTool.ServerNow - start;
            // The same test as isMaxtTime. The label, pay and gauge are set to their final values
            // and the clock ends.
            if (passed.TotalSeconds > max * 60)
            {
                timeLabel.Text = $"{max / 60:D2}:00:00";
                UpdateCollectMoney(max / 60);
                timeGauge.SetSilently(1);
                SetGaugeSprite("guild_rentalsoldier_time_1");
                yield break;
            }
            // With a limit of 600 minutes, 2:30:05 out shows 02:30:05, pays for 2 hours and fills
            // a quarter of the gauge. TotalHours is used because Hours starts again at 0 after a
            // day.
            timeLabel.Text = $"{(int)passed.TotalHours:D2}:{passed.Minutes:D2}:{passed.Seconds:D2}";
            UpdateCollectMoney((int)passed.TotalHours);
            // The check on max avoids a division by zero.
            timeGauge.SetSilently(max > 0 ? (float)(passed.TotalMinutes / max) : 0);
            var minutes = (int)passed.TotalMinutes;
            SetGaugeSprite(
                minutes < 60 ? "guild_rentalsoldier_time_0"
                : minutes < max ? "progress_gauge_complete"
                : "guild_rentalsoldier_time_1"
            );
            if (passed.TotalSeconds <= 0)
            {
                timeGauge.SetSilently(0);
                yield break;
            }
            yield return WaitFor.Seconds(1);
        }
    }

    private void Recover() =>
        StartRoutine(
            NetworkManager.instance.RequestRecoveryGuildMercenary(characterSrl, OnRecoveryGuildMercenaryResult)
        );

    private void OnSetGuildMercenaryResult(JsonObject reply, string? error)
    {
        if (!string.IsNullOrEmpty(error))
            return;
        if (reply.Has("GUILD_MERCENARY_SRL"))
        {
            var serial = reply.Long("GUILD_MERCENARY_SRL");
            if (User.GetUserOwnedCharacter(serial) is not null)
            {
                // The record has to be added before UpdateInfo, whose Arrange case needs one and
                // otherwise empties the slot.
                User.guildArrangedMecenary.Add(new Guild.ArrangedMercenaryInfo(serial));
                SetButtonStatus(true);
                UpdateInfo(Status.Arrange, serial);
            }
            User.SetGuildMercenaryInfo(new Guild.MercenaryInfo(serial));
        }
        onClickDelegate?.Invoke(this);
    }

    private void OnRecoveryGuildMercenaryResult(JsonObject reply, string? error)
    {
        if (!string.IsNullOrEmpty(error))
            return;
        if (reply.Has("GUILD_MERCENARY_SRL"))
        {
            var serial = reply.Long("GUILD_MERCENARY_SRL");
            // The pay comes from the reply and counts as 0 if COST is absent. It is added even
            // when the hero is no longer owned.
            User.silver += reply.Int("COST", 0);
            if (User.GetUserOwnedCharacter(serial) is not null)
            {
                // The None case leaves the buttons alone, so they are switched back here.
                SetButtonStatus(false);
                UpdateInfo(Status.None, -1);
            }
            User.RemoveGuildArrangedMercenary(serial);
            User.RemoveGuildMercenaryInfo(serial);
        }
        onClickDelegate?.Invoke(this);
    }

    private void ShowEmpty(bool chosen)
    {
        nameLabel.Text = "";
        unitSlot.Owner.SetActive(false);
        descPanel.SetActive(!chosen);
        infoPanel.SetActive(chosen);
    }

    private void SetGaugeSprite(string sprite)
    {
        // A gauge without a foreground or a Sprite on it is left as it is.
        if (timeGauge.Foreground.OrNull()?.Owner.Get<Sprite>() is { } fill)
            fill.SpriteName = sprite;
    }

    private void StopTimer()
    {
        StopRoutine(timer);
        timer = null;
    }
}
