/*
 * Runs a map's tornado on the route and strike timing of RoamingHazard, once setRandMoveTornado
 * has started a route. Each strike damages the caught units of both sides at once and starts a
 * routine that flings those without immunity a moment later. The component sits on a child of the
 * template's root, so place and reach are taken from the parent.
 */
using System.Collections;

namespace Carom.Game.Battle;

/// <summary>The tornado of a map: it spares no side, and flings whoever is not immune. It moves its parent.</summary>
public sealed class TornadoObj : RoamingHazard
{
    public const string TemplatePath = "Prefabs/Common/TornadoEffectPrefab";

    private const int FewestPoints = 10;
    /// <summary>
    /// A leg of 1000 units takes 0.3 seconds.
    /// </summary>
    private const float SecondsPerUnit = 0.03f / 100;
    private const float RadiusPerScale = 100;
    private const float DefaultDamage = 300;
    private const float FlingDelay = 0.1f;
    private const float FirstAngle = 120;
    private const float LastAngle = 330;

    public TornadoType tornadoType = TornadoType.RandomMove;
    public float boostMinSpeed = 500,
        boostMaxSpeed = 5000;

    /// <summary>The damage of each strike.</summary>
    public float shiftpower = DefaultDamage;
    public Action? TornadoFinishDelegate;

    public enum TornadoType
    {
        RandomMove = 3,
    }

    private static BattleRandom Dice => BattleController.instance.random;

    private Transform Root => Transform.Parent!;

    public void setRandMoveTornado(GameDB.MapFeatureInfo? feature)
    {
        // Null fails this pattern too, and then no route is started.
        if (feature is not { mapfeature_type: (int)MapFeature.MAP_DEBUFF })
            return;
        tornadoType = TornadoType.RandomMove;
        int slots = BattleController.instance.spawnSlotManager.GetSpawnSlot().Count;
        // The upper bound is exclusive, as DrawRoute's indexing shows: 15 slots give 10 to 14
        // points, and 10 slots or fewer are all used.
        StartRoute(slots > FewestPoints ? Dice.Range(FewestPoints, slots) : slots, SecondsPerUnit);
    }

    protected override void OnTeardown() => TornadoFinishDelegate = null;

    private protected override void Howl(string sound) => SoundManager.instance.Play(sound);

    private protected override void OnRouteDone() => TornadoFinishDelegate?.Invoke();

    private protected override void MoveTo(Vector3 place)
    {
        Root.Position = place;
        Battlefield.Follow(Transform);
    }

    private protected override void Attack()
    {
        // Zero or less means the default, which then stays in the field for later strikes.
        if (shiftpower <= 0)
            shiftpower = DefaultDamage;
        // The reach follows the root's width: the template's scale of 1.5 gives 150.
        foreach (var side in (ReadOnlySpan<TeamSide>)[TeamSide.UserTeam, TeamSide.ComTeam])
        foreach (var unit in Caught(side, Root.Position, Root.LocalScale.X * RadiusPerScale))
        {
            StartRoutine(Tornado(unit));
            Buffet(unit, null, (int)shiftpower);
        }
    }

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var root = new SceneObject("TornadoEffectPrefab");
        root.Transform.LocalScale = new(1.5f, 1.5f, 1);
        FieldArt.Funnel(root.Transform).Add<TornadoObj>();
        return root;
    }

    private IEnumerator Tornado(Character unit)
    {
        if (unit.HasBuff(BuffType.TornadoImmune))
        {
            DoActionEffect(unit);
            yield break;
        }
        yield return WaitFor.Seconds(FlingDelay);
        // The angle starts at negative Y and turns through positive X: 120 gives about (0.87, 0.5)
        // and 330 about (-0.5, -0.87), so directions between negative Y and positive X are left
        // out.
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Dice.Range(FirstAngle, LastAngle)));
        var velocity =
            FixedVector2.FromRounded(new Vector2(sin, -cos)).Normalized()
            * Dice.Range(boostMinSpeed, boostMaxSpeed).asXnum();
        // The unit may have gone during the delay, hence the null check.
        unit.OrNull()?.SetVelocity(velocity);
    }
}
