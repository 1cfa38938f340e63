namespace Carom.Game.Guilds;

/// <summary>
/// What a finished siege paid the guild: its grade, then the guild points and gold counting up, then the members who
/// fought. Its OK lets the guild lobby go on with what else waits.
/// </summary>
public sealed partial class GuildSiegeRewardPopupUI : SingleWindow<GuildSiegeRewardPopupUI>
{
    public const string TemplatePath = "GuildSiegeRewardPopupUI";
    private const int CountSteps = 50;

    // The castle, the grade and the pay stand whole beside the members' list, so the popup stands lower, its foot over
    // the navigation bar, for its ribbon to stand under the top bar: it lay over the purse.
    private const float Lowered = 38;

    public delegate void OkClickDelegate();

    public OkClickDelegate? mOkDelegate;
    public Picture illust = null!;
    public Sprite gradeIcon = null!;
    public Label castleLabel = null!;
    public Label currentCountLabel = null!;
    public Label totalCountLable = null!;
    public Label guildScoreLabel = null!;
    public Label guildPointLabel = null!;
    public Label goldLabel = null!;
    public Slider joinGauge = null!;
    public GuildSiegeRankItem myRankInfo = null!;
    public RecyclePanel recyclePanel = null!;
    public Sprite bg_0 = null!;
    public Sprite bg_1 = null!;
    public SceneObject mainPanel = null!;
    public SceneObject recordPanel = null!;
    public SceneObject noJoin = null!;
    public Guild.SiegeReward? siegeRewardInfo;

    public static GuildSiegeRewardPopupUI Show(Guild.SiegeReward reward, OkClickDelegate? ok, Transform? parent = null)
    {
        var popup = Open(TemplatePath, parent);
        MenuMetrics.LowerUnderTheTopBar(popup.Transform, Lowered);
        popup.mOkDelegate = ok;
        popup.UpdateInfo(reward);
        return popup;
    }

    public void UpdateInfo(Guild.SiegeReward reward)
    {
        siegeRewardInfo = reward;
        if (SiegeCalendar.Stage(reward.dayOfWeek, SiegeCalendar.FirstRound) is not { } stage)
            return;
        illust.Texture = AssetBundleManager.instance.LoadBackgroundImage(stage.illust_name + "_s");
        castleLabel.Text = stage.name;
        if (GameDB.instance.GetGuildSiegeGradeReward(reward.guildScore) is not { } grade)
            return;
        gradeIcon.SpriteName = GetGradeSpriteName(grade.grade);
        gradeIcon.Owner.SetActive(true);
        SoundManager.instance.Play("SCORE_GRADE.mp3");
        SiegeCalendar.ShowJoined(reward.joinCount, currentCountLabel, totalCountLable, joinGauge);
        guildScoreLabel.Text = CommonTools.CostString(reward.guildScore);
        StartRoutine(UpdateGauge(guildPointLabel, reward.guildPoint, reward.guildPoint / CountSteps));
        StartRoutine(UpdateGauge(goldLabel, reward.gold, reward.gold / CountSteps));
    }

    /// <summary>Counts a label up to a value a step a frame, then starts the scale effect.</summary>
    public IEnumerator UpdateGauge(Label label, int value, int step)
    {
        // A value below the step count has no step; it is shown at once.
        step = step == 0 ? Math.Max(1, Math.Abs(value)) : step;
        for (int count = 0; ; )
        {
            if (count == value)
            {
                StartRoutine(StartScaleEffect());
                yield break;
            }
            count = count < value ? Math.Min(count + step, value) : Math.Max(count - step, value);
            label.Text = CommonTools.CostString(count);
            yield return null;
        }
    }

    public IEnumerator StartScaleEffect()
    {
        foreach (var tween in (SceneObject[])[bg_0.Owner, bg_1.Owner])
            tween.Get<TweenScale>()?.Play(true);
        mainPanel.Get<TweenPosition>()?.Play(true);
        yield return null;
    }

    public void OnMainPanelPositionFinished()
    {
        if (siegeRewardInfo is not { } reward || recordPanel.ActiveSelf)
            return;
        recordPanel.SetActive(true);
        // As on the last-record popup, an empty list of members says so rather than showing a blank panel.
        noJoin.SetActive(reward.joinCount <= 0);
        myRankInfo.SetInfo(GuildSiegeLastRecordPopupUI.OwnLine(reward));
        recyclePanel.Init();
        recyclePanel.Show(reward.joinCount, OnShowItem);
    }

    public void OnGradeEffectFinished() { }

    public void OnShowItem(SceneObject row, int index) =>
        row.Get<GuildSiegeRankItem>()!.SetInfo(siegeRewardInfo?.memberList.ElementAtOrDefault(index));

    public static string GetGradeSpriteName(int grade) => SiegeGrades.GetGradeSpriteName(grade);

    public override void OnClose()
    {
        var ok = mOkDelegate;
        mOkDelegate = null;
        ok?.Invoke();
        base.OnClose();
    }
}
