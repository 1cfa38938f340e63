/*
 * Swings the camera sideways for a set time and then puts it back. Each shake begins in
 * StartShake, which first ends the running one, and UpdateShaking adds a swing per call until the
 * time is up. Scroll and ZoomInOut renew posBeforeShake, so a pan or zoom during a shake shifts
 * the place of return; a move that leaves it alone is undone when a shake starts or stops.
 */
namespace Carom.Game.Battle;

public partial class BattleCamera
{
    public float criticalXPositionShake = 80f;
    public float criticalShakeTime = 1f;
    public int criticalShakeSpeed = 50;
    public float normalXPositionShake = 20f;
    public float normalShakeTime = 1f;
    public int normalShakeSpeed = 50;

    protected bool isShaking;

    /// <summary>Where the camera returns when a shake stops.</summary>
    protected Vector3 posBeforeShake;

    private float xPositionShake,
        shakeTime,
        shakeCurTime;
    private int shakeSpeed;

    /// <summary>The running shake gives way only to another important one.</summary>
    private bool importantShake;

    public void PlayCriticalShake() => PlayHitShake(criticalShakeTime, criticalXPositionShake, criticalShakeSpeed);

    public void PlayNormalShake() => PlayHitShake(normalShakeTime, normalXPositionShake, normalShakeSpeed);

    /// <summary>Shakes for a dramatic moment, and stops following.</summary>
    public void PlayShake(float time, float amplitude, int speed, bool important = false)
    {
        if (importantShake && !important)
            return;
        importantShake = important;
        targetTransform = null;
        StartShake(time, amplitude, speed);
    }

    public void ShakeStop()
    {
        (shakeCurTime, isShaking) = (0f, false);
        // Only X and Y go back; the depth stays as it is now.
        Transform.Position = posBeforeShake.WithZ(Transform.Position.Z);
    }

    protected void UpdateShaking()
    {
        if (!isShaking)
            return;
        if (shakeCurTime >= shakeTime)
        {
            ShakeStop();
            // Cleared here and not in ShakeStop, because StartShake calls that too and would wipe
            // the flag that PlayShake has just set.
            importantShake = false;
        }
        else if (CommonTools.GetDeltaTime() is not 0f and var elapsed)
        {
            // Each swing is added to the current position, so this is skipped while no time
            // passes, or a pause would push the camera on and on.
            Move(
                GetPositionDeltaWithinBoundary(
                    ShakeObject.Swing(shakeCurTime / shakeTime, shakeSpeed) * xPositionShake,
                    0f
                )
            );
            shakeCurTime += elapsed;
        }
    }

    private void PlayHitShake(float time, float amplitude, int speed)
    {
        if (!importantShake)
            StartShake(time, amplitude, speed);
    }

    private void StartShake(float time, float amplitude, int speed)
    {
        // Returns the camera first, or the new shake would start from a swung position.
        ShakeStop();
        (shakeTime, xPositionShake, shakeSpeed, isShaking) = (time, amplitude, speed, true);
    }
}
