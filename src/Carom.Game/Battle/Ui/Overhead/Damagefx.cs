/*
 * Drives a material's flash from a timer that its owner advances through Update. Init supplies the
 * material, SetStart arms the timer, and after 0.6 s Update clears the flash and disarms it.
 */
namespace Carom.Game.Battle;

/// <summary>Makes a material blink three times, as a raid boss does when it is hit.</summary>
public sealed class Damagefx
{
    private const float fxupdatetime = 0.6f;
    private const float flashtime = 0.1f;
    private const float Brightness = 0.7f;

    private Material? mat;
    private float updateTime;
    private bool enableUpdate;

    public void Init(Material material) => (mat, updateTime, enableUpdate) = (material, 0, false);

    public void SetStart() => enableUpdate = true;

    public void Reset() => mat.OrNull()?.Flash = 0;

    public void Update(float dt)
    {
        if (!enableUpdate)
            return;
        if (updateTime < fxupdatetime)
        {
            // Each 0.2 s period is unlit for its first half and lit for the rest: at 0.05 s the
            // flash is 0, at 0.15 s it is 0.7.
            mat.OrNull()?.Flash = updateTime % (2 * flashtime) <= flashtime ? 0 : Brightness;
        }
        else
        {
            Reset();
            (updateTime, enableUpdate) = (0, false);
        }
        updateTime += dt;
    }
}
