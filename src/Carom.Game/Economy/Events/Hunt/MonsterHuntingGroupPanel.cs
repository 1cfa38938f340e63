namespace Carom.Game.Economy;

/// <summary>One hunting group: its monsters, the player's count against the goal, its two rewards and their button.</summary>
public sealed partial class MonsterHuntingGroupPanel : Behaviour
{
    public const int MonsterSlots = 3;
    public const int RewardSlots = 2;

    public Picture[] monsterIcons = new Picture[MonsterSlots];
    public SceneObject[] rewardRoots = new SceneObject[RewardSlots];
    public Label countLabel = null!;
    public Slider progress = null!;
    public SceneObject rewardButton = null!;
    public SceneObject completeMark = null!;

    [Transient]
    private EventRewardMgr.MonsterHuntingEventInfo.MonsterGroupInfo? group;

    [Transient]
    private EventScene.MonsterHuntingUserInfo? userInfo;

    [Transient]
    private EventScene? scene;

    public void SetInfo(
        EventRewardMgr.MonsterHuntingEventInfo.MonsterGroupInfo groupInfo,
        EventScene.MonsterHuntingUserInfo record,
        EventScene? owner = null
    )
    {
        (group, userInfo, scene) = (groupInfo, record, owner);
        for (var i = 0; i < MonsterSlots; i++)
        {
            var hero = GameDB.instance.GetCharacterInfo(groupInfo.monsterIds[i]);
            // The slot of a group with fewer monsters is left out, frame and all.
            monsterIcons[i].Transform.Parent!.Owner.SetActive(hero is not null);
            if (hero is not null)
                monsterIcons[i].Texture = AssetBundleManager.instance.LoadCharacterIconAsset(hero.illust);
        }
        for (var i = 0; i < RewardSlots; i++)
        {
            CommonTools.DestroyChildObj(rewardRoots[i].Transform);
            EventBannerKit.AddRewardSlot(
                rewardRoots[i],
                groupInfo.rewardType[i],
                groupInfo.rewardValue[i],
                groupInfo.rewardCount[i],
                copyTransform: false
            );
        }
        countLabel.Text = $"{Math.Min(record.eventCount, groupInfo.huntingCount)} / {groupInfo.huntingCount}";
        progress.SetSilently(
            groupInfo.huntingCount > 0 ? Math.Min(1f, record.eventCount / (float)groupInfo.huntingCount) : 0
        );
        var taken = record.reward != 0;
        var ready = record.eventCount >= groupInfo.huntingCount && !taken;
        rewardButton.SetActive(!taken);
        rewardButton.GetInChildren<ImageButton>().OrNull()?.IsEnabled = ready;
        rewardButton.GetInChildren<BoxCollider>().OrNull()?.Enabled = ready;
        completeMark.SetActive(taken);
    }

    public void OnReward()
    {
        if (userInfo is null)
            return;
        StartRoutine(NetworkManager.instance.RequestMonsterHuntingEventReward(userInfo.groupIdx, OnRewardResult));
    }

    public void OnRewardResult(JsonObject? reply, string? error)
    {
        if (!string.IsNullOrEmpty(error) || reply is null)
            return;
        UserDB.instance.newGift = reply.Int("NEW_GIFT_BOX", 0) != 0;
        SoundManager.instance.Play("GET_GIFT");
        CommonTools.MessageBox(Localization.Localize("REWARD_TO_GIFT_MSG"));
        EventRewardMgr.LoadMonsterHuntingEvent(reply);
        scene.OrNull()?.OnMonsterHuntingEventUserInfoResult(reply, error);
    }
}
