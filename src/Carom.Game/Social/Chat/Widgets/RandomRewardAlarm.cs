namespace Carom.Game.Social;

/// <summary>The banner of great finds only: chat lines never show on it, and a tap opens the hero or weapon found.</summary>
public sealed partial class RandomRewardAlarm : ChatRewardEffect
{
    public new const string TemplatePath = "Prefabs/UI/Chat/RandomRewardAlarm";
    private const float HeroDetailDepth = -200;

    private SceneObject? parentUI;

    public override void AddChatSystem(string msg, Pivot pivot) { }

    public override void OnClickRewardEffect()
    {
        switch (nowType)
        {
            case CharacterReward when CharacterInfoUI.Show(nowID, 0, 1, false).OrNull() is { } popup:
                popup.localPositionZ = HeroDetailDepth;
                break;
            case WeaponReward:
                parentUI = parentUI.OrNull() ?? CommonTools.PopupParent(null);
                WeaponDetailInfoPanel.Show(nowID, 0, null, parentUI.OrNull()?.Transform);
                break;
        }
    }

    protected override void OnWake()
    {
        if (GameDB.instance.GetBalanceSettingValue("chatting_enable_reward") == 0)
            Owner.SetActive(false);
    }

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new RandomRewardAlarm();
        return Group("RandomRewardAlarm", view.Banner()).With(view).Build();
    }
}
