using GameDifficult = Carom.Game.Modes.Difficultlist.GameDifficult;

namespace Carom.Game.Modes;

/// <summary>The sheet that slides over a map: how a stage is won, its missions, its enemies and its cost.</summary>
public sealed partial class StageDescription : Behaviour
{
    private const string TurnPlaceholder = "[turn]";
    private const string TurnLimitColor = "DC4141";
    private const float IconGap = 36;
    private const int CustomRankEvent = 19;

    private readonly Label[] missions = new Label[3];
    private TweenPosition slide = null!;
    private Label title = null!;
    private Sprite mapIcon = null!;
    private Label winCondition = null!;

    // A plain description, for stages without grades or rules of their own, has none of these four.
    private SceneObject? detailButton;
    private Sprite? gradeSpot;
    private SceneObject? stars;
    private SceneObject? clearMark;
    private EnemyPreview enemies = null!;
    private Label apLabel = null!;
    private Sprite apIcon = null!;
    private Label attackWords = null!;
    private SceneObject autoMaticBattleBtn = null!;
    private BattleTipButton battleTipBtn = null!;
    private SceneObject CustomEventPanel = null!;
    private Picture customEventBanner = null!;
    private EnterRewardSlot customEventReward = null!;
    private GameDB.MapFeatureInfo? feature;
    private float? enemiesX;

    public EnemyPreview Enemies => enemies;
    public Picture EventBanner => customEventBanner;

    /// <summary>The line that says how the stage is won.</summary>
    public Label Goal => winCondition;

    private static GameDB Tables => GameDB.instance;

    public void SlideIn()
    {
        Owner.SetActive(true);
        slide.Play(forward: true);
    }

    public void SlideOut() => slide.Play(forward: false);

    public void Show(GameDB.GamePvEBase stage)
    {
        ShowTitle(stage.name, stage.mapID);
        ShowRules(stage.winConditionText, stage.turnLimit, stage.map_feature_id);
        ShowMissions(stage.gradeCondition, stage.mission_id);
        ShowEntry(stage.ap, canRepeat: UserDB.instance.GetPvECompletionInfo(stage.id) is not null, stage.battleTip);
        enemies.Show(stage.GetAllSpawnObjects(), stage.leader_index);
    }

    public void ShowTitle(string name, int mapId)
    {
        title.Text = name;
        var map = Tables.GetMapInfo(mapId);
        mapIcon.Enabled = map?.maptype >= 0;
        if (!mapIcon.Enabled)
            return;
        mapIcon.SpriteName = map!.GetMapIconName();
        mapIcon.Transform.LocalPosition =
            title.Transform.LocalPosition + new Vector3(title.PrintedSize.X / 2 + IconGap, 0, 0);
    }

    public void ShowRules(string winConditionText, int turnLimit, int mapFeatureId)
    {
        winCondition.Text = winConditionText.Replace(TurnPlaceholder, $"{turnLimit}");
        feature = Tables.GetMapFeatureInfo(mapFeatureId);
        detailButton.OrNull()?.SetActive(feature is { mapfeature_type: not (int)MapFeature.MAP_NO_LIMIT });
    }

    public void ShowMissions(GameDB.BattleGradeCondition grading, int missionId)
    {
        missions[0].Text = Localization.Localize("CONDITION_MUST_WIN");
        missions[1].Text = BattleResultLampPoint.GetTooltipTurn1(grading.point_turn, TurnLimitColor);
        missions[2].Text = Tables.GetMissionInfo(missionId)?.desc ?? "";
    }

    public void ShowEntry(int ap, bool canRepeat, GameDB.BattleTip? tip)
    {
        apLabel.Text = $"{ap}";
        // The cost's box is as wide as the largest cost: the run is spaced about the middle once the cost is in.
        LinearArranger.CentreAlongX(ButtonContentGap, [attackWords.Transform, apIcon.Transform, apLabel.Transform]);
        autoMaticBattleBtn.SetActive(canRepeat);
        battleTipBtn.Set(tip);
    }

    public void ShowGrade(PvEManager.PointList point, GameDifficult difficulty)
    {
        var isCleared = point.type == PvEManager.PointType.Point_Cleared;
        if (clearMark == null || gradeSpot == null || stars == null)
            return;
        clearMark.SetActive(isCleared);
        MapPieces.ShowGrade(gradeSpot, stars, isCleared ? point.grade : -1, difficulty);
    }

    /// <summary>Shows the best item that a running ranking event drops at this difficulty.</summary>
    public void ShowCustomEvent(GameDifficult difficult)
    {
        CustomEventPanel.SetActive(UserDB.instance.customevent is { enablePVE: true, eventtype: CustomRankEvent });
        MakeRoomForTheCard();
        if (!CustomEventPanel.ActiveSelf || Tables.GetCustomEventInfo(difficult)?.item_id is not [var first, ..] items)
            return;

        if (Tables.GetBalanceSettingStrValue("ranking_event_mini_banner") is { Length: > 0 } banner)
            customEventBanner.Texture = AssetBundleManager.instance.LoadBackgroundImage(banner);
        customEventReward.Reset();
        customEventReward.UpdateRewardSlot(GiftType.ITEM, items.Max() > 0 ? items.Max() : first);
    }

    /// <summary>
    /// The enemies' row stays in the middle and moves left only as far as the card at its right needs: of the widest,
    /// five kinds of enemy, the last would reach under it.
    /// </summary>
    private void MakeRoomForTheCard()
    {
        var row = enemies.Transform;
        row.LocalPosition = row.LocalPosition.WithX(enemiesX ??= row.LocalPosition.X);
        var card = CustomEventPanel.Transform;
        card.LocalPosition = card.LocalPosition.WithY(row.LocalPosition.Y);
        if (!CustomEventPanel.ActiveSelf)
            return;
        // Counted, not measured: the first time the popup opens, its row has not yet laid out the cards it shows.
        var overlap =
            row.LocalPosition.X + enemies.ShownWidth / 2 + Theme.Gap - WidgetBounds.Relative(row.Parent!, card).Min.X;
        if (overlap > 0)
            row.LocalPosition = row.LocalPosition.WithX(row.LocalPosition.X - overlap);
    }

    /// <summary>What a field rule says, with the turns of its tornado filled in.</summary>
    public static string RuleText(GameDB.MapFeatureInfo rule) =>
        TornadoPeriod(rule) is { } period ? rule.desc.Replace(TurnPlaceholder, $"{period}") : rule.desc;

    private static int? TornadoPeriod(GameDB.MapFeatureInfo rule) =>
        rule switch
        {
            not { mapfeature_type: (int)MapFeature.MAP_DEBUFF, sub_type: TowerSubType.Tornado } => null,
            { condition_type1: (int)MapFeatureCondition.CONDITION_TURN } => rule.condition_value_min1,
            { condition_type2: (int)MapFeatureCondition.CONDITION_TURN } => rule.condition_value_min2,
            _ => null,
        };

    private void OnOpenHelpHighscore() =>
        CommonTools.MessageBox(RuleText(feature!), Localization.Localize("ENTER_CONDITION"));

    private void OnMapDescSlideEnd()
    {
        if (!slide.IsForward)
            Owner.SetActive(false);
    }
}
