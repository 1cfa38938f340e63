/*
 * Builds one stop on the stage trail and fills it for a stage. Layout creates the node once and
 * stores its parts in the view's fields, so it must come before Show, which reads them all. Show
 * looks the stage up in the game tables, then hands the spot, the boss figure and the reward to
 * their own helpers. Parts are switched off as well as on, so a point can be shown again for
 * another stage.
 */
using static Carom.Game.Modes.PvEManager;
using GameDifficult = Carom.Game.Modes.Difficultlist.GameDifficult;

namespace Carom.Game.Modes;

/// <summary>One stage on a <see cref="StagePath"/>: locked, open with the player's marker on it, or cleared with its stars.</summary>
public sealed class StagePoint : Behaviour
{
    /// <summary>
    /// Takes the slot counted from 1, so slot 0 is named "BattlePoint_1".
    /// </summary>
    public const string NamePrefix = "BattlePoint_";
    private const int TooltipWidth = 300;

    private static readonly Color LockedTint = Theme.LockedStage;
    private static readonly Color OpenTint = Theme.OpenStage;
    private static readonly Vector3 TooltipOffset = new(-16, 55, 0);

    private Sprite spot = null!;
    private Label number = null!;
    private Sprite numberPlate = null!;
    private SceneObject clearMark = null!;
    private SceneObject stars = null!;
    private AnimatedSprite marker = null!;
    private SceneObject bossHolder = null!;
    private UIAnimationCharacter boss = null!;
    private PVEQuestionButton question = null!;
    private DisplayRewardSlot reward = null!;
    private SceneObject expMark = null!;
    private SceneObject hardMark = null!;

    public static Node Layout(int slot)
    {
        var view = new StagePoint();
        // The out arguments store each child in the view while the tree is built. The chained
        // calls come after that, so view.spot is already set when the button takes it as its
        // target.
        return Group(
                NamePrefix + (slot + 1),
                Image("Shadow", "shadow").Size(130, 56).At(0, -22),
                Image("BG", out view.spot, "Icon_Spot"),
                Icon("Clear", "icon_check", 40).At(0, 2).Out(out view.clearMark),
                MapPieces.Marker("CharSprite", out view.marker).At(0, -6),
                // Low on its spot: a region's last stage stands high at the map's right, where the crown met the foot
                // of a standing invitation under the difficulty button.
                Group("BossCharacter", Figure("CharSprite", out view.boss, 150, alwaysIdle: true).At(0, -34))
                    .At(0, 0)
                    .Out(out view.bossHolder),
                PVEQuestionButton.Layout(out view.question),
                Image("BlackBG", out view.numberPlate, "frame_pill").Size(54, 34).At(0, -46),
                Amount("Label", out view.number).Width(40).At(0, -46),
                MapPieces.Stars("Star").At(0, -44).Out(out view.stars),
                ReadableRewardPreview("DisplayReward", out view.reward, 0.82f).At(0, -100),
                Group("UIFX_exp", Icon("exp", "icon_exp", 36).OnClick(view, nameof(OnClickExpUI)))
                    .At(50, 30)
                    .Out(out view.expMark),
                Icon("Hard", "icon_skull", 34).At(-48, -46).Out(out view.hardMark).Hidden()
            )
            .Size(110)
            .Pressable()
            .With<ImageButton>(button => button.Target = view.spot)
            .With(view);
    }

    /// <param name="showHard">Marks a stage whose enemies have more than twice the team's power.</param>
    public void Show(PointList point, int position, GameDifficult difficulty, bool showHard = false)
    {
        // The stage must exist in the tables, because its region is read below whatever the
        // point's state.
        var stage = GameDB.instance.GetPvEBaseInfo(point.baseid)!;
        var (isLocked, isCleared) = (point.type == PointType.Point_Lock, point.type == PointType.Point_Cleared);

        ShowSpot(point, difficulty);
        // Only a locked stage can stand for a menu that it unlocks. When it does, the question
        // button replaces the spot and carries the name of that content.
        var unlocked = isLocked ? GameDB.instance.GetUnlockMenuInfoByBaseID(stage.id) : null;
        // Position counts from 1, so in a region of ten stages only position 10 matches. A region
        // without a list compares null with the position and gives false.
        var isLast = GameDB.instance.GetPveBaseIdsByRegionId(stage.pveRegionID)?.Count == position;
        // The boss figure is reserved for a region's last stage while it is locked. A leader_index
        // outside the spawn list yields a default instead of throwing.
        var leader =
            isLocked && isLast
                ? CharacterHelper.FindAICharacter(stage.GetAllSpawnObjects().ElementAtOrDefault(stage.leader_index))
                : null;
        ShowBoss(leader);
        spot.Owner.SetActive(unlocked is null);
        question.Owner.SetActive(unlocked is not null);
        question.contents = unlocked?.contents_name ?? "";

        number.Text = $"{position}";
        number.Color = numberPlate.Color = isLocked ? LockedTint : OpenTint;
        // A cleared stage shows its check and stars instead, and a boss figure takes the number's
        // place. A locked tenth stage with a leader hides its "10"; once opened it has no leader
        // here and shows "10" in the open tint.
        number.Owner.SetActive(!isCleared && leader is null);
        numberPlate.Owner.SetActive(number.Owner.ActiveSelf);
        clearMark.SetActive(isCleared);
        stars.SetActive(isCleared);
        if (isCleared)
            CommonTools.ShowStar(stars, point.grade, difficulty);
        MapPieces.ShowMarker(marker, point.type == PointType.Point_Opened);

        ShowReward(stage, isCleared);
        expMark.SetActive(stage.character_exp_icon);
        // The caller has to ask for the mark: without showHard it stays hidden even for a hard
        // point.
        hardMark.SetActive(showHard && point.hard);
    }

    /// <summary>
    /// The offset is added in the icon's parent space and then converted to world space, which puts
    /// the tooltip 16 to the left of the icon and 55 above it at whatever scale the map has.
    /// </summary>
    private static void OnClickExpUI(SceneObject sender) =>
        ToolTipMessage.SetMessage(
            Localization.Localize("PVE_EXP_UP_TOOLTIP"),
            sender.Transform.Parent!.TransformPoint(sender.Transform.LocalPosition + TooltipOffset),
            Pivot.Left,
            TooltipWidth
        );

    private void ShowSpot(PointList point, GameDifficult difficulty)
    {
        if (point.type != PointType.Point_Lock)
        {
            CommonTools.ShowStarBG(Owner, spot.Owner, point.grade, difficulty);
            return;
        }
        // A locked spot gets the same sprite for each of these button states, so hovering or
        // pressing cannot bring back a picture from an earlier stage.
        var button = Get<ImageButton>()!;
        spot.SpriteName = button.NormalSprite = button.HoverSprite = button.PressedSprite = "Icon_Spot";
    }

    private void ShowBoss(GameDB.GameAICharacter? leader)
    {
        // The holder is switched before the early return, so a figure left from an earlier stage
        // is hidden rather than cleared.
        bossHolder.SetActive(leader is not null);
        if (leader is null)
            return;
        boss.SetCharacter(leader.characterID, leader.strengthGrade);
        boss.EnableStrengthEffect(false);
    }

    private void ShowReward(GameDB.GamePvEBase stage, bool isCleared)
    {
        // A cleared stage previews its display reward with a count of 1, any other its clear
        // reward with the real count. Type 0 means no reward and hides the slot.
        var (type, value, count) = isCleared
            ? (stage.displayRewardType, stage.displayRewardValue, 1)
            : (stage.stageClearRewardType, stage.stageClearRewardValue, stage.stageClearRewardCount);
        reward.Owner.SetActive(type != 0);
        if (type == 0)
            return;
        reward.Reset();
        reward.UpdateRewardSlot((GiftType)type, value, count);
    }
}
