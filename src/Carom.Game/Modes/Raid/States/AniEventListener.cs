namespace Carom.Game.Modes;

/// <summary>Passes the animation events that reach a model's object on to its boss.</summary>
public sealed class AniEventListener : Behaviour
{
    public BigBoss? bigboss;

    public void Init(BigBoss boss) => bigboss = boss;

    public void DoAnimationEvent(string param)
    {
        if (bigboss != null)
            bigboss.DoAnimationEvent(param);
    }

    public void DoAnimationSound(string param)
    {
        if (bigboss != null)
            bigboss.DoAnimationSound(param);
    }
}
