namespace Carom.Game.Battle;

/// <summary>The gauge of a siege: how far the score has come towards the next reward.</summary>
public sealed class GuildScore : Behaviour
{
    private const float BarWidth = 380;
    private const float BarHeight = 26;

    private Slider fore = null!;
    private Slider mid = null!;
    private GuildReward guildReward = null!;
    private EnterRewardSlot slot = null!;
    private TweenScale rewardSlotTween = null!;
    private Label maxScoreLabel = null!;
    private Label scoreLabel = null!;
    private Label bestScoreLabel = null!;
    private int status;
    private int scoresShown;
    private bool changingReward;

    public static Node Layout(string name)
    {
        var view = new GuildScore();
        var bars = Overlay(
            Gauge("Mid", "bar_fill_teal").Size(BarWidth, BarHeight).Out(out view.mid),
            Gauge("Fore").Child("Background", back => back.Hidden()).Size(BarWidth, BarHeight).Out(out view.fore),
            Row(
                    Amount("Score", out view.scoreLabel).Look(Theme.TagText).Width(140).Align(Pivot.Right),
                    Amount("MaxScore", out view.maxScoreLabel).Look(Theme.TagText).Width(150)
                )
                .Gap(4)
        );
        return Row(
                name,
                Column(bars, Amount("BestScore", out view.bestScoreLabel).Look(Theme.TagText).Width(BarWidth)).Gap(2),
                Overlay(
                    Group("Next", RewardSlot("Slot", out view.slot, Theme.LargeIcon))
                        .Zoom(1, 0, 0.2f)
                        .Paused()
                        .Out(out view.rewardSlotTween),
                    GuildReward.Layout("Collected").Out(out view.guildReward)
                )
            )
            .Hidden()
            .With(view);
    }

    /// <summary>A change cut short, with the routines that the gauge's screen runs, keeps no later score waiting.</summary>
    protected override void OnDeactivated() => changingReward = false;

    /// <summary>How far the middle bar stands, for what watches the gauge.</summary>
    public float MiddleShare => mid.sliderValue;

    /// <summary>Shows the gauge at a score of nothing.</summary>
    public void Open()
    {
        Owner.SetActive(true);
        bestScoreLabel.Text = Localization.LocalizeFormat(
            "GUILD_MY_BEST_SCORE",
            MemPlayerPrefs.instance.GetInt("GuildSiegeMyBestScore")
        );
        var band = GameDB.instance.GetGuildSiegeBattleReward(0)!;
        if (band.rewards is [.., var reward])
            slot.UpdateRewardSlot((GiftType)reward.type, reward.value, reward.count);
        ShowGoal(band);
        (fore.sliderValue, mid.sliderValue, status, changingReward) = (0, 0, band.status, false);
    }

    /// <remarks>
    /// The gauge ends on the last score given. A score that brings a new reward waits out the slot's change, so a later
    /// score waits for that change too: otherwise it shows under the old band's goal, and the earlier score then writes
    /// its lower share and figure over it. An earlier score stops writing once a later one is given.
    /// </remarks>
    public IEnumerator UpdateMidSlider(int score)
    {
        int call = ++scoresShown;
        while (changingReward)
            yield return null;
        if (call != scoresShown)
            yield break;
        var band = GameDB.instance.GetGuildSiegeBattleReward(score)!;
        if (status < band.status)
        {
            status = band.status;
            changingReward = true;
            yield return ChangeReward(band);
            changingReward = false;
        }
        yield return Run(mid, BandShare(score, band), () => call == scoresShown);
        if (call == scoresShown)
            scoreLabel.Text = CommonTools.CostString(score);
    }

    public IEnumerator UpdateForeSlider()
    {
        if (fore.sliderValue > mid.sliderValue)
        {
            yield return Run(fore, 1);
            fore.sliderValue = 0;
        }
        for (; fore.sliderValue + Time.RealDelta < mid.sliderValue; fore.sliderValue += Time.RealDelta)
            yield return null;
        fore.sliderValue = mid.sliderValue;
    }

    /// <summary>
    /// How far a score has come within its band. Above the last band the share would pass a whole bar, which the bar
    /// can never reach, so it stops at one.
    /// </summary>
    public static float BandShare(int score, GameDB.GuildSiegeBattleReward band) =>
        Scalar.Clamp01(
            CommonTools.RangeScale((float)score, band.condition_total_score_min, band.condition_total_score_max, 0, 1)
        );

    /// <summary>
    /// Fills a bar up to a share, at one whole bar a second; to a lower share it jumps. It stops, writing nothing more,
    /// once it is no longer the bar's latest filling.
    /// </summary>
    private static IEnumerator Run(Slider bar, float share, Func<bool>? latest = null)
    {
        for (; bar.sliderValue + Time.RealDelta < MathF.Min(share, 1); bar.sliderValue += Time.RealDelta)
        {
            yield return null;
            if (latest?.Invoke() == false)
                yield break;
        }
        bar.sliderValue = share;
    }

    private IEnumerator ChangeReward(GameDB.GuildSiegeBattleReward band)
    {
        yield return Run(mid, 1);
        foreach (var reward in band.rewards)
            yield return SetRewardSlot(reward.type, reward.value, reward.count);
        ShowGoal(band);
    }

    private IEnumerator SetRewardSlot(int type, int value, int count)
    {
        rewardSlotTween.Play(true);
        yield return WaitFor.RealSeconds(rewardSlotTween.Duration);
        if (slot.GetGiftValue() != 0)
            guildReward.SetReward(slot.GetGiftType(), slot.GetGiftValue());
        slot.UpdateRewardSlot((GiftType)type, value, count);
        rewardSlotTween.Play(false);
    }

    private void ShowGoal(GameDB.GuildSiegeBattleReward band) =>
        maxScoreLabel.Text = "/ " + CommonTools.CostString(band.condition_total_score_max);
}
