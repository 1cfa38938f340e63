using System.Collections;

namespace Carom.Game.Battle;

/// <summary>A short script on an object of the map, which an event of the battle sets off.</summary>
public sealed partial class BattleTrigger : Behaviour
{
    public TriggerType triggerType;

    /// <summary>The runs that are left. Anything below 2 gives one.</summary>
    public int actionCount = 1;

    /// <summary>The object that the event must be about, if it is about any.</summary>
    public SceneObject? triggerObj;
    public int triggerValue;

    /// <summary>Every run starts at the first step, and not where the last one stopped.</summary>
    public bool makeIndexZero;
    public List<Action> actions = [];

    private int index;

    public enum TriggerType
    {
        None,
        ActorDie,
        TurnStart,
        OnZone,
        RoundStart,
        MapObjectChangeHP,
        Start,
        EnemyDie,
        LabyrinthStart,
    }

    public enum ActionType
    {
        None,
        WaitForSeconds,
        CameraFocus,
        TweenPosition,
        TweenAlpha,
        TweenScale,
        Active,
        EnableCollider,
        EnableRenderer,
        Win,
        SpriteTweenAlpha,
        PlayEffect,
        InstantiateMapObject,
        FillMapObjectHP,
        CheckMapObjectHP_ChangeSprite,
        SelectRoundEnableCollider,
        SelectRoundActive,
        DisableHPBar,
        DestroyForRevival,
        AddTeamSkill,
        RemoveTeamSkill,
        ChangeRevivalEveryRound,
    }

    private static BattleController Battle => BattleController.instance;

    private bool IsEnemyAlreadyBeaten =>
        UserDB
            .instance.labyrinthInfo.enemys.GetValueOrDefault(Battle.battleSetupInfo.baseID)
            ?.GetValueOrDefault(triggerValue)
            is { hpPercent: <= 0 };

    public void Init(
        TriggerType triggerType,
        List<Action> actions,
        int actionCount,
        SceneObject? triggerObj,
        int triggerValue
    ) =>
        (this.triggerType, this.actions, this.actionCount, this.triggerObj, this.triggerValue) = (
            triggerType,
            actions,
            actionCount,
            triggerObj,
            triggerValue
        );

    public void StartAction()
    {
        if (this == null || triggerType == TriggerType.None)
            return;
        Owner.SetActive(true);
        StartRoutine(DoAction());
        if (--actionCount <= 0)
            triggerType = TriggerType.None;
    }

    protected override void OnStarted()
    {
        if (Battle == null)
            return;
        Battle.AddTrigger(this);
        if (triggerType == TriggerType.Start || triggerType == TriggerType.LabyrinthStart && IsEnemyAlreadyBeaten)
            StartAction();
    }

    private IEnumerator DoAction()
    {
        if (makeIndexZero)
            index = 0;
        while (index < actions.Count)
        {
            var step = actions[index];
            if (step.type == ActionType.WaitForSeconds)
                yield return WaitFor.Seconds(step.value);
            else
                Execute(step);
            index++;
            yield return null;
        }
    }

    /// <summary>One step. What its three arguments mean depends on its type.</summary>
    public sealed class Action
    {
        public ActionType type;
        public float value;
        public string value_str = "";
        public bool value_bool;
    }
}
