namespace Carom.Game.Ui;

/// <summary>Starts its animator at a random point, so that copies of an object do not move in step.</summary>
public sealed class ZR_AnimRndStart : Behaviour
{
    public string AniName = "LoopAni";
    public bool RandomSpeed;
    public Vector2 RandomSpeedRange = new(0.4f, 1);

    protected override void OnActivated()
    {
        if (Get<Animator>() is not { } animator)
            return;
        animator.Play(AniName, Rng.Value);
        if (RandomSpeed)
            animator.Speed = Rng.Range(RandomSpeedRange.X, RandomSpeedRange.Y);
    }
}
