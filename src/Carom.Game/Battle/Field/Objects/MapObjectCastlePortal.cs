/*
 * Shows a spawn by holding the DoorOpen flag of its animator true from PlaySpawnEffect until
 * StopSpawnEffect; without an animator, or before OnStarted, both calls do nothing.
 */
namespace Carom.Game.Battle;

/// <summary>A gatehouse whose door opens to let enemies out.</summary>
public sealed class MapObjectCastlePortal : MapObjectSpawnPortal
{
    public const string DoorOpen = "DoorOpen";

    private Animator? doorAnim;

    public override void PlaySpawnEffect() => doorAnim.OrNull()?.SetBool(DoorOpen, true);

    public override void StopSpawnEffect() => doorAnim.OrNull()?.SetBool(DoorOpen, false);

    protected override void OnStarted()
    {
        base.OnStarted();
        doorAnim = Get<Animator>();
    }
}
