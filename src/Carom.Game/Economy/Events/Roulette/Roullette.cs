/*
 * Runs the prize wheel popup, from the limits on spins to the showing of the prize. OnStartRoll
 * asks the server for a spin, the reply stores the new count and time and names the cell, and
 * StartRoullette sets the state machine going. OnFixedStep then drives the wheel through full
 * speed, slow-down, a pause and the prize popup, with rolling_time as the clock of the running
 * phase. Beside it, RefreshTime updates the button and countdown once a second, from the count and
 * last spin time held in UserDB.
 */
namespace Carom.Game.Economy;

/// <summary>The wheel of a few free spins a day: the server picks the cell, the wheel slows onto it, the prize shows large.</summary>
public sealed partial class Roullette : Behaviour
{
    internal const string TemplatePath = "Prefabs/UI/MainMenu/RoullettePopup";

    /// <summary>
    /// A spin does not pass through these in declared order: it runs STOP, ROLL, STOP_ROLL,
    /// RERAWARD_READY, ROLL_END, RERAWARD and back to STOP.
    /// </summary>
    public enum ROULLETTE_STATE
    {
        ROULLETTE_STATE_STOP,
        ROULLETTE_STATE_ROLL,
        ROULLETTE_STATE_STOP_ROLL,
        ROULLETTE_STATE_ROLL_END,
        ROULLETTE_STATE_ROLL_RERAWARD_READY,
        ROULLETTE_STATE_ROLL_RERAWARD,
    }

    /// <summary>
    /// Degrees per second. One second at this speed is 1080 degrees, three whole turns, so the
    /// wheel is back near zero when the slow-down starts from zero. Another speed or duration that
    /// gives no whole turns would make the wheel jump there.
    /// </summary>
    private const float roll_speed = 1080;
    private const float dramatic_roll_time = 1;
    private const float ready_reward_time = 1.2f;
    private const int stop_roll_count = 1;
    private const float CellScale = 0.34f;

    private static readonly Color Ready = Theme.RouletteReady;
    private static readonly Color Spent = Theme.Unlit;

    public Picture roulletteTexture = null!;
    public Picture roulletteObjBG = null!;
    public SceneObject roulletteObj = null!;
    /// <summary>
    /// The index here, in rewardUILable, in the roulette table and in the server's INDEX is the
    /// same cell number.
    /// </summary>
    public SceneObject[] rewardUI = [];
    public Label[] rewardUILable = [];
    public ImageButton btnStart = null!;
    public SceneObject disableDisp = null!;
    public SceneObject selectBorder = null!;
    public Action? closeDelegate;
    public int max_roullette_count = 3;
    public float refresh_roullette_time = 120;
    /// <summary>
    /// Must equal the number of cells laid out on the wheel, or StopAngle brings the wrong cell
    /// under the pointer.
    /// </summary>
    public int roullet_divide_count = 9;
    public float rolling_time;
    public int selectItem;
    public float targetStopRollAngle;
    public float updateStopRollAngle;

    [Transient]
    public Label remainCountLabel = null!;
    public ParticleSystem? roulletteEffect;
    public ROULLETTE_STATE state;
    public float currentRollangle;
    public float stopTime;
    public float accel;

    private static UserDB User => UserDB.instance;

    private const float Lowered = 34;

    public static Roullette Show(Action? onClose)
    {
        var popup = CommonTools.AddChild<Roullette>(
            CommonTools.UiCamera.OrNull()?.Owner,
            TemplatePath,
            applyChildTransfrom: true
        );
        // The wheel stands lower for its frame and cross to clear the top bar's purse; its foot lies over the
        // navigation bar, under the dimmer.
        MenuMetrics.LowerUnderTheTopBar(popup.Transform, Lowered);
        popup.SetCloseDelegator(onClose);
        return popup;
    }

    public void SetCloseDelegator(Action? callback) => closeDelegate = callback;

    /// <summary>Whether a spin may be made now, by the raw settings.</summary>
    public static bool RoulletteEnable
    {
        get
        {
            // The first spin of a server day is free of both checks, whatever count is still
            // stored from the day before.
            if (!IsToday(User.lastRoulletteTime))
                return true;
            var tables = GameDB.instance;
            if (User.roulletteCount >= tables.GetBalanceSettingValue("roulette_count", 0, true))
                return false;
            return (TimeTool.ServerNow - User.lastRoulletteTime).TotalMinutes
                >= tables.GetBalanceSettingValue("roulette_cooldown", 0, true);
        }
    }

    internal static bool IsToday(DateTime time) => time.Date == TimeTool.ServerNow.Date;

    /// <summary>The time until the next spin, or an empty text when one may be made now.</summary>
    internal static string Countdown(int most, float restMinutes)
    {
        var now = TimeTool.ServerNow;
        var last = User.lastRoulletteTime;
        var midnight = now.Date.AddDays(1);
        DateTime next;
        if (!IsToday(last))
            return "";
        if (User.roulletteCount < most)
        {
            var rested = last.AddMinutes(restMinutes);
            if (rested <= now)
                return "";
            // A rest that runs past midnight is cut short, because a new day allows a spin anyway:
            // after a spin at 23:00 with 120 minutes' rest, the clock counts to 00:00 and not to
            // 01:00.
            next = rested.Date == last.Date ? rested : midnight;
        }
        else
            next = midnight;
        return Core.Countdown.ShortClock(next - now);
    }

    public void CheckRoulletteEnable()
    {
        bool enabled;
        Color colour = Ready;
        // While spins are left the label keeps its ready colour even during the rest; the spent
        // colour means that none are left today.
        if (IsToday(User.lastRoulletteTime) && User.roulletteCount < max_roullette_count)
            enabled = (TimeTool.ServerNow - User.lastRoulletteTime).TotalMinutes >= refresh_roullette_time;
        else if (IsToday(User.lastRoulletteTime))
            (enabled, colour) = (false, Spent);
        else
        {
            // The last spin was on another day, so the stored count is cleared and the label shows
            // the full number again.
            User.roulletteCount = 0;
            enabled = true;
        }
        btnStart.IsEnabled = enabled;
        disableDisp.SetActive(!enabled);
        remainCountLabel.Color = colour;
        remainCountLabel.Text = Localization.LocalizeFormat(
            "ROULETTE_REMAIN_TEXT",
            max_roullette_count - User.roulletteCount,
            max_roullette_count
        );
    }

    public void RefreshUI()
    {
        CheckRoulletteEnable();
        if (!btnStart.IsEnabled && disableDisp.Transform.Find("Label")?.Get<Label>() is { } label)
            label!.Text = Countdown(max_roullette_count, refresh_roullette_time);
    }

    public void OnStartRoll()
    {
        // The state is checked as well as the button, because RefreshUI can enable the button
        // during a spin, for example when midnight passes.
        if (state != ROULLETTE_STATE.ROULLETTE_STATE_STOP)
            return;
        StartRoutine(NetworkManager.instance.RequestTryRoullette(OnRequestTryRoulletteResult));
    }

    public void OnRequestTryRoulletteResult(JsonObject result, string? error)
    {
        // Count and time are taken over before the error check, so a refusal that carries them
        // still corrects the button and countdown.
        if (result.Has("ROULLETTE_COUNT"))
            User.roulletteCount = result.Int("ROULLETTE_COUNT");
        if (result.Has("LAST_ROULLETTE_TIME"))
            User.lastRoulletteTime = TimeTool.ConvertToDateTime(result["LAST_ROULLETTE_TIME"]);
        if (!string.IsNullOrEmpty(error))
            return;
        var index = result.Int("INDEX");
        LocalPushWrapper.instance.SetLocalPushRoulette();
        User.newGift = true;
        // Must come before StartRoullette, which disables the button for the spin; the other way
        // round this refresh could enable it again.
        RefreshUI();
        StartRoullette(index);
    }

    public void StartRoullette(int cell)
    {
        selectBorder.SetActive(false);
        state = ROULLETTE_STATE.ROULLETTE_STATE_ROLL;
        (rolling_time, updateStopRollAngle, selectItem) = (0, 0, cell);
        btnStart.IsEnabled = false;
        // Sparks accompany only a cell with a bonus effect; an index outside the table gives null
        // and so no sparks.
        if (roulletteEffect != null && Cells.ElementAtOrDefault(cell)?.bonus_effect > 0)
            roulletteEffect.Play();
        if (roulletteObj.Get<Tween>() is { } idle)
            idle.Enabled = false;
        SoundManager.instance.Play("ROULETTE_START");
    }

    /// <summary>
    /// Puts the wheel in its resting state when the popup starts. A spin does not end here:
    /// OnFixedStep sets STOP itself, which leaves the border around the won cell until the next
    /// spin.
    /// </summary>
    public void StopRoullette()
    {
        if (roulletteObj.Get<Tween>() is { } idle)
        {
            idle.Reset();
            idle.Play(forward: true);
        }
        selectBorder.SetActive(false);
        state = ROULLETTE_STATE.ROULLETTE_STATE_STOP;
    }

    public void OnClose()
    {
        // The cross does nothing until the spin has run its course, so the popup cannot vanish
        // before the prize is shown.
        if (state != ROULLETTE_STATE.ROULLETTE_STATE_STOP)
            return;
        closeDelegate?.Invoke();
        Owner.Destroy();
    }

    /// <summary>The wheel's angle for the winning cell: the whole turns of the slow-down and that cell's place.</summary>
    internal static float StopAngle(int cell, int cells, float from)
    {
        var step = 360f / cells;
        // Counts the whole cells already turned past. With 9 cells of 40 degrees, cell 4 from 0
        // gives 160 + 360 = 520. From 200 degrees 5 cells have passed, so it gives (4 - 5 + 9) *
        // 40 + 360 = 680, and 200 + 680 again ends at 160.
        var passed = (int)(from / step);
        return (cell - passed + (cell < passed ? cells : 0)) * step + 360 * stop_roll_count;
    }

    /// <summary>The day's spins and the minutes between them from the balance table, or these where it sets none.</summary>
    internal static (int Spins, float Minutes) Limits(int spins, float minutes)
    {
        // A setting of zero or less counts as not set, and the caller's value stands; OnStarted
        // passes the fields' own 3 spins and 120 minutes.
        var tables = GameDB.instance;
        return (
            tables.GetBalanceSettingValue("roulette_count", 0, true) is > 0 and var most ? most : spins,
            tables.GetBalanceSettingValue("roulette_cooldown", 0, true) is > 0 and var rest ? rest : minutes
        );
    }

    protected override void OnStarted()
    {
        (max_roullette_count, refresh_roullette_time) = Limits(max_roullette_count, refresh_roullette_time);
        // Stops at the shorter of table and wheel: surplus table rows are ignored, and cells
        // without a row keep their layout state.
        foreach (var (i, info) in Cells.Take(rewardUI.Length).Index())
        {
            var slot = rewardUI[i].Get<BigDisplayRewardSlot>()!;
            slot.UpdateReward(info.reward_type, info.reward_value, info.reward_count, false, false);
            // The cells of our wheel are drawn at a third of a large reward's size.
            var scale = CellScale * info.img_scale / 100f;
            // An img_scale of 100 gives 0.34 and one of 150 gives 0.51. This replaces the scale
            // set in the layout.
            slot.Transform.LocalScale = new(scale, scale, 1);
            rewardUILable[i].Text = (GiftType)info.reward_type switch
            {
                GiftType.SILVER
                or GiftType.CRYSTAL
                or GiftType.SUMMON_STONE
                or GiftType.HONOR_POINT
                or GiftType.AP_RECOVERY
                or GiftType.GUILD_POINT
                or GiftType.ARENA_POINT => CommonTools.CostString(info.reward_value),
                GiftType.ITEM or GiftType.CHARACTER or GiftType.WEAPON or GiftType.SOULSTONE => $"{info.reward_count}",
                _ => "1",
            };
        }
        // Must be found before CheckRoulletteEnable and RefreshTime run, since both write the
        // remaining spins into it.
        remainCountLabel = btnStart.Transform.Find("Label")!.Get<Label>()!;
        LoadPictures();
        CheckRoulletteEnable();
        roulletteEffect.OrNull()?.Stop();
        StartRoutine(RefreshTime());
        StopRoullette();
        KeepAmountsUpright();
    }

    /// <summary>The month's background when the balance settings name one, and the board of the wheel.</summary>
    private void LoadPictures()
    {
        // The key ends in the month's number without a leading zero, such as roulette_bg_3 for
        // March by the server's clock.
        var month = GameDB.instance.GetBalanceSettingStrValue($"roulette_bg_{TimeTool.ServerNow.Month}");
        var images = AssetBundleManager.instance;
        roulletteObjBG.Texture = images.LoadBackgroundImage(month.Length > 0 ? month : "Roulette_Christmas_BG");
        roulletteTexture.Texture = images.LoadBackgroundImage("Roulette_Christmas_Board");
    }

    protected override void OnFixedStep()
    {
        if (state == ROULLETTE_STATE.ROULLETTE_STATE_STOP)
            return;
        var dt = CommonTools.GetFixedDeltaTime();
        var before = state;
        switch (state)
        {
            case ROULLETTE_STATE.ROULLETTE_STATE_ROLL:
                Turn(rolling_time * roll_speed);
                if (rolling_time >= dramatic_roll_time)
                {
                    // The slow-down is measured from an exact zero, which drops the small
                    // overshoot of the last full-speed step.
                    currentRollangle = 0;
                    Turn(0);
                    targetStopRollAngle = StopAngle(selectItem, roullet_divide_count, currentRollangle);
                    // Constant braking from speed v to rest over the angle s needs v * v / (2 *
                    // s). For 520 degrees that is about 1121.5 degrees per second squared, and the
                    // wheel stops after about 0.96 seconds. StopAngle adds a whole turn, so the
                    // divisor is not zero even for cell 0.
                    accel = roll_speed * roll_speed / (2 * targetStopRollAngle);
                    stopTime = roll_speed / accel;
                    rolling_time = 0;
                    state = ROULLETTE_STATE.ROULLETTE_STATE_STOP_ROLL;
                }
                break;
            case ROULLETTE_STATE.ROULLETTE_STATE_STOP_ROLL:
                var t = rolling_time;
                updateStopRollAngle = roll_speed * t - accel * t * t / 2;
                Turn(currentRollangle + updateStopRollAngle);
                if (rolling_time >= stopTime)
                {
                    // A step seldom falls exactly on stopTime, and past it the formula would turn
                    // the wheel backwards, so the final angle is set directly.
                    Turn(currentRollangle + targetStopRollAngle);
                    state = ROULLETTE_STATE.ROULLETTE_STATE_ROLL_RERAWARD_READY;
                    selectBorder.SetActive(true);
                    if (roulletteEffect != null && roulletteEffect.IsPlaying)
                        roulletteEffect.Stop();
                    rolling_time = 0;
                }
                break;
            case ROULLETTE_STATE.ROULLETTE_STATE_ROLL_RERAWARD_READY:
                if (rolling_time >= ready_reward_time)
                    state = ROULLETTE_STATE.ROULLETTE_STATE_ROLL_END;
                break;
            case ROULLETTE_STATE.ROULLETTE_STATE_ROLL_END:
                // The state moves on before the popup opens, so this branch runs for a single step
                // and the prize is shown once.
                state = ROULLETTE_STATE.ROULLETTE_STATE_ROLL_RERAWARD;
                SoundManager.instance.Play("ROULETTE_REWARD");
                // An index outside the table opens no popup, but the states still go on to STOP
                // and the wheel can be closed.
                if (Cells.ElementAtOrDefault(selectItem) is { } won)
                {
                    var shown = BigDisplayRewardPopUp.Show(Owner, null);
                    shown.Init(won.reward_type, won.reward_value, won.reward_count, won.bonus_effect);
                    // The server sends the prize to the gift box, and the popup says so.
                    shown.SayItWaitsInTheGiftBox();
                }
                break;
            case ROULLETTE_STATE.ROULLETTE_STATE_ROLL_RERAWARD:
                state = ROULLETTE_STATE.ROULLETTE_STATE_STOP;
                break;
        }
        // A step that changes the state adds no time, so a phase that has just reset the clock
        // begins at exactly zero.
        if (state == before && state != ROULLETTE_STATE.ROULLETTE_STATE_STOP)
            rolling_time += dt;
    }

    protected override void OnTeardown()
    {
        closeDelegate = null;
        roulletteEffect = null;
    }

    private static List<GameDB.RoulletteInfo> Cells => GameDB.instance.GetRoulletteInfos();

    private void Turn(float degrees)
    {
        // The amounts turn along with the wheel, so they have to be set upright again after every
        // change of its angle.
        roulletteObj.Transform.LocalEulerAngles = new(0, 0, degrees % 360);
        KeepAmountsUpright();
    }

    /// <summary>
    /// Turns each cell's amount half round while its cell points down the screen, so that the amounts of the lower
    /// cells never read upside down.
    /// </summary>
    private void KeepAmountsUpright()
    {
        // The test reads the cell and not the amount itself, so the half turn given here does not
        // affect the next test.
        foreach (var amount in rewardUILable)
            amount.Transform.LocalEulerAngles = new(0, 0, amount.Transform.Parent!.Up.Y < 0 ? 180 : 0);
    }

    private IEnumerator RefreshTime()
    {
        // Runs on for as long as the popup does, so the countdown ticks and the button comes back
        // by itself when the rest or the day ends.
        while (true)
        {
            RefreshUI();
            yield return WaitFor.Seconds(1);
        }
    }
}
