/*
 * Drives the referral panel that Layout builds. Init chooses between the running and the ended
 * view, and UpdateEvent fills the texts, the reward steps and the gauge from a server reply.
 * Naming a referrer runs from OnPressRecommendBtn, which opens the popup, through
 * OnRecommendConfirmBtn, which sends the name, to OnRecommendUserResult and OnConfirmDone, which
 * report success and disable the name buttons. recommendName carries the name from the request to
 * the message about its result.
 */
namespace Carom.Game.Economy;

/// <summary>
/// The referral panel of the friends screen: the player names, once, who brought him to the game, and follows on a
/// gauge with reward steps how many players have named him; an invitation popup and a help text go with it.
/// </summary>
public sealed partial class RecommendEvent : Behaviour
{
    /// <summary>The invitations the player is asked to make.</summary>
    public int maxInvite = 50;

    /// <summary>The right-most place of the last step before the steps are spread evenly instead.</summary>
    public float MAX_RECOMMEND_REWARD_POSX = 300;

    /// <summary>
    /// The share of the gauge between two evenly spread steps: five steps stand at 0.2, 0.4, 0.6,
    /// 0.8 and 1.
    /// </summary>
    private const float EvenStep = 0.2f;
    /// <summary>
    /// From this many days on, the event is shown as a lasting one without a countdown: 364 still
    /// shows the days, 365 does not.
    /// </summary>
    private const int Lasting = 365;

    public SceneObject uiEventOn = null!;
    public SceneObject uiEventOff = null!;
    public Label remainDate = null!;
    public RecommendSlide recommendSlide = null!;
    public RecommendRewardInfo[] rewardInfo = [];
    public ImageButton recommendBtn1 = null!;
    public ImageButton recommendBtn2 = null!;
    public SceneObject inviteBtn = null!;
    public Label recommendedDesc = null!;
    public Label progressLabel = null!;
    public Label myName = null!;
    public Label invitePopupDesc = null!;
    public SceneObject invitePopup = null!;
    public SceneObject recommendPopup = null!;
    public TextInput username = null!;
    public string recommendName = "";

    private static GameDB Tables => GameDB.instance;

    public void Init(bool eventOn)
    {
        uiEventOn.SetActive(eventOn);
        uiEventOff.SetActive(!eventOn);
        inviteBtn.SetActive(Tables.GetBalanceSettingValue("sns_invite") == 1);
    }

    /// <summary>The number of steps that the event has, up to the widgets there are, and the last one's target.</summary>
    public (int Steps, int MaxTarget) InitEventInfo(JsonObject eventInfo)
    {
        // Steps are numbered from 1 and must be unbroken: the first target that is missing or -1
        // ends the list. Targets of 5, 10, -1 and 20 give two steps and a highest target of 10; no
        // target at all gives (0, 0).
        var (steps, most) = (0, 0);
        for (var n = 1; n <= rewardInfo.Length; n++)
        {
            var key = $"RECOMMEND_TARGET_COUNT_{n}";
            if (!eventInfo.Has(key) || eventInfo.Int(key) == -1)
                break;
            (steps, most) = (n, eventInfo.Int(key));
        }
        return (steps, most);
    }

    /// <summary>
    /// Three counts come in the reply and must not be mixed up: RECOMMEND_COUNT decides whether the
    /// player may still name someone, EVENTCOUNT moves the gauge and earns the steps, and
    /// RECOMMENDED_COUNT appears in the progress label.
    /// </summary>
    public void UpdateEvent(JsonObject reply)
    {
        var named = reply.Int("RECOMMEND_COUNT");
        var days = reply.Int("REMAINDATE");
        var count = reply.Int("EVENTCOUNT");
        // A reply without event details gives an empty object, so InitEventInfo finds no steps and
        // PlaceSteps hides every marker.
        var info = reply.GetValueOrDefault("EVENTINFO") as JsonObject ?? [];
        var referred = reply.Int("RECOMMENDED_COUNT", 0);
        var (steps, most) = InitEventInfo(info);

        remainDate.Text =
            days < Lasting
                ? Localization.LocalizeFormat("RECOMMEND_EVENT_MSG03", days)
                : Localization.Localize("PASSIVE_EVENT");
        PlaceSteps(info, steps, most, count);
        // The count is capped at the last target, so 12 referrals against a target of 10 are
        // passed as 10. Only the steps in use are handed over, not the hidden markers.
        recommendSlide.Init(Math.Min(count, most), most, rewardInfo[..steps]);
        SetActiveRecommendBtn(named == 0);
        myName.Text = UserDB.instance.nick;
        recommendedDesc.Text = Localization.Localize("FRIEND_RECOMMEND_DESC");
        progressLabel.Text = $"{referred}/{maxInvite}";
        invitePopupDesc.Text = Localization.LocalizeFormat("FRIENDSCENE_INVITE_POPUP_DESC_2", maxInvite);
    }

    private void PlaceSteps(JsonObject info, int steps, int most, int count)
    {
        // Goes from left to right, because each marker after the first is given the one before it,
        // which must already be updated for this reply.
        for (var i = 0; i < rewardInfo.Length; i++)
        {
            var marker = rewardInfo[i];
            if (i >= steps)
            {
                marker.HideRewardInfo();
                continue;
            }
            var n = i + 1;
            var target = info.Int($"RECOMMEND_TARGET_COUNT_{n}");
            var (type, value) = (info.Int($"TARGET_REWARD_TYPE_{n}"), info.Int($"TARGET_REWARD_VALUE_{n}"));
            if (i == 0)
                marker.UpdateRewardInfo(target, most, type, value, count >= target);
            else
                marker.UpdateRewardInfo(target, most, type, value, count >= target, rewardInfo[i - 1]);
        }
        // The check on zero steps comes first because the index would otherwise be -1. The
        // position can be judged only after the loop above has updated the markers.
        if (steps == 0 || rewardInfo[steps - 1].Transform.LocalPosition.X <= MAX_RECOMMEND_REWARD_POSX)
            return;
        CommonTools.Log($"RecommendEvent last step at {rewardInfo[steps - 1].Transform.LocalPosition.X}");
        // Replaces the places of all steps, not just the last, by equal distances: three steps go
        // to 0.2, 0.4 and 0.6.
        for (var i = 0; i < steps; i++)
            rewardInfo[i].FixRewardInfoPos(EvenStep * (i + 1));
    }

    public void SetActiveRecommendBtn(bool active)
    {
        recommendBtn1.IsEnabled = active;
        recommendBtn2.IsEnabled = active;
    }

    public void OnPressInviteBtn() => invitePopup.SetActive(true);

    public void OnCloseInvitePopup() => invitePopup.SetActive(false);

    /// <summary>
    /// The popup is reused, so each opening resets the reward slot and clears the name typed
    /// before.
    /// </summary>
    public void OnPressRecommendBtn()
    {
        var (type, value) = RecommendUser.NewcomerReward();
        recommendPopup.SetActive(true);
        if (recommendPopup.Transform.Find("EnterRewardSlot_Panel")?.GetInChildren<EnterRewardSlot>() is { } slot)
        {
            slot.Reset();
            slot.UpdateRewardSlot(type, value, 1);
        }
        if (recommendPopup.Transform.Find("LabelDesc")?.Get<Label>() is { } description)
            description.Text = RecommendUser.RewardDescription(type, value);
        username.text = "";
        username.maxChars = RecommendUser.NameLength;
    }

    public void OnRecommendConfirmBtn()
    {
        // Kept in a field because the reply arrives later, when the result message needs the name
        // and the input may have changed.
        recommendName = username.text;
        if (recommendName.Length == 0)
            CommonTools.MessageBox(Localization.Localize("RECOMMEND_FRIEND_WRONGNAME"));
        else
            StartRoutine(NetworkManager.instance.RequestRecommendUser(recommendName, OnRecommendUserResult));
        // Closes for an empty name as well as for a sent one, without waiting for the reply.
        recommendPopup.SetActive(false);
    }

    public void OnRecommendCancelBtn() => recommendPopup.SetActive(false);

    /// <summary>
    /// An error only closes the popup and is logged: the name buttons keep their state, so the
    /// player can try again. Success shows the result and marks a new gift on UserDB.
    /// </summary>
    public void OnRecommendUserResult(JsonObject? reply, string? error)
    {
        if (!string.IsNullOrEmpty(error))
        {
            recommendPopup.SetActive(false);
            CommonTools.Log("OnRecommendUserResult >> " + error);
            return;
        }
        FirebaseAnalytics.SendEvent("Player", "Recommend User", 1);
        CommonTools.MessageBox(Localization.LocalizeFormat("RECOMMEND_FRIEND_RESULT", recommendName), OnConfirmDone);
        UserDB.instance.newGift = true;
    }

    /// <summary>
    /// Runs when the result message is closed, whatever the state, and disables naming at once
    /// without a new reply from the server.
    /// </summary>
    public void OnConfirmDone(UIPopupState state)
    {
        recommendPopup.SetActive(false);
        SetActiveRecommendBtn(false);
    }

    /// <summary>
    /// The reward in the help text comes from the balance settings, not from the event's reply, so
    /// it can be shown before UpdateEvent has run.
    /// </summary>
    public void OnClickHelpBtn()
    {
        var reward = RewardHelp.GetRewardText(
            (GiftType)Tables.GetBalanceSettingValue("recommend_user_event_target_reward_type"),
            Tables.GetBalanceSettingValue("recommend_user_event_target_reward_value")
        );
        CommonTools.MessageBox(Localization.LocalizeFormat("FRIEND_RECOMMEND_HELP", reward, maxInvite));
    }
}
