/*
 * Fires missiles at randomly drawn foes in the late phase of its team's turn. DoAction lets
 * MakeTargetList fill targets and then starts Attack, which zooms the camera, shoots through the
 * list and ends the action. OnStarted has to run before that, as it sets the xRange that the
 * drawing measures against. The draws come from the battle's own random generator, so the pool's
 * order and the number of draws must be the same on all clients.
 */
using System.Collections;

namespace Carom.Game.Battle;

/// <summary>A defence tower. When its team has moved, it shoots at random foes within its ring.</summary>
public sealed class MapObjectLongAttack : MissileTower
{
    private const int RangeMargin = 20;
    private const float MarkerDepth = 2;
    private const float ZoomPace = 2.5f;
    private const float AftermathSeconds = 1.5f;
    private const float ZoomBackSeconds = 0.3f;
    private const float ShelterSeconds = 1;

    private static readonly Vector3 ShelterOffset = new(0, 180, 0);

    public int fireCount = 1;
    /// <summary>
    /// Reach used for picking targets. OnStarted overwrites it with the widened range, so a value
    /// set earlier is lost.
    /// </summary>
    public Fixed xRange;

    /// <summary>One entry for each shot of this action, fired from last to first.</summary>
    public readonly List<Character> targets = [];

    private readonly List<Character> takedTargets = [];
    private readonly List<int> rands = [];
    private int remainFireCount;
    private Action? onModifyScale;

    public MapObjectLongAttack() => fireDelay = 0.05f;

    private Transform? trRange => Transform.Find(RangeMarker.Path);

    /// <summary>Sets the tower up from a player's defence record. Durability is a percent of its full strength.</summary>
    public void Initialize(
        int hp,
        int power,
        int cannon_power,
        int defense,
        string missilePrefab,
        int durability,
        int fire_count,
        TeamSide teamSide,
        int defense_arrow_attack
    )
    {
        // The cast comes before the division, so a durability of 50 gives 0.5 where integer
        // division would give 0.
        SetStats(hp, power, defense, (Fixed)durability / 100);
        (fireCount, bombDamagePercent, this.defense_arrow_attack) = (fire_count, cannon_power, defense_arrow_attack);
        // The blast of its shots and its fall takes the record's cannon power, so that a stronger cannon hits harder.
        FixBombValues();
        this.missilePrefab = Resources.Load<SceneObject>(Missile.Folder + missilePrefab);
    }

    /// <summary>
    /// Holds one callback, which OnStarted invokes after scaling the marker, so it must be set
    /// before then. A second call replaces the first.
    /// </summary>
    public void OnModifyScale(Action callback) => onModifyScale = callback;

    /// <summary>
    /// Shows the range marker that OnDie hides, repaints it for the side and turns the collider on.
    /// </summary>
    public void OnSwitchTower(Team team)
    {
        trRange.OrNull()?.Owner.SetActive(true);
        OnSetTeamSide(team);
        Get<Collider>()?.Enabled = true;
    }

    public override void OnSetTeamSide(Team team)
    {
        if (trRange.OrNull() is { } marker)
            RangeMarker.Paint(
                marker,
                side == TeamSide.UserTeam ? RangeMarker.userTeamMaterials : RangeMarker.comTeamMaterials
            );
    }

    public override int Damage(
        Actor? attacker,
        AttackType attackType,
        int damage,
        AttackInfo attackInfo = default,
        bool critical = false
    )
    {
        if (
            attacker is Character { classType: CharacterClass.Archer }
            && attackType == AttackType.AttackType_Missile
            && defense_arrow_attack > 0
        )
        {
            Battlefield.PlayOn("FX_BaseShalterEffect", Transform, ShelterOffset, ShelterSeconds);
            // The setting is a percentage taken off an archer's missile, and the cut is rounded
            // down: 55 damage at 15 percent loses 8 and leaves 47.
            damage -= (int)(damage * defense_arrow_attack / 100f);
        }
        return base.Damage(attacker, attackType, damage, attackInfo, critical);
    }

    public override void OnDie()
    {
        trRange.OrNull()?.Owner.SetActive(false);
        base.OnDie();
    }

    public override bool IsAbleAction(TeamController.ControlState phase) =>
        phase == LatePhase && controlState == ControlState.Wait;

    public override void DoAction(TeamController.ControlState phase)
    {
        if (phase != LatePhase)
            return;
        // The list is drawn anew for each action. With no foe in reach the action must still be
        // ended here, since only Attack would end it otherwise.
        MakeTargetList();
        if (targets.Count > 0)
            StartRoutine(Attack());
        else
            EndAction();
    }

    public void MakeTargetList()
    {
        targets.Clear();
        rands.Clear();
        takedTargets.Clear();

        // In order of serial, so that every client draws the same.
        var foes = Battle.GetActors(side, false, true).OfType<Character>().OrderBy(foe => foe.characterSrl);
        foreach (var foe in foes.Where(foe => FixedVector2.Distance(foe.GetCenterPos(), GetPosition()) <= xRange))
        {
            takedTargets.Add(foe);
            // A second entry doubles the odds: one heavy unit and two others make a pool of four,
            // in which the heavy one holds two places.
            if (foe.classType == CharacterClass.Heavyarmor)
                takedTargets.Add(foe);
        }
        // Nothing is removed from the pool, so the same foe can be drawn for several shots. An
        // empty pool makes no draw at all.
        for (int shot = 0; shot < fireCount && takedTargets.Count > 0; shot++)
        {
            rands.Add(Battle.random.Range(0, takedTargets.Count));
            targets.Add(takedTargets[rands[^1]]);
        }
    }

    protected override void OnStarted()
    {
        // The margin goes in before xRange and the marker are set, so a range of 100 becomes 120
        // for both the drawing and the ring.
        range += RangeMargin;
        xRange = range;
        base.OnStarted();
        if (trRange.OrNull() is { } marker)
        {
            marker.LocalScale = RangeMarker.ScaleFor(range, RangeMarker.TowerRadius);
            marker.Position = Transform.Position;
            // Depth is set last, because assigning the world position would overwrite it.
            marker.LocalPosition = marker.LocalPosition.WithZ(MarkerDepth);
        }
        onModifyScale?.Invoke();
    }

    protected override void OnTeardown()
    {
        onModifyScale = null;
        base.OnTeardown();
    }

    private IEnumerator Attack()
    {
        // Leaving Wait makes IsAbleAction false while the attack runs.
        controlState = ControlState.Act;
        var view = battleCamera!;
        // The second argument grows with how far the view can still zoom out: a maximum of 10 over
        // a saved size of 5 gives (2 - 1) / 2.5 = 0.4. It is held at 0 when the saved size is
        // already the larger.
        view.PlayCameraZoom(1, Math.Max((view.maxZoomOut / view.savedCameraOrthographicSize - 1) / ZoomPace, 0));
        while (view.IsZoomPlaying)
            yield return null;

        for (remainFireCount = targets.Count; remainFireCount > 0; )
        {
            var target = targets[--remainFireCount];
            // A target may be gone by the time its turn comes, as the loop waits between shots.
            // Its shot is dropped without a delay.
            if (target == null)
                continue;
            Shoot((target.GetCenterPos() - GetCenterPos()).Normalized());
            yield return WaitFor.Seconds(fireDelay);
        }

        yield return WaitFor.Seconds(AftermathSeconds);
        view.PlaySavedCameraSizeZoom(ZoomBackSeconds);
        while (view.IsZoomPlaying)
            yield return null;
        EndAction();
    }
}
