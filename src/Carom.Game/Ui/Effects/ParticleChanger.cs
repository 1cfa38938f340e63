/*
 * Steps through a list on a timer: OnStarted begins step 0, and OnFrame hides the current object
 * and begins the next once its changeTime has passed. Going past the last step, or starting with
 * an empty list, destroys the owner.
 */
namespace Carom.Game.Ui;

/// <summary>Shows effect objects one after another, then destroys its own.</summary>
public sealed class ParticleChanger : Behaviour
{
    public _Particles[] particles = [];

    private int currentParticle;
    private float updateTime;

    private int numParticle => particles.Length;

    protected override void OnStarted() => Begin(0);

    protected override void OnFrame()
    {
        updateTime += CommonTools.GetDeltaTime();
        // After the last step currentParticle equals numParticle, so this test also keeps a late
        // frame from reading past the list.
        if (currentParticle >= numParticle || updateTime < particles[currentParticle].changeTime)
            return;
        particles[currentParticle].particleObjects.OrNull()?.SetActive(false);
        Begin(currentParticle + 1);
    }

    private void Begin(int step)
    {
        (currentParticle, updateTime) = (step, 0);
        if (step < numParticle)
            particles[step].particleObjects.OrNull()?.SetActive(true);
        else
            Owner.Destroy();
    }
}
