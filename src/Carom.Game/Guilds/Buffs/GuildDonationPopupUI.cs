using System.Collections;

namespace Carom.Game.Guilds;

/// <summary>Pays silver or crystals into one buff's gauge, with a preview of where the gauge would stand. It stays open between donations.</summary>
public sealed partial class GuildDonationPopupUI : SingleWindow<GuildDonationPopupUI>
{
    public const string TemplatePath = "GuildDonationPopupUI";
    public const string LevelUpTemplatePath = "GuildDonationLevelUpMsg";
    private const float FillStep = 0.01f;

    /// <summary>How long a donation waits before the level-up message comes up.</summary>
    private const float MessageDelay = 0.3f;

    /// <summary>How long the level-up message takes to fade in or out.</summary>
    private const float MessageFade = 0.5f;

    /// <summary>How long the level-up message stays fully shown between its fades.</summary>
    private const float MessageHold = 1.3f;

    /// <summary>The currency of a donation; the number is also the request's "type".</summary>
    public enum Type
    {
        Gold = 1,
        Crystal = 2,
    }

    public delegate void ClickDelegate();

    public ClickDelegate? closeDelegate;
    public Label nameLabel = null!;
    public Sprite icon = null!;
    public Slider gauge = null!;
    public Slider previewGauge = null!;
    public Label gaugeLabel = null!;
    public Sprite lightEffect = null!;
    public Label buffPercent = null!;
    public Type donationType;
    public UISliderEx slider = null!;
    public Label possessionLabel = null!;
    public Label donationLabel = null!;
    public Label titleLable = null!;
    public Sprite donationTypeIcon = null!;
    public Sprite possessionTypeIcon = null!;
    public int money;
    public GuildBuffType buffType;

    private Sprite frame = null!;

    [Transient]
    private Routine? fill;

    private static UserDB User => UserDB.instance;

    private int Balance => donationType == Type.Crystal ? User.crystal : User.silver;

    private int Largest => slider.numberOfSteps;

    public static GuildDonationPopupUI Show(Type type, GuildBuffType buffType, ClickDelegate? closeDelegate)
    {
        var popup = Open(TemplatePath);
        popup.closeDelegate = closeDelegate;
        popup.slider.onValueChange = popup.OnGaugeChange;
        popup.UpdateInfo(type, buffType, isDonation: false);
        return popup;
    }

    public override void OnClose()
    {
        closeDelegate?.Invoke();
        closeDelegate = null;
        base.OnClose();
    }

    public void UpdateInfo(Type type, GuildBuffType buff, bool isDonation)
    {
        (donationType, buffType) = (type, buff);
        if (Buff is not { } data)
            return;
        if (Step is not { } step)
            return;
        nameLabel.Text = GuildBuffStatus.BuffName(data.type, step.buff_value);
        var running = data.isVaild();
        icon.SpriteName = running ? step.icon : step.icon + "_disable";
        icon.Owner.SetActive(true);
        buffPercent.Text = $"{step.buff_value}%";
        gauge.numberOfSteps = previewGauge.numberOfSteps = step.buff_gauge;

        var (gathered, full) = (data.gauge, step.buff_gauge);
        var shown = running ? (full + gathered) / (float)full : gathered / (float)full;
        previewGauge.SetSilently(shown);
        gaugeLabel.Text = $"{(running ? gathered + full : gathered) * 100 / full}%";
        if (isDonation)
        {
            StopRoutine(fill);
            // A running buff's gauge fills to the top, as it shows on opening and as its label reads.
            fill = StartRoutine(GaugeEffect(running ? 1 : gathered / (float)full));
        }
        else
            gauge.SetSilently(shown);
        lightEffect.Owner.SetActive(running);
        slider.Set(0, force: true);
        ChangeUI();
    }

    public void ChangeUI()
    {
        var cap = GameDB.instance.GetBalanceSettingValue(
            donationType == Type.Crystal ? "guild_donation_max_crystal" : "guild_donation_max_gold",
            0
        );
        slider.numberOfSteps = Math.Max(0, Math.Min(Balance, cap));
        var sprite = donationType == Type.Crystal ? "Info_Crystal_Icon" : "Info_Coin_Icon";
        donationTypeIcon.SpriteName = possessionTypeIcon.SpriteName = sprite;
        titleLable.Text = Localization.Localize(
            donationType == Type.Crystal ? "GUILD_DONATION_TITLE_CRYSTAL" : "GUILD_DONATION_TITLE_GOLD"
        );
        possessionLabel.Text = $"{Balance:n0}";
        donationLabel.Text = "0";
    }

    public void OnGaugeChange(float value)
    {
        // Halves go to the even neighbour, as the default rounding does.
        money = (int)MathF.Round(Largest * value);
        ShowAmount();
        // A running buff keeps its plain icon, as on opening: drawn from the preview alone, the slider's reset to 0
        // would grey it under its halo.
        if (Preview() is { } preview && Step is { } step)
            icon.SpriteName = preview >= 1 || Buff?.isVaild() == true ? step.icon : step.icon + "_disable";
    }

    public void OnBtnMinus()
    {
        if (money < 2)
            return;
        money--;
        MoveSlider();
    }

    public void OnBtnPlus()
    {
        if (money >= Largest)
            return;
        money++;
        MoveSlider();
    }

    public void OnDonation() =>
        StartRoutine(
            NetworkManager.instance.RequestUserGuildBuffDonation(
                (int)buffType,
                (int)donationType,
                money,
                OnDonateResult
            )
        );

    public void OnDonateResult(JsonObject reply, string? error)
    {
        if (!string.IsNullOrEmpty(error) || reply.SectionOrNull("BUFF_INFO") is not { } info)
            return;
        User.SetGuildBuffInfo(new Guild.BuffData(info));
        var paid = reply.Int("DONATION_VALUE", 0);
        switch (reply.Int("DONATION_TYPE", 0))
        {
            case (int)Type.Crystal:
                User.crystal -= paid;
                break;
            case (int)Type.Gold:
                User.silver -= paid;
                break;
        }
        var points = reply.Int("DONATION_POINT", User.userGuildInfo.donationPoint);
        if (
            GameDB.instance.GetGuildDonationLevel(points)
            > GameDB.instance.GetGuildDonationLevel(User.userGuildInfo.donationPoint)
        )
            StartRoutine(LevelUpEffect());
        User.userGuildInfo.donationPoint = points;
        UpdateInfo(donationType, buffType, isDonation: true);
    }

    /// <summary>The gauge points that an amount brings; 0 when the buff or its step is missing.</summary>
    public int GetDonationGauge(int amount) =>
        Buff is not null && Step is { } step
            ? amount * (donationType == Type.Crystal ? step.crystal_value : step.gold_value)
            : 0;

    /// <summary>Runs the gauge up to its new value.</summary>
    public IEnumerator GaugeEffect(float target)
    {
        SetFill("buff_gauge_1");
        // The value is kept here: the gauge's steps would round a small rise back down, and the fill would never end.
        var value = gauge.sliderValue;
        while (value < target && value < 1)
        {
            value += FillStep;
            gauge.SetSilently(value);
            yield return WaitFor.Seconds(0.001f);
        }
        gauge.SetSilently(target);
        SetFill("buff_gauge_0");
    }

    // The message stands beside the dialog, not under it, but goes with it: closing the dialog mid-way stops the
    // routine that would remove it, which would leave it over the buff list for good.
    [Transient]
    private SceneObject? levelUpMessage;

    protected override void OnTeardown()
    {
        levelUpMessage.OrNull()?.Destroy();
        base.OnTeardown();
    }

    /// <summary>Says for a moment that the player's donation level has risen.</summary>
    public IEnumerator LevelUpEffect()
    {
        yield return WaitFor.Seconds(MessageDelay);
        var message = levelUpMessage = CommonTools.AddChild(
            CommonTools.PopupParent(),
            Resources.Require<SceneObject>(LevelUpTemplatePath),
            applyChildTransfrom: true
        );
        message.Transform.LocalPosition = message.Transform.LocalPosition with { Z = Transform.LocalPosition.Z - 10 };
        PlaceBelowFrame(message);
        var fade = message.Get<Panel>()!;
        yield return Fade(fade, 0, 1);
        yield return WaitFor.Seconds(MessageHold);
        yield return Fade(fade, 1, 0);
        yield return WaitFor.Seconds(MessageFade);
        message.Destroy();
    }

    /// <summary>The message stands under the dialog, clear of the slider and buttons that the player may be using.</summary>
    private void PlaceBelowFrame(SceneObject message)
    {
        if (message.Transform.Parent is not { } space)
            return;
        var (box, own) = (
            WidgetBounds.Relative(space, frame.Transform),
            WidgetBounds.Relative(space, message.Transform)
        );
        var lowest = -Theme.ScreenHeight / 2 + Theme.TightGap - own.Min.Y;
        var shift = MathF.Max(box.Min.Y - Theme.TightGap - own.Max.Y, lowest);
        message.Transform.LocalPosition += new Vector3(0, shift, 0);
    }

    private Guild.BuffData? Buff => User.GetGuildBuffInfo(buffType);

    private GameDB.GuildBuffInfo? Step => Buff is { } buff ? GameDB.instance.GetGuildBuffInfoById(buff.id) : null;

    private static IEnumerator Fade(Panel panel, float from, float to)
    {
        for (var passed = 0f; passed < MessageFade; passed += Time.Delta)
        {
            panel.Alpha = from + (to - from) * passed / MessageFade;
            yield return null;
        }
        panel.Alpha = to;
    }

    private void MoveSlider()
    {
        slider.Set(Largest > 0 ? money / (float)Largest : 0);
        ShowAmount();
    }

    private void ShowAmount()
    {
        // Both figures keep the thousands separators that the balance has on opening, rather than turning plain
        // digits at the slider's first move.
        possessionLabel.Text = $"{Balance - money:n0}";
        donationLabel.Text = $"{money:n0}";
        Preview();
    }

    /// <summary>Shows where the gauge would stand after the chosen amount, and gives that share.</summary>
    private float? Preview()
    {
        if (Buff is not { } data || Step is not { } step)
            return null;
        var (gathered, full, given) = (data.gauge, step.buff_gauge, GetDonationGauge(money));
        var share = (gathered + given) / (float)full;
        previewGauge.SetSilently(share);
        gaugeLabel.Text = $"{((given + gathered) * 100 + (data.isVaild() ? full * 100 : 0)) / full}%";
        return share;
    }

    private void SetFill(string sprite)
    {
        if (gauge.Foreground.OrNull()?.Owner.Get<Sprite>() is { } foreground)
            foreground.SpriteName = sprite;
    }
}
