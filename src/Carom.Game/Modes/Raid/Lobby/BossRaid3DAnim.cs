using System.Numerics;

namespace Carom.Game.Modes;

/// <summary>The lobby's boss model: idling and attacking in turn every few seconds, or lying dead once it has been slain.</summary>
public sealed class BossRaid3DAnim : Behaviour
{
    private const string ModelChild = "boss_model";
    private const string ShadowName = "shadow_plane";
    private const float QueenDrop = -0.23f;

    /// <summary>Where the lobby stood the model, before a dead pose moved it.</summary>
    private float? standingY;

    public ClipPlayer? modelAnimation;
    public int bossId = 1;
    public float aniTime;
    public float attackTimeRandomMin = 6;
    public bool bDied;
    public string prefabModelName = "";
    public int nState;

    protected override void OnWake() =>
        modelAnimation = Owner.Transform.Find(ModelChild)?.Owner.GetInChildren<ClipPlayer>();

    protected override void OnStarted() => Owner.Tag = "BigBoss";

    public void Init(int bossID, string bossSprite, bool _die)
    {
        (bDied, bossId, prefabModelName) = (_die, bossID, bossSprite);
        if (_die)
            PlayDeadAnimation();
        else
            PlayIdleAnimation();
    }

    public void PlayIdleAnimation() => modelAnimation.OrNull()?.Play("idle");

    public void PlayAttackAnimation() => modelAnimation.OrNull()?.Play("attack");

    public void RotateAnimation()
    {
        if (nState >= 2)
            nState = 0;
        if (nState == 1)
            PlayAttackAnimation();
        else
            PlayIdleAnimation();
        nState++;
    }

    protected override void OnFrame()
    {
        if (bDied)
        {
            if (aniTime <= 0)
            {
                PlayDeadAnimation();
                aniTime = attackTimeRandomMin;
            }
            return;
        }
        if (aniTime <= 0 || modelAnimation.OrNull() is not { IsPlaying: true })
        {
            RotateAnimation();
            aniTime = attackTimeRandomMin;
        }
        else
            aniTime -= CommonTools.GetDeltaTime();
    }

    /// <summary>Plays the death clip and settles the models whose pose the clip leaves askew.</summary>
    public void PlayDeadAnimation()
    {
        modelAnimation.OrNull()?.Play("dead0");
        if (prefabModelName.Contains("drago"))
        {
            if (modelAnimation.OrNull()?.Owner.Transform is { } model)
                Place(model, new(0.2f, 0.39f, 0.4f), new(355, 94.6f, 343), Vector3.One);
            if (SceneObject.Find(ShadowName) is { } shadow)
                Place(shadow.Transform, new(0, 0.31f, -0.03f), new(45, 58, 0), new(2.19f, 3, 2));
        }
        else if (prefabModelName.Contains("medusa"))
        {
            // The queen's drop is from where the lobby stood her, which lies well below the model's own origin: from
            // that origin, the drop would leave her 45 units high, her snakes in the map feature's tag.
            standingY ??= Owner.Transform.LocalPosition.Y;
            Owner.Transform.LocalPosition = Owner.Transform.LocalPosition with { Y = standingY.Value + QueenDrop };
        }
    }

    private static void Place(Transform transform, Vector3 position, Vector3 euler, Vector3 scale)
    {
        transform.LocalPosition = position;
        transform.LocalEulerAngles = euler;
        transform.LocalScale = scale;
    }
}
