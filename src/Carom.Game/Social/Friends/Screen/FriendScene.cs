namespace Carom.Game.Social;

/// <summary>The scene "Friend": the navigation bar, and the friends screen made from its template in the scene form.</summary>
public sealed class FriendScene : Behaviour
{
    /// <summary>The interface camera, under which the screen is made.</summary>
    public SceneObject uiCamera = null!;

    /// <summary>The banner of other players' great finds, which passes over the screen.</summary>
    public SceneObject rewardAlarm = null!;

    [Transient]
    public FriendUI? friendUI;

    protected override void OnWake()
    {
        friendUI = CommonTools.AddChild<FriendUI>(uiCamera, FriendUI.TemplatePath, true);
        // The screen is made after the banner, and would be painted over it: it goes in before the banner instead.
        friendUI.Transform.SiblingIndex = rewardAlarm.Transform.SiblingIndex;
        friendUI.Init(true);
    }

    [SceneLayout(SceneNames.Friend)]
    private static SceneObject[] Layout()
    {
        var scene = new FriendScene();
        var root = MenuRoot(
                out scene.uiCamera,
                NavigationMenuManager.Layout([]),
                Embed("RandomRewardAlarm", RandomRewardAlarm.TemplatePath)
                    .At(0, Vocabulary.RewardAlarmHeight)
                    .Front(Vocabulary.RewardAlarmFront)
                    .With<GivesWayToBanners>()
                    .Out(out scene.rewardAlarm)
            )
            .With(scene)
            .Build();
        return [root];
    }
}
