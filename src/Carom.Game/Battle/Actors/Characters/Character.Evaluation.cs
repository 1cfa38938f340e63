namespace Carom.Game.Battle;

public partial class Character
{
    [Transient]
    public EvalFunc EvaluateAction = null!;

    public List<WarpZone> WarpInZones = [];

    public delegate EvaluatedAction EvalFunc(bool calledFromCanActivate);

    /// <summary>The shot that the computer would take with this unit now.</summary>
    public EvaluatedAction EvaluateAction_base(bool calledFromCanActivate)
    {
        if (team!.aiAggression == AIAggression.OnlyDefense)
            return new EvaluatedAction();
        WarpInZones = Battle.map.GetWarpInZones();
        return new ShotPlanner(this, calledFromCanActivate).Plan();
    }

    public float ExpectedDistByMove(float throwerPower) => speed * throwerPower / 120;

    /// <summary>A third more than the inverse of <see cref="ExpectedDistByMove"/>, so that the unit surely arrives.</summary>
    public float ExpectedThrowerPowerForMove(float dist) => dist / speed * 160;

    /// <summary>A launch, and what the computer thinks it is worth. A value of 0 is not worth making.</summary>
    public sealed class EvaluatedAction
    {
        public float actionValue;
        public Vector3 dir;
        public float throwerPower;
        public CharacterGoState goState = CharacterGoState.Go;
        public bool targetInRange;
    }
}
