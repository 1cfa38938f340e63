/*
 * Fills a small dialog with a rank, its change from an earlier rank, the player's best rank and
 * the reward slots of the rank's tier. Layout creates the view and fills its labels and panel,
 * which Init then writes to. The OK button calls OnClose, which destroys the popup's object.
 */
namespace Carom.Game.Modes;

/// <summary>The daily reward just paid: the rank it was for, its change since the last reward, the best rank and the rewards.</summary>
public sealed partial class ArenaRewardReceivePopup : Behaviour
{
    public const string TemplatePath = "Prefabs/ArenaRewardReceivePopup";

    public Label myRank = null!;
    public Sprite fluctuationIcon = null!;
    public Label rankFluctuation = null!;
    public Label myTopRank = null!;
    public SceneObject rewardPanel = null!;
    public string enterRewardSlotPrefab = PopupTemplates.RewardSlot;
    public Vector3 rewardSlotPos = new(0, 0, -4);
    public Vector3 rewardSlotGap = new(100, 0, 0);

    [Transient]
    public List<SceneObject> rewardList = [];

    /// <summary>Meant to run once: it moves the first slot's place so that the used slots are centred.</summary>
    public void Init(int rank, int preRank)
    {
        myRank.Text = $"{rank:n0}";
        // The format closes the bracket that Bracketed opens in the layout: a move from 12 to 9
        // reads as "(", the up mark and "3)".
        ArenaRankChange.Show(fluctuationIcon, rankFluctuation, preRank, rank, "{0:n0})", tinted: false);
        // The best rank comes from the stored user info, not from the arguments.
        myTopRank.Text = string.Format(
            "{0:n0}{1}",
            UserDB.instance.arenaUserInfo.maxRank,
            Localization.Localize("ARENAMAIN_RANK")
        );
        // The old slots must go before rewardList is replaced, or they would stay under the panel
        // with nothing left to destroy them.
        ClearRewardList();
        // A rank with no tier still shows its texts, over an empty panel.
        if (GameDB.instance.GetArenaReward(rank) is not { } tier)
            return;
        var count = tier.reward_type.Count(type => type != -1);
        // Steps back by half the row's span: three rewards 100 apart stand at -100, 0 and 100. The
        // row is centred when the -1 entries come last, since PlaceRewards keeps an empty entry's
        // place.
        rewardSlotPos -= rewardSlotGap * ((count - 1) * 0.5f);
        rewardList = ArenaRankChange.PlaceRewards(
            rewardPanel,
            tier,
            enterRewardSlotPrefab,
            rewardSlotPos,
            rewardSlotGap
        );
    }

    public void ClearRewardList()
    {
        foreach (var slot in rewardList)
            slot.Destroy();
        rewardList.Clear();
    }

    public void OnClose()
    {
        TutorialManager.TutorialStart();
        Owner.Destroy();
    }

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new ArenaRewardReceivePopup();
        return Dialog(
                "ArenaRewardReceivePopup",
                Text("ARENA_REWARD_RECEIVE_TITLE"),
                DialogSize.Small,
                Row(
                        "Rank",
                        [
                            Caption("Caption", Text("ARENA_MY_RANK")).Tint(Theme.Muted),
                            Title("MyRank", out view.myRank).Width(120).Align(Pivot.Right),
                            .. ArenaRankChange.Bracketed(out view.fluctuationIcon, out view.rankFluctuation, 60),
                        ]
                    )
                    .Gap(Theme.TightGap),
                Row(
                        "TopRank",
                        Caption("Caption", Text("ARENA_BEST_RANK")).Tint(Theme.Muted),
                        Amount("Label", out view.myTopRank).Width(160)
                    )
                    .Gap(Theme.TightGap),
                Socket("Rewards", 320, 90).Add(Group("RewardPanel").Out(out view.rewardPanel)),
                Caption("Desc", Text("ARENA_REWARD_RECEIVE_DESC")).Width(440).Lines(2),
                PrimaryButton("OkButton", Text("POPUP_OK"), view, nameof(OnClose)).With<BackButtonManager>()
            )
            .With(view)
            .Build();
    }
}
