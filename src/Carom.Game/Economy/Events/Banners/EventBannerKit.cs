using System.Globalization;

namespace Carom.Game.Economy;

/// <summary>What the progress banners of the event popup share: receive buttons, counts, clocks, the daily reset and the reward box.</summary>
public static class EventBannerKit
{
    public const string RewardSlotTemplate = PopupTemplates.RewardSlot;
    private const float RewardBoxLift = -20;

    /// <summary>A receive button: its label, a "Complete" mark once taken and an "AlarmObject" while it can be taken.</summary>
    private const float TakenWordsWidth = 66;

    public static Node ReceiveButton(string name, Component target, string handler)
    {
        var parts = new ReceiveButtonParts();
        return Group(
                name,
                PrimaryButton("Button", Text("EVENT_RECEIVE"), target, handler).Small().Out(out parts.button),
                // As narrow as the button it stands for: in the AP festival's row, 120 apart, it ran under the next one.
                Pill(
                        "Complete",
                        Icon("icon_check", Theme.SmallIcon).Tint(Theme.Good),
                        Caption("Label", Text("EVENT_RECEIVED")).Width(TakenWordsWidth)
                    )
                    .Pad(Theme.TightGap, 0, Theme.Gap, 0)
                    .Gap(Theme.TightGap / 2)
                    .Hidden(),
                AlarmDot("AlarmObject").Pin(Pivot.TopRight, -2, -2)
            )
            .With(parts);
    }

    /// <summary>The player's count against the goal: "UserCountLabel" and "MaxCountLabel" side by side.</summary>
    public static Node Count(string name) =>
        Row(name, Amount("UserCountLabel", "0").Width(60).Align(Pivot.Right), Caption("MaxCountLabel", "/0").Width(70))
            .Gap(2)
            .With<HorizontalLayoutEx>();

    /// <summary>
    /// A clock's icon, caption and time, run about their row's middle at their printed width: laid out for the time's
    /// full room, a short time such as "4 days" left the row's right part empty. <see cref="ShowClocks"/> runs them
    /// again as it writes the time.
    /// </summary>
    public static Node ClockWords(Node icon, Words caption, out Label time) =>
        Row("Words", icon, Caption("Ends", caption), Amount("Time", out time).Width(EventClockWidth))
            .Gap(Theme.TightGap)
            .With<HorizontalLayoutEx>(row => row.interSpace = Theme.TightGap);

    /// <summary>
    /// The event's clock on its pill, its words run about the plate's middle: padded alike on both sides, where a
    /// pill's own padding is 4 units wider on its right and would stand them 2 units left of it.
    /// </summary>
    public static Node ClockPill(Node icon, Words caption, out Label time) =>
        Pill("EventTime", ClockWords(icon, caption, out time)).Pad(ClockPillPad, 0, ClockPillPad, 0);

    private const float ClockPillPad = 14;

    /// <summary>A banner's row of clocks: the event's on its pill at the left, the server day's at the right.</summary>
    public static Node ClockRow(ClockedEventBanner view, out Sprite dayIcon, out Label dayTime) =>
        Row(
                "Clocks",
                ClockPill(
                    Icon("ClockFace", "icon_clock", 30).Out(out Sprite face),
                    Text("REFUND_EVENT_ENDS"),
                    out view.mainRewardTime
                ),
                Spacer(),
                DayClockPill(out dayIcon, out dayTime)
            )
            .Width(CommonEventPopup.BannerWidth)
            .WhenBuilt(_ => view.mainRewardClockSprites = [face]);

    /// <summary>The time left of the server day, on its pill.</summary>
    public static Node DayClockPill(out Sprite icon, out Label time) =>
        Pill(
            "DayTime",
            Icon("Clock", out icon, "icon_clock", 30),
            Caption("Ends", Text("REFUND_DAY_ENDS")),
            Amount("Time", out time).Width(110)
        );

    /// <summary>Room for the event clock's longest time, "00:00:00".</summary>
    private const float EventClockWidth = 130;

    /// <summary>Shows a receive button in a state: Normal can be pressed, Disable cannot, Complete shows its mark.</summary>
    public static void UpdateRewardReceiveBtn(SceneObject receive, CommonEventBanner.eRewardBtnState state)
    {
        if (
            state
            is not (
                CommonEventBanner.eRewardBtnState.Normal
                or CommonEventBanner.eRewardBtnState.Disable
                or CommonEventBanner.eRewardBtnState.Complete
            )
        )
            return;
        var button = receive.Get<ReceiveButtonParts>() is { } parts ? parts.button : receive;
        var (pressable, complete) = (
            state == CommonEventBanner.eRewardBtnState.Normal,
            state == CommonEventBanner.eRewardBtnState.Complete
        );
        button.GetInChildren<ImageButton>().OrNull()?.IsEnabled = state != CommonEventBanner.eRewardBtnState.Disable;
        button.GetInChildren<BoxCollider>().OrNull()?.Enabled = pressable;
        receive.Transform.Find("Complete")?.Owner.SetActive(complete);
        button.SetActive(!complete);
        receive.Transform.Find("AlarmObject")?.Owner.SetActive(pressable);
    }

    /// <summary>Fills a count: the smaller of the two, then "/" and the goal.</summary>
    public static void UpdateRewardCount(
        SceneObject count,
        int userCount,
        int needed,
        string format = "{0:n0}",
        string maxFormat = "/{0:n0}"
    )
    {
        if (count.Transform.Find("UserCountLabel")?.Get<Label>() is { } user)
            user.Text = string.Format(CultureInfo.InvariantCulture, format, Math.Min(userCount, needed));
        if (count.Transform.Find("MaxCountLabel")?.Get<Label>() is { } max)
            max.Text = string.Format(CultureInfo.InvariantCulture, maxFormat, needed);
        count.Get<HorizontalLayoutEx>().OrNull()?.Reposition();
    }

    /// <summary>How often a banner's clocks are written again.</summary>
    public const float ClockSeconds = 0.5f;

    /// <summary>
    /// Counts a frame towards a banner's next clock update, every <paramref name="seconds"/>; true when it is due. A
    /// banner without its event counts nothing.
    /// </summary>
    public static bool ClockDue(ref float elapsed, long eventSrl, float seconds = ClockSeconds) =>
        ClockDue(ref elapsed, running: eventSrl > 0, seconds);

    /// <summary>
    /// Counts a frame towards a clock's next update, every <paramref name="seconds"/>; true when it is due. A clock
    /// that is not running counts nothing and starts again from naught.
    /// </summary>
    public static bool ClockDue(ref float elapsed, bool running, float seconds)
    {
        if (!running)
        {
            elapsed = 0;
            return false;
        }
        elapsed += CommonTools.GetDeltaTime();
        if (elapsed < seconds)
            return false;
        elapsed = 0;
        return true;
    }

    /// <summary>The last second of the day of a moment.</summary>
    public static DateTime DayEnd(DateTime moment) => moment.Date.AddDays(1).AddSeconds(-1);

    /// <summary>
    /// A daily record's count and taken mark: what an earlier server day left counts as nothing, so a new day starts
    /// afresh without a request.
    /// </summary>
    public static (int Count, int Taken) Daily(EventRewardMgr.ProgressRecord? record)
    {
        if (record is null)
            return (0, 0);
        var now = TimeTool.ServerNow;
        return (
            DayEnd(record.updateDate) < now ? 0 : record.Reached,
            DayEnd(record.rewardRcvDate) < now ? 0 : record.rewardRcvID
        );
    }

    /// <summary>
    /// The text of the time left until an event ends, which follows the banners' "Ends in", and whether it is counted in
    /// days; null once it has ended.
    /// </summary>
    public static (string Text, bool InDays)? TimeLeft(string endDate)
    {
        var left = TimeTool.DateTimeParse(endDate) - TimeTool.ServerNow;
        if (left <= TimeSpan.Zero)
            return null;
        // Departure: "CONSECUTIVE_DAYS" reads as the login streak's "Day {0}"; these days follow "Ends in".
        return left.TotalHours > 24
            ? (Localization.LocalizeFormat("EVENT_DAYS", (int)left.TotalDays), true)
            : (Clock(left), false);
    }

    /// <summary>The time left of the server day, and whether less than three hours are; null at its very end.</summary>
    public static (string Text, bool Late)? DayLeft()
    {
        // The server's day, when the events' daily counts start again; the quests' day is the player's own.
        var now = TimeTool.ServerNow;
        var end = DayEnd(now);
        if (end <= now)
            return null;
        return (Clock(end - now), end.AddHours(-3) <= now);
    }

    /// <summary>
    /// Writes a banner's clocks: the time left of the event, coloured by whether it is counted in days, and, when the
    /// banner has one, the time left of the server day, coloured by whether it is late. A clock with no time left is
    /// hidden, and the day's with the event's.
    /// </summary>
    public static void ShowClocks(
        string endDate,
        Label eventClock,
        Action<bool> colourByDays,
        Label? dayClock = null,
        Action<bool>? colourByLate = null
    )
    {
        if (TimeLeft(endDate) is not var (text, inDays))
        {
            eventClock.Owner.SetActive(false);
            return;
        }
        eventClock.Text = text;
        eventClock.Transform.Parent?.Owner.Get<HorizontalLayoutEx>().OrNull()?.Reposition();
        colourByDays(inDays);
        if (dayClock == null)
            return;
        if (DayLeft() is not var (dayText, late))
        {
            dayClock.Owner.SetActive(false);
            return;
        }
        dayClock.Text = dayText;
        colourByLate?.Invoke(late);
    }

    public static string Clock(TimeSpan left) =>
        string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", left.Hours, left.Minutes, left.Seconds);

    /// <summary>A reward slot under a parent, filled with a progress event's reward.</summary>
    public static EnterRewardSlot AddRewardSlot(
        SceneObject parent,
        EventRewardMgr.ProgressReward reward,
        bool copyTransform
    ) => AddRewardSlot(parent, reward.rewardType, reward.rewardValue, reward.rewardCount, copyTransform);

    /// <summary>A reward slot under a parent, filled as the banners show rewards.</summary>
    public static EnterRewardSlot AddRewardSlot(SceneObject parent, int type, int value, int count, bool copyTransform)
    {
        var slot = CommonTools.AddChild<EnterRewardSlot>(parent, RewardSlotTemplate, copyTransform);
        slot.UpdateRewardSlot((GiftType)type, value, count, isItemCount: true, isCommonAtlas: true, isStrength: true);
        return slot;
    }

    /// <summary>Shows a claimed reward large over the banner, from the reply's "REWARD_INFO"; false when the reply has none.</summary>
    public static bool ShowReward(JsonObject reply, Behaviour banner, Action? onClose)
    {
        if (reply.SectionOrNull("REWARD_INFO") is not { } reward)
            return false;
        var popup = BigDisplayRewardPopUp.Show(banner.Owner, onClose);
        popup.Init(reward.Int("REWARD_TYPE"), reward.Int("REWARD_VALUE"), reward.Int("REWARD_COUNT"), bonusEffect: 0);
        Centre(popup);
        CommonTools.BringToFront(popup.Owner, RewardBoxLift);
        return true;
    }

    private const float EffectStep = 2;
    private const float EffectPause = 0.01f;

    /// <summary>
    /// Hides the bar's segments and runs its effect, a bar and the light ahead of it, from the old length to the new,
    /// two units each hundredth of a second, with the input held meanwhile; then shows the segments and calls back.
    /// </summary>
    public static IEnumerator GrowBar(
        SceneObject segments,
        SceneObject effect,
        float begin,
        float end,
        float lightAhead,
        Action done
    )
    {
        CommonTools.LockInputForUI(manualLock: true);
        segments.SetActive(false);
        effect.SetActive(true);
        var (bar, light) = (effect.Transform.Find("Bar")!, effect.Transform.Find("Light")!);
        bar.LocalScale = bar.LocalScale with { X = begin };
        light.LocalScale = light.LocalScale with { X = begin + lightAhead };
        while (bar.LocalScale.X < end)
        {
            bar.LocalScale = bar.LocalScale with { X = bar.LocalScale.X + EffectStep };
            light.LocalScale = light.LocalScale with { X = light.LocalScale.X + EffectStep };
            yield return WaitFor.Seconds(EffectPause);
        }
        effect.SetActive(false);
        segments.SetActive(true);
        done();
        CommonTools.UnlockInputForUI(manualLock: true);
    }

    /// <summary>A popup that belongs to a banner still stands in the middle of the screen, as every dialog does.</summary>
    public static void Centre(Component popup)
    {
        var camera = CommonTools.PopupParent();
        if (camera != null)
            popup.Transform.Position = popup.Transform.Position with
            {
                X = camera.Transform.Position.X,
                Y = camera.Transform.Position.Y,
            };
    }
}
