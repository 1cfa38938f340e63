/*
 * Fills the player's panel and switches the lobby buttons that depend on progress. SetUserInfo
 * writes the level, name, team grade and VIP values once, then starts a routine that polls the
 * boost, fever and guild lamps each second. DisplayLeftUI separately places the story guide and
 * shows the guild button. Widgets are mostly found by their path under InfoPanel, so those paths
 * must match the names given in the layout.
 */
namespace Carom.Game.Menu;

// The player at a glance, and the buttons that depend on how far he has come.
public sealed partial class MainMenu
{
    private const string SeenMyInfoKey = "CheckMyDetailInfo";

    /// <summary>
    /// Where the story guide stands, from the player's panel: over the sky, right of the owl's bubble at its widest,
    /// and 32 units higher than a guide usually hangs, so that its foot stays above the announcements' band.
    /// </summary>
    private static readonly Vector3 QuestPanelPlace = new(559, -93, 0);

    /// <summary>Where the quest fold-out hangs from, from the story guide's middle: under the guide folded to its title.</summary>
    private const float QuestPanelTop = 36;

    /// <summary>
    /// An effect setup with a blank name is logged as an error, while a missing setup, holder or
    /// prefab just leaves the menu without an effect.
    /// </summary>
    public static void SetMainEffect()
    {
        if (User.GetGameSetup("maineffect") is not { } effect)
            return;
        if (string.IsNullOrEmpty(effect.value1))
            CommonTools.LogError("effect camera data is Null!");
        else if (
            SceneObject.Find("EffectCamera") is { } holder
            && Resources.Load<SceneObject>("Prefabs/EffectsFx/" + effect.value1) is { } template
        )
            CommonTools.AddChild(holder, template);
    }

    public void SetUserInfo()
    {
        UpdateGeneralInfo();
        UpdateVip();
        // The mark is switched on even without grade info; only its content depends on that.
        var gradeMark = Info<Transform>("TeamGrade/PvPGrade");
        gradeMark.Owner.SetActive(true);
        if (User.pvpGradeInfo is { } grade)
            PVPGradeMark.ShowSmall(gradeMark.Find("Grade")!.Owner, grade, false, User.pvpWarUserInfo.rank);
        // Stopping the routine first keeps repeated calls from running several polling loops side
        // by side.
        StopRoutine(nameof(UpdateBoostItem));
        StartRoutine(nameof(UpdateBoostItem));
    }

    public void UpdateGeneralInfo()
    {
        // At the level cap the bar is simply full. Below it the percentage becomes a fraction, so
        // 45 gives 0.45.
        Info<Slider>("Lv/ExpBar").sliderValue =
            User.level >= Tables.MaxUserLevel ? 1 : Tables.GetExpPercent(User.exp) / 100f;
        Info<Label>("Lv/LabelLv").Text = $"{User.level}";
        var nickname = Info<Label>("UserNameLabel");
        nickname.Text = User.nick;
        CommonTools.CenterYPosForShrinkToFitLabel(nickname, userNameLabelYPos);
        UpdateTeamGrade();
    }

    /// <summary>
    /// Grade and figure come from one power reading, so the two labels agree.
    /// </summary>
    public void UpdateTeamGrade()
    {
        var power = CharacterHelper.GetMyTeamAndSkillPower();
        teamGradeLabel.Text = CharacterHelper.GetTeamGrade(power);
        teamPowerLabel.Text = CharacterHelper.GetTeamAndSkillPowerString(power);
    }

    public void UpdateVip()
    {
        vip.SetActive(Tables.vipEnabled);
        Info<Label>("VIP/VipLevelLabel").Text = $"{User.vipLevelInfo?.vip_level ?? 0}";
    }

    /// <summary>
    /// The count isn't used; a change only prompts a refresh of the VIP chip.
    /// </summary>
    public void OnTrackPopupCount(int count)
    {
        if (this != null)
            UpdateVip();
    }

    public void DisplayLeftUI()
    {
        DisplayQuestInfoMenu();
        DisplayGuildMenu();
    }

    /// <summary>
    /// Returns early while the story stage that unlocks missions is uncompleted, leaving the panel
    /// as it was.
    /// </summary>
    public void DisplayQuestInfoMenu()
    {
        if (
            myInfoPanel.Transform.Find("QuestInfoPanel") is not { } panel
            || IsStageAhead(Tables.GetUnlockInfoByContentsCode("MissionCategoryStory"))
        )
            return;
        panel.LocalPosition = QuestPanelPlace;
        // The previous box goes before a new one is requested, so repeated calls don't pile up
        // boxes. When Show yields none, the panel is hidden.
        AchievementMsgBox.instance.OrNull()?.Owner.Destroy();
        var box = AchievementMsgBox.Show();
        panel.Owner.SetActive(box != null);
        if (box == null)
            return;
        box.Transform.SetParent(panel, keepWorldPlace: false);
        box.Transform.LocalPosition = Vector3.Zero;
        QuestManager.OnShowAchievementMsgBox(box);
    }

    public void DisplayGuildMenu()
    {
        if (User.isGuildOff)
            return;
        guild.SetActive(true);
        ArrangeSocialButtons();
        // The mark needs both guild membership and a siege play count of zero. The guild info is
        // read first, so it must exist even for a player without a guild.
        guild
            .Transform.Find("SiegeMark")
            ?.Owner.SetActive(User.userGuildInfo.siegePlayCount == 0 && User.IsJoinGuild());
    }

    public void DisplayBottomLeftMenuButton()
    {
        rankingBtn.OrNull()?.SetActive(false);
        friendBtn.SetActive(true);
        ArrangeSocialButtons();
    }

    public void OnClickMyInfo()
    {
        DevicePrefs.SetInt(SeenMyInfoKey, 1);
        DisableMoveMyInfoBtn();
        CommonTools.RequestFriendUnitInfo(User.gsn);
    }

    public void DisableMoveMyInfoBtn() => Info<TweenPosition>("MyinfoBtn/UIFX_Arrow/Arrow").Enabled = false;

    /// <summary>
    /// A missing unlock row or a stage id of 0 means no condition, so the content counts as open.
    /// </summary>
    private static bool IsStageAhead(GameDB.UnlockMenuInfo? unlock) =>
        unlock is { pve_base_id: > 0 } && User.GetPvECompletionInfo(unlock.pve_base_id) is null;

    /// <summary>
    /// The path must exist and carry the component, as neither lookup is checked for null.
    /// </summary>
    private T Info<T>(string path)
        where T : Component => myInfoPanel.Transform.Find("InfoPanel/" + path)!.Get<T>()!;

    private SceneObject Indicator(string name) => Info<Transform>($"TeamGrade/BoostPanel/{name}/On").Owner;

    /// <summary>
    /// The guild button may still be hidden here, so the search for its grid includes inactive
    /// objects.
    /// </summary>
    private void ArrangeSocialButtons() => guild.GetInParents<Grid>(includeInactive: true)?.RepositionNow = true;

    private IEnumerator UpdateBoostItem()
    {
        // Boosts can run out while the menu is open, hence the polling; the loop ends only when
        // the routine is stopped.
        while (true)
        {
            ShowBoost(Indicator("Boost_exp"), BoostItemType.CharacterExp);
            ShowBoost(Indicator("Boost_gold"), BoostItemType.GoldBonus);
            Indicator("Fever").SetActive(HasCampaignFever);
            Indicator("Guild_buff").SetActive(User.IsJoinGuild());
            yield return WaitFor.Seconds(1);
        }
    }

    /// <summary>A boost blinks through its last hour.</summary>
    private static void ShowBoost(SceneObject indicator, BoostItemType type)
    {
        var boost = User.GetCurrentValidBoostItem(type);
        indicator.SetActive(boost is not null);
        var blink = indicator.GetOrAdd<TweenAlpha>();
        // No boost compares as false, so the blink stops. Alpha then returns to 1, since a blink
        // halted midway would leave the icon faint.
        blink.Enabled = boost?.IsRemainTime(hour: 1) == true;
        if (!blink.Enabled)
            blink.Alpha = 1;
    }
}
