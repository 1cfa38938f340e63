using System.Collections;

namespace Carom.Game.Battle;

/// <summary>Brings fresh enemies onto the field every few turns, until it has no more.</summary>
public class MapObjectSpawnPortal : MapObject
{
    private const float OpeningSeconds = 2;
    private const float ArrivalSeconds = 1;
    private const float ArrivalDepth = -200;
    private const float SummonEffectScale = 0.6f;
    private const int SettlingFrames = 10;

    public int spawnStartTurn,
        spawnStep;
    public long spawnAICharacterID;
    public int spawnNumber,
        maxspawnNumber,
        currentspawnNumber;

    /// <summary>The middle of the area in which units arrive, in the world.</summary>
    public Vector3 spawnPos;
    public Vector3 spawnSize;
    public SceneObject? spawnEffect;

    public override bool IsAbleAction(TeamController.ControlState phase) =>
        phase == EarlyPhase && controlState == ControlState.Wait;

    public override void DoAction(TeamController.ControlState phase)
    {
        if (phase != EarlyPhase || !Battlefield.IsDue(spawnStartTurn, spawnStep))
        {
            EndAction();
            return;
        }
        controlState = ControlState.Act;
        StartRoutine(SpawnActor());
    }

    public override void Die()
    {
        Transform.Find("offset")?.Owner.SetActive(false);
        base.Die();
    }

    public virtual void PlaySpawnEffect() => spawnEffect.OrNull()?.SetActive(true);

    public virtual void StopSpawnEffect() => spawnEffect.OrNull()?.SetActive(false);

    protected override void OnStarted()
    {
        currentspawnNumber = 0;
        spawnNumber = Math.Min(spawnNumber, maxspawnNumber);
    }

    private IEnumerator DoSpawn(Vector3 position)
    {
        if (Battle.redTeam.InstantiateAiCharacter(spawnAICharacterID, 0, false).OrNull() is not { } unit)
            yield break;
        unit.Transform.Position = position + new Vector3(0, 0, ArrivalDepth);
        unit.isSpawn = true;
        Battlefield.Follow(unit.Transform);
        SoundManager.instance.Play("SUMMON_POTAL");
        CommonTools.RescaleParticleSystem(Battlefield.PlayOn("FX_Raidboss_Summon", unit.Transform), SummonEffectScale);
        Battle.redTeam.AddCharacter(unit);

        // In a fixed-point battle the unit's body, waking, has the sorter removed, but only at the frame's end, after
        // this has used it: a shared battle's portal places its units as a single player's does.
        var sorter = unit.Get<BattleObjectZSorter>()!;
        bool wasSorting = sorter.Enabled;
        sorter.Enabled = false;
        // Holding the newcomer in place makes whoever stood there give way.
        for (int frame = 0; frame < SettlingFrames && unit.cachedRigidBody != null; frame++)
        {
            unit.MovePosition(position.asVec2());
            yield return null;
        }
        sorter.ZOrder_Unsafe();
        sorter.Enabled = wasSorting;
        yield return WaitFor.Seconds(ArrivalSeconds);
    }

    private IEnumerator SpawnActor()
    {
        int count = Math.Min(spawnNumber, maxspawnNumber - currentspawnNumber);
        if (count > 0)
        {
            PlaySpawnEffect();
            yield return WaitFor.Seconds(OpeningSeconds);
            for (int placed = 0; placed < count; placed++)
                yield return DoSpawn(spawnPos + new Vector3(Scatter(spawnSize.X), Scatter(spawnSize.Y), 0));
            currentspawnNumber += count;
        }
        StopSpawnEffect();
        EndAction();

        static float Scatter(float width) => Battle.random.Range(-width / 2, width / 2);
    }
}
