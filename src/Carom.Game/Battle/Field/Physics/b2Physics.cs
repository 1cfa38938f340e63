namespace Carom.Game.Battle;

/// <summary>
/// The battle's one way into physics. It holds the back-end and, in a fixed-point battle, the world that it steps
/// before any body or actor takes its turn.
/// </summary>
[RunOrder(RunOrder)]
public sealed partial class b2Physics : Behaviour
{
    internal const int RunOrder = -20;

    private const float NativeWarmUpSeconds = 0.2f;
    private const int WarmUpSteps = 10;
    private const int WarmUpIterations = 1000;

    /// <summary>A body whose squared speed is no more than this counts as at rest.</summary>
    public static readonly Fixed StopThreshold = (Fixed)0.04;

    /// <summary>False while overlapping bodies are being parted; contacts mean nothing until then.</summary>
    public bool bWarmedUp;

    /// <summary>The bridge of the running battle; it equals null outside one.</summary>
    public static b2Physics instance { get; private set; } = null!;

    public BattlePhysics physics { get; private set; } = new BattlePhysicsNative();
    public bool IsNative => physics.isNative;
    public bool isInited { get; private set; }

    /// <summary>Chooses the back-end, once a battle and before its map is loaded.</summary>
    public void Init(bool useFixedPoint)
    {
        b2BodySerial = 0;
        isInited = true;
        physics = useFixedPoint ? new BattlePhysicsLockstep() : new BattlePhysicsNative();
    }

    /// <summary>Launches a character; its speed stat multiplies the power.</summary>
    public void _FireActionBegin(Actor actor, FixedVector2 direction, Fixed power)
    {
        if (actor is Character)
            physics.AddForce(actor, direction.Normalized(), power * actor.speed);
    }

    /// <summary>Lets bodies that start on top of each other slide apart without anyone being hit.</summary>
    public IEnumerator WarmUpWorld()
    {
        bWarmedUp = false;
        yield return IsNative ? WaitFor.Seconds(NativeWarmUpSeconds) : PartOverlaps();
        bWarmedUp = true;
    }

    public Character? _FindCharacterByName(string name)
    {
        var battle = BattleController.instance;
        return battle
            .blueTeam.characters.Values.Concat(battle.redTeam.characters.Values)
            .FirstOrDefault(character => character.Name == name);
    }

    protected override void OnWake() => instance = this;

    private IEnumerator PartOverlaps()
    {
        rigidBodyList.ForEach(body => body.WakeUp());
        for (int step = 0; step < WarmUpSteps; step++)
        {
            yield return WaitFor.FixedStep;
            world?.Step(Fixed.One, iter_veclocity, WarmUpIterations);
        }
    }
}
