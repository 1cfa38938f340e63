using static Carom.Game.Modes.PvEManager;
using GameMode = Carom.Game.Battle.BattleSetupInfo.GameMode;

namespace Carom.Game.Modes;

/// <remarks>The trail's points, a stage's description and the road from there into its battle.</remarks>
public sealed partial class EventAreaMgr
{
    private const string LineSprite = "eventarea_line";
    private const string LockedLineSprite = "eventarea_line_lock";

    private readonly EventAreaPoint[] points = new EventAreaPoint[StageCount];
    private readonly Sprite[] lines = new Sprite[StageCount - 1];
    private Label stagedesc = null!;
    private Label featuredesc = null!;
    private SceneObject fieldRule = null!;
    private EnterRewardSlot stageReward = null!;

    public void InitBattlePointList()
    {
        _battlepointlist.Clear();
        for (var stage = 0; stage < StageCount; stage++)
            _battlepointlist.Add(new(TypeOf(stage, nNowClearStage), false, 0, stage, 0, 0));
    }

    public override void ShowBattlePoints()
    {
        foreach (var (index, point) in points.Index())
        {
            point.Init(index, _battlepointlist[index].type);
            point.Owner.SetActive(true);
        }
        foreach (var (index, line) in lines.Index())
        {
            line.Owner.SetActive(true);
            line.SpriteName = _battlepointlist[index].type == PointType.Point_Lock ? LockedLineSprite : LineSprite;
        }
    }

    /// <summary>Opens the description of an open stage.</summary>
    public void OnClickEventArea(int index)
    {
        SlideDescriptionIn();
        areaInfo = eventAreaList.ElementAtOrDefault(index);
        if (areaInfo is not { } stage)
        {
            CommonTools.MessageBox("이제와서 데이터가 없다니요");
            return;
        }

        mapDesc.ShowTitle(Event.eventName, stage.map_id);
        if (Tables.GetMissionInfo(stage.mission_id) is not { } mission)
        {
            CommonTools.MessageBox("디버그용 메세지 : 미션 아이디가 올바르지 않습니다.");
            return;
        }
        stagedesc.Text = mission.desc;
        var rule = Tables.GetMapFeatureInfo(stage.map_feature_id);
        fieldRule.SetActive(rule is not null);
        featuredesc.Text = rule is null ? "" : StageDescription.RuleText(rule);

        mapDesc.ShowEntry(stage.ap, canRepeat: false, tip: null);
        mapDesc.Enemies.Show(stage.GetAllSpawnObjects(), stage.leader_index);
        stageReward.Owner.SetActive(false);
        stageReward.Reset();
        stageReward.UpdateRewardSlot(
            (GiftType)stage.stage_clear_reward_type,
            stage.stage_clear_reward_value,
            stage.stage_clear_reward_count
        );
        stageReward.Owner.SetActive(true);
    }

    public override void Attack()
    {
        if (areaInfo is not { } stage)
            return;
        Session.SetInt(StageKey, stage.area_index);
        if (
            InvadeHelper.IsInvadableState(
                stage.ap,
                InvadeHelper.RoomPerBattle,
                InvadeHelper.RoomPerBattle,
                InvadeHelper.AnyMode
            )
        )
            RentalFriendCharacterUI.Show(Owner, GameMode.EventArea, enableRepeatBattle: false);
    }

    public override void BattleStart()
    {
        User.selectGameMode = GameMode.EventArea;
        // Departure: a chosen NPC friend is named as on the campaign map; the battle fields that friend either way, and
        // the server books no rental for one.
        var (friend, adventurer, mercenary) = Rental.Chosen;
        StartRoutine(
            NetworkManager.instance.RequestStartEventArea(
                friend,
                adventurer,
                mercenary,
                Event.event_srl,
                Event.event_area_id,
                OnStartUserEventAreaResult
            )
        );
    }

    // Departure: a refusal gets no box of its own; the network layer has shown it, and the text handed on here is
    // the bare error code.
    public void OnStartUserEventAreaResult(JsonObject result, string? error) => OnStartUserPvEResult(result, error);
}
