namespace Carom.Game.Economy;

/// <summary>
/// Shown once to a new account, between its creation and the intro: the nickname of the player who brought it to the
/// game, for a reward that the screen shows. Whatever the answer, the intro follows.
/// </summary>
public sealed partial class RecommendUser : Behaviour
{
    /// <summary>As long as a nickname may be; the name entry of the friends screen takes the same.</summary>
    public const int NameLength = 12;

    public Picture bg = null!;
    public TextInput username = null!;
    public Label rewardDesc = null!;
    public EnterRewardSlot rewardslot = null!;
    public string recommendname = "";

    /// <summary>The newcomer's reward for naming a referrer, from the balance settings.</summary>
    public static (GiftType Type, int Value) NewcomerReward() =>
        (
            (GiftType)GameDB.instance.GetBalanceSettingValue("recommend_user_event_reward_type"),
            GameDB.instance.GetBalanceSettingValue("recommend_user_event_reward_value")
        );

    public static string RewardDescription(GiftType type, int value) =>
        Localization.LocalizeFormat("RECOMMEND_FRIEND_DESC", RewardHelp.GetRewardText(type, value));

    public void OnConfirmBtn()
    {
        recommendname = username.text;
        if (recommendname.Length == 0)
            CommonTools.MessageBox(Localization.Localize("RECOMMEND_FRIEND_WRONGNAME"));
        else
            StartRoutine(NetworkManager.instance.RequestRecommendUser(recommendname, OnRecommendUserResult));
    }

    /// <summary>A refusal has been told by the request layer; the player may correct the name or go on without.</summary>
    public void OnRecommendUserResult(JsonObject? reply, string? error)
    {
        if (!string.IsNullOrEmpty(error))
            return;
        UserDB.instance.newGift = true;
        CommonTools.MessageBox(Localization.LocalizeFormat("RECOMMEND_FRIEND_RESULT", recommendname), OnConfirmDone);
    }

    public void OnConfirmDone(UIPopupState state) => LoginManager.instance.LoadLevelIntro();

    public void OnCancelBtn() => LoginManager.instance.LoadLevelIntro();

    protected override void OnStarted()
    {
        SceneMgr.OnStartFunctionCalled();
        bg.Texture = AssetBundleManager.instance.LoadBackgroundImage("mainmenu_0");
        var (type, value) = NewcomerReward();
        rewardDesc.Text = RewardDescription(type, value);
        rewardslot.Reset();
        rewardslot.UpdateRewardSlot(type, value, 1);
    }
}
