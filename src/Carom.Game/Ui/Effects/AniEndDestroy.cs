namespace Carom.Game.Ui;

/// <summary>Starts its damage clip at a random point, and destroys its object when the clip's last event calls.</summary>
public sealed class AniEndDestroy : Behaviour
{
    public void AnimationComplete() => Owner.Destroy();

    protected override void OnStarted()
    {
        if (Get<ClipPlayer>()?.Current is { Clip.Name: "DamageAni" } playback)
            playback.Time = Rng.Range(0, playback.Clip.Length);
    }
}
