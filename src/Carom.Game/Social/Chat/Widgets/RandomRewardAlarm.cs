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

    /// <summary>Read once: switched off by the settings, the banner stays hidden for the scene's life.</summary>
    protected override bool IsSwitchedOn =>
        switchedOn ??= GameDB.instance.GetBalanceSettingValue("chatting_enable_reward") != 0;

    private bool? switchedOn;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new RandomRewardAlarm();
        // Over the top bar's counters, the pill's see-through ground let them show through the words: a solid pill
        // of the same colour under it hides them, and it is as tall as the counters, whose words would otherwise
        // peep out under it. It spans the counters from the AP icon to the stones' rim and keeps to the view's left
        // edge as they do, so that its ends meet them cleanly whatever the view's width.
        var banner = view.Banner(FindWidth - PillRoom)
            .Behind(Image("Plate", "frame_pill_solid"))
            .MinSize(0, CountersHeight)
            .At(FindWidth / 2, 0);
        return Group("RandomRewardAlarm", SideAnchor.AtLeft("Strip", FindStart, banner)).Build();
    }

    /// <summary>
    /// The counters' strip and a little more at each end, so that the banner passes between the top bar's title and
    /// its round buttons, and right of a heading's plate at a screen's top left (the Advent list's).
    /// </summary>
    private const float FindStart = TopInfoAnchor.CountersStart - EndRoom;

    private const float FindWidth = TopInfoAnchor.CountersEnd - TopInfoAnchor.CountersStart + 2 * EndRoom;
    private const float EndRoom = 4;

    /// <summary>What the pill takes beside its words: its padding, the chat icon and the gap after it.</summary>
    private const float PillRoom = 12 + Theme.SmallIcon + PillGap + 16;

    /// <summary>Nearly the bar's height: the AP counter's time under its gauge reached out under a 54-unit banner.</summary>
    private const float CountersHeight = 60;
}
