using Carom.Server.Players;

namespace Carom.Journeys;

/// <summary>
/// Opens, with a signed-in player's real data, the popups that no road of the game leads to yet, so that each one has
/// a picture and is checked as a player would see it.
/// </summary>
public sealed class UnreachedScreenJourneys
{
    private const int Marlo = 1070;
    private const int Fennick = 1230;
    private const int Cinder = 1212;
    private const int Vesper = 1253;
    private const int FullRoster = Roster.FirstCapacity;

    /// <summary>Room between the guide's quest words and its reward tile.</summary>
    private const float LeastTileGap = 6;

    /// <summary>The balloon's gold rim reaches 6.5 units in from its edge.</summary>
    private const float RimDepth = 6.5f;

    // Above every hero's cap, at which the server stops, so that the team shows its top-level marks.
    private const int TopLevel = 99;

    // Opens all six places of the team.
    private const int AccountLevel = 30;

    // A hero gains a richer aura with every tenth strength grade.
    private const int GradesPerAura = 10;

    private static readonly int[] Team = [2595, 1014, 1253, 1312, 2584, 5010];

    private static UserDB.UserOwnedCharacter Hero => UserDB.instance.GetAllUserOwnedCharacters()[0];

    private static GameDB.SkillInfo Passive(int slot) => GameDB.instance.GetSkillInfo(Hero.passive_skill_id[slot]);

    /// <summary>The starter's coupon of the local server.</summary>
    private const string WelcomeCoupon = "CAROM-WELCOME";

    /// <summary>What each popup is opened with, and how long its entrance takes.</summary>
    private static readonly (string Name, Func<Journey, SceneObject> Open, float Seconds)[] Popups =
    [
        ("CharacterSkillInfoPopupUI", _ => CharacterSkillInfoPopupUI.ShowLevelUpSkill(Passive(0), 1, 2).Owner, 2.5f),
        (
            "GetSkillPanel_Change",
            _ =>
                SkillChangeResultUI
                    .ShowChangeEffect(CommonTools.PopupParent()!, Passive(0).id, 1, Passive(1).id, 2, false, null)
                    .Owner,
            1
        ),
        (
            "GetSkillPanel_Change-special",
            _ =>
                SkillChangeResultUI
                    .ShowChangeEffect(CommonTools.PopupParent()!, Passive(0).id, 1, Passive(1).id, 2, true, null)
                    .Owner,
            1
        ),
        ("UnitArrangeSmallUI", _ => UnitArrangeSmallUI.Show(null, null)!.Owner, 1),
        ("ActivityIndicator", _ => OpenActivityIndicator(), 0.5f),
        ("SpeechBubbleReward", _ => OpenQuestBubble(), 0.5f),
        ("CouponResult", OpenCouponResult, 0.5f),
        ("DungeonRoomPasswordPopup", _ => OpenRoomPassword(), 0.5f),
    ];

    [Fact]
    public void EachUnreachedPopupOpensWithRealDataAndShowsNoRawText() =>
        Journey.Run(game =>
        {
            game.LogIn(account =>
            {
                account.SetLevel(AccountLevel);
                account.Player.Teams.Arrange(
                    0,
                    [.. Team.Select((id, place) => account.GiveHero(id, TopLevel, (place + 1) * GradesPerAura))]
                );
                account.FillRoster(FullRoster, Marlo, Fennick, Cinder, Vesper);
            });
            game.WaitForLobby();
            game.Wait(1);
            game.Screenshot("lobby-strength-auras");
            foreach (var (name, open, seconds) in Popups)
            {
                var popup = open(game);
                game.Wait(seconds);
                Assert.True(popup.ActiveInHierarchy, name);
                game.Screenshot($"sweep-{name}");
                if (popup.GetInChildren<SkillChangeResultUI>() is { } change)
                {
                    if (RetryButton(change).Owner.ActiveSelf)
                        Assert.InRange(Inspection.ContentOffMiddle(RetryButton(change)), -2, 2);
                    else
                        ButtonsCloseUp(change);
                    Assert.Empty(Inspection.SkillLevelsOverIcons(change.Owner));
                }
                if (name == "SpeechBubbleReward")
                    RewardTileStandsClear(popup);
                popup.Destroy();
                game.Step(2);
            }
        });

    /// <summary>
    /// Without the retry, the keep and close buttons stand either side of the panel's middle with no hole where the
    /// retry stood.
    /// </summary>
    private static void ButtonsCloseUp(SkillChangeResultUI panel)
    {
        var confirm = panel.Owner.GetAllInChildren<ImageButton>().Single(button => button.Owner.Name == "BtnConfirm");
        var frame = WidgetBounds.Relative(panel.Transform, confirm.Transform.Parent!.Parent!);
        var shown = panel
            .Owner.GetAllInChildren<ImageButton>()
            .Where(button => button.Owner.ActiveInHierarchy)
            .Select(button => (button.Owner.Name, Box: WidgetBounds.Relative(panel.Transform, button.Transform)))
            .OrderBy(button => button.Box.Min.X)
            .ToArray();
        Assert.Equal(["BtnDoNotChange", "BtnConfirm", "BtnClose"], shown.Select(button => button.Name));
        Assert.InRange((shown[0].Box.Min.X + shown[^1].Box.Max.X) / 2 - frame.Center.X, -2, 2);
        for (var i = 1; i < shown.Length; i++)
            Assert.InRange(shown[i].Box.Min.X - shown[i - 1].Box.Max.X, 0, 12);
    }

    private static ImageButton RetryButton(SkillChangeResultUI panel) =>
        panel.rechangeCost!.Transform.Parent!.Owner.Get<ImageButton>()!;

    private static SceneObject OpenActivityIndicator()
    {
        CommonTools.StartActivityIndicator();
        return Shown("ActivityIndicator(Clone)");
    }

    // The guide speaks of quests, which are not built yet.
    private static SceneObject OpenQuestBubble()
    {
        var quest = GameDB.instance.GetQuestList().First(quest => quest.reward_type > 0);
        SceneObject
            .FindFirst<MainMenuBubble>()!
            .bubble_Guide.ShowBubbleWithEnterReward(
                $"{quest.quest_name}\n(0/{quest.condition_count})",
                false,
                quest.reward_type,
                quest.reward_value,
                quest.reward_count
            );
        return Shown("SpeechBubbleReward(Clone)");
    }

    /// <summary>
    /// The quest line's reward tile keeps a gap from the line's last word and from the balloon's rim: it once stood
    /// 1.6 units after "On the Road" and 4 units inside the balloon's top and foot, over the rim.
    /// </summary>
    private static void RewardTileStandsClear(SceneObject holder)
    {
        var bubble = SceneObject.FindFirst<MainMenuBubble>()!.bubble_Guide;
        var space = holder.Transform.Parent!;
        var words = WidgetBounds.Relative(space, bubble.bubbleText.Transform);
        var box = WidgetBounds.Relative(space, bubble.bubbleBG.Transform);
        var tile = WidgetBounds.Relative(space, holder.Transform);
        Assert.True(
            tile.Min.X - words.Max.X >= LeastTileGap,
            $"the tile stands {tile.Min.X - words.Max.X:F1} after the words"
        );
        var inside = MathF.Min(MathF.Min(box.Max.Y - tile.Max.Y, tile.Min.Y - box.Min.Y), box.Max.X - tile.Max.X);
        Assert.True(inside > RimDepth, $"the tile stands {inside:F1} inside the balloon's edge");
    }

    // No screen opens this panel: a redeemed coupon's rewards show in a message box. Shown with the starter's coupon.
    private static SceneObject OpenCouponResult(Journey game)
    {
        int[] rewards = [];
        game.OnServer(account =>
        {
            var coupon = account.Context.Tables["Coupon"].First(row => row["key"] == WelcomeCoupon);
            rewards =
            [
                .. Enumerable
                    .Range(1, 3)
                    .SelectMany(n => (int[])[coupon.Int($"reward_type_{n}"), coupon.Int($"reward_value_{n}")]),
            ];
        });
        var result = CommonTools.AddChild<CouponResult>(CommonTools.PopupParent(), CouponResult.TemplatePath, true);
        result.SetReward(rewards[0], rewards[1], rewards[2], rewards[3], rewards[4], rewards[5]);
        return result.Owner;
    }

    // A locked room asks for this; the journeys' rooms are open ones. Shown with four digits typed.
    private static SceneObject OpenRoomPassword()
    {
        var popup = DungeonRoomPasswordPopup.Show(_ => { });
        popup.passwordInput.text = "4821";
        return popup.Owner;
    }

    private static SceneObject Shown(string name) =>
        SceneObject.Find(name) ?? throw new InvalidOperationException($"Nothing shows {name}.");
}
