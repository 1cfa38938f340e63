/*
 * Builds the rows of a category's ladder and runs the claim of its reward. Init records the
 * category, rebuilds the rows and then sets the button. The tier to be paid is not stored:
 * GetActiveQuestInfo looks it up in the player's records each time. A claim starts in GetReward,
 * may pass through OnSelectChoiceBoxItem when a choice is to be made, and is answered in
 * OnGetRewardNetworkResult, which runs Init again once the reward is accepted.
 */
namespace Carom.Game.Economy;

/// <summary>The ladder of a category: tiers for clearing so many of its quests, and one button for the lowest unpaid tier.</summary>
public sealed partial class EntireRegularQuestPanel : Behaviour
{
    /// <summary>
    /// Up to this many tiers the ladder stands still; only a longer one scrolls.
    /// </summary>
    private const int VisibleTiers = 3;
    private static readonly Color Low = Theme.RoundGaugeLow;
    private static readonly Color High = Theme.RoundGaugeHigh;

    public Label title = null!;
    public Grid QuestListView = null!;
    public string entireRegularQuestListItem = EntireRegularQuestListItem.TemplatePath;
    public SceneObject complete_mark = null!;
    public ImageButton reward_button = null!;
    public long mEventSrl;
    public QuestCategory m_questCategory = QuestCategory.All;

    [Transient]
    public List<EntireRegularQuestListItem> questList = [];

    /// <summary>
    /// Doubles as the list of categories that have a ladder: Init ignores one without an entry
    /// here.
    /// </summary>
    private static readonly Dictionary<QuestCategory, string> Titles = new()
    {
        [QuestCategory.DAILY_QUEST] = "ENTIRE_DAILY_QEUST_COMPLETE",
        [QuestCategory.WEEKLY_QUEST] = "ENTIRE_WEEKLY_QEUST_COMPLETE",
        [QuestCategory.MONTHLY_QUEST] = "ENTIRE_MONTHLY_QEUST_COMPLETE",
        [QuestCategory.ACHIEVEMENT_QUEST] = "ENTIRE_ACHIEVEMENT_QEUST_COMPLETE",
    };

    private ScrollView? Scroll => QuestListView.Transform.Parent!.Owner.Get<ScrollView>();

    public static bool IsValidQuestCategory(QuestCategory category) => Titles.ContainsKey(category);

    public void Init(QuestCategory questCategory, bool rewardBtnEffect)
    {
        if (!IsValidQuestCategory(questCategory))
            return;
        m_questCategory = questCategory;
        title.Text = Localization.Localize(Titles[questCategory]);
        BuildTiers();
        SetRewardButton(questCategory, rewardBtnEffect);
    }

    /// <summary>
    /// Does nothing before the first Init, as the category is still All, which has no title.
    /// </summary>
    public void Refresh() => Init(m_questCategory, rewardBtnEffect: true);

    /// <summary>The lowest tier of the category whose reward has not been taken; null when all have been.</summary>
    public GameDB.QuestInfo? GetActiveQuestInfo(QuestCategory category) =>
        GameDB
            .instance.GetQuestList(category, QuestType.QUEST_CLEAR_COUNT)
            .Find(tier => !UserDB.instance.HaveGivenUserQuestReward(mEventSrl, tier.quest_id));

    /// <summary>The fill of the row at <paramref name="idx"/> of <paramref name="count"/>, from the highest tier's down.</summary>
    public static Color GetSlideColor(int idx, int count) => Low + (High - Low) * ((float)idx / count);

    public void GetReward()
    {
        if (GetActiveQuestInfo(m_questCategory) is not { } tier)
        {
            CommonTools.Log("Entire quest not found.");
            return;
        }
        QuestHelper.GetReward(mEventSrl, tier.quest_id, OnGetRewardNetworkResult, OnSelectChoiceBoxItem);
    }

    /// <summary>
    /// The tier is looked up again, because the choice box hands back only the event, the category
    /// and the index.
    /// </summary>
    private void OnSelectChoiceBoxItem(long eventSrl, int categoryId, int selectedIndex)
    {
        if (GetActiveQuestInfo(m_questCategory) is { } tier)
            StartRoutine(
                NetworkManager.instance.RequestGetQuestRewardChoiceBox(
                    eventSrl,
                    tier.quest_id,
                    categoryId,
                    selectedIndex,
                    OnGetRewardNetworkResult
                )
            );
    }

    private void OnGetRewardNetworkResult(JsonObject result, string? error)
    {
        if (GetActiveQuestInfo(m_questCategory) is not { } tier)
            return;
        // Copies, since the check below takes them by ref and may change what is shown as
        // received.
        var (type, value, count) = ((GiftType)tier.reward_type, tier.reward_value, tier.reward_count);
        if (!QuestHelper.CheckErrorAndApplyPostAcquire(mEventSrl, tier, result, error, ref type, ref value, ref count))
            return;
        if (!QuestHelper.ShowsOwnResult((GiftType)tier.reward_type, tier.reward_value))
            QuestHelper.ShowRewardPopup(type, value, count, null);
        Init(m_questCategory, rewardBtnEffect: true);
    }

    private void BuildTiers()
    {
        foreach (var row in questList)
        {
            row.Owner.SetActive(false);
            row.Owner.Destroy();
        }
        questList.Clear();
        // The list is taken to run from the lowest goal to the highest: reversed here for display,
        // and searched from its start for the lowest unpaid tier.
        var tiers = GameDB.instance.GetQuestList(m_questCategory, QuestType.QUEST_CLEAR_COUNT);
        var n = tiers.Count;
        var highestFirst = Enumerable.Reverse(tiers).ToList();
        foreach (var (a, tier) in highestFirst.Index())
        {
            if (tier.hidden_type != 0)
                continue;
            // Goals of 10, 20 and 30 give, highest first, 20, 10 and 0 below them, so a count of
            // 15 half fills the row of 20.
            var below = a + 1 < n ? highestFirst[a + 1].condition_count : 0;
            var row = CommonTools.AddChild<EntireRegularQuestListItem>(
                QuestListView.Owner,
                entireRegularQuestListItem,
                true
            );
            // With four tiers the top row gets 4/4, the full High, and the bottom one 1/4 of the
            // way up from Low.
            row.SetItem(tier, below, GetSlideColor(n - a, n));
            questList.Add(row);
        }
        QuestListView.Reposition();
        var scroll = Scroll;
        if (scroll == null)
            return;
        scroll.Enabled = n > VisibleTiers;
        // The move below is relative, so it has to start from the reset position.
        scroll.ResetPosition();
        if (n <= VisibleTiers)
            return;
        // Only tiers below the first three rows matter. With five tiers the lowest two are
        // searched: if the first is unpaid the list moves two rows, if the second, one, which puts
        // that tier last in the window. When none is found the list stays at the top.
        var firstUnpaid = tiers
            .Take(n - VisibleTiers)
            .ToList()
            .FindIndex(tier => !UserDB.instance.HaveGivenUserQuestReward(mEventSrl, tier.quest_id));
        if (firstUnpaid >= 0)
            scroll.MoveRelative(new(0, (n - VisibleTiers - firstUnpaid) * QuestListView.CellHeight, 0));
        scroll.RestrictWithinBounds(instant: true);
    }

    /// <summary>
    /// Leaves the button in one of three states: hidden while the tier is short of its goal, shown
    /// and enabled once it is reached, or shown but disabled under the complete mark when nothing
    /// is left to take.
    /// </summary>
    private void SetRewardButton(QuestCategory category, bool rewardBtnEffect)
    {
        var button = reward_button.Owner;
        button.Transform.LocalScale = Vector3.One;
        // Puts scale and alphas back to their resting values before the state is chosen; widgets
        // with "Light" in their name rest unseen.
        foreach (var widget in button.GetAllInChildren<Widget>())
            widget.Alpha = widget.Owner.Name.Contains("Light", StringComparison.Ordinal) ? 0 : 1;
        complete_mark.SetActive(false);
        if (GetActiveQuestInfo(category) is { } tier)
        {
            var reached = UserDB.instance.GetUserQuestCompleteCount(mEventSrl, tier.quest_id) >= tier.condition_count;
            SetActiveRewardBtn(reached, noSound: false);
            reward_button.IsEnabled = reached;
            if (reached)
                button.Get<Tween>().OrNull()?.Enabled = rewardBtnEffect;
            return;
        }
        SetActiveRewardBtn(true, noSound: true);
        reward_button.IsEnabled = false;
        complete_mark.SetActive(true);
    }

    /// <summary>
    /// The sound plays only when the button goes from hidden to shown, so a refresh with it already
    /// on screen stays silent.
    /// </summary>
    private void SetActiveRewardBtn(bool bActive, bool noSound)
    {
        var wasActive = reward_button.Owner.ActiveSelf;
        reward_button.Owner.SetActive(bActive);
        if (bActive && !wasActive && !noSound)
            SoundManager.instance.Play(AssetBundleManager.instance.LoadBGM("QUEST_REWARD"));
    }
}
