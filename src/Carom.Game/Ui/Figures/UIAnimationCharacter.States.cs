/*
 * Decides which clip the figure plays next. The Play methods show a clip and set three flags:
 * isIdleLoop halts OnFrame, stayAfterCompleteAnimation blocks OnChangeState, and
 * smothLastAniWhenAnimaionEnd lets the cycle move on. OnChangeState is the common step, reached
 * when a clip finishes, when a looping idle has lasted long enough, when the random timer runs
 * out, or on a click.
 */
namespace Carom.Game.Ui;

public sealed partial class UIAnimationCharacter
{
    private const string Idle = "idle";
    private const string Go = "go";
    private const string Attack = "attack";
    private const string Ready = "ready";
    private const string Damage = "damage";
    private const string Dead = "dead";
    private const float SoonestFirstChange = 3;
    private const float IdleSeconds = 1;

    /// <summary>
    /// Both cycles have three entries, so stateIndex stays valid when the class changes.
    /// </summary>
    private static readonly string[] ArcherCycle = [Idle, Ready, Go];
    private static readonly string[] CommonCycle = [Idle, Go, Attack];

    private float aniTime;
    private float stateAniTime = IdleSeconds;
    private int stateIndex;
    private bool isIdleLoop;
    private bool stayAfterCompleteAnimation;
    private bool smothLastAniWhenAnimaionEnd = true;
    private bool animationAfterEnabled = true;
    private float attackTimeRandomMin = 6;
    private float attackTimeRandomMax = 10;

    private string[] aniStateString => characterClass == CharacterClass.Archer ? ArcherCycle : CommonCycle;

    public void PlayIdleAnimation() => Play(Idle, idleLoop: true);

    public void ResetIdle()
    {
        PlayIdleAnimation();
        // The index is raised before use, so the next change shows the second entry: ready for an
        // archer, go for others.
        stateIndex = 0;
    }

    public void PlayAttackAnimation()
    {
        // Runs under the old flags, so a held pose is not replaced by this call; the next line
        // releases it for the following change.
        OnChangeState();
        SetMode(idleLoop: false, hold: false, moveOn: true);
    }

    public void PlayAnimationOnce(string clipName, bool smothLastAnimation) =>
        Play(clipName, moveOn: smothLastAnimation);

    public void PlayReadyAnimation()
    {
        Play(Ready, hold: true, moveOn: false);
        // Undoes an earlier PlayDeadAnimation(false), which would otherwise switch the object off
        // at the next change.
        animationAfterEnabled = true;
    }

    /// <param name="afterEnalbed">False switches the object off when the clip has ended.</param>
    public void PlayDeadAnimation(bool afterEnalbed)
    {
        Play(Dead);
        animationAfterEnabled = afterEnalbed;
    }

    /// <summary>
    /// Stops both the frame timer and the change at the clip's end, so the figure stays down.
    /// </summary>
    public void PlayDeadAnimationAndStay() => Play(Dead, idleLoop: true, hold: true);

    public void SetAttackTimeRandomRange(float minRange, float maxRange) =>
        (attackTimeRandomMin, attackTimeRandomMax) = (minRange, maxRange);

    public void AnimationCompleteDelegate(AnimatedSprite sprite, SpriteClip clip) => OnChangeState();

    public void CheckChangeState()
    {
        if (aniSprite.CurrentClip.OrNull() is not { Name: Idle } clip)
            return;
        // A looping idle clip does not finish by itself, so a countdown of one second ends it. One
        // that plays once is left to the finish callback.
        if (clip.Wrap != SpriteWrap.Once && stateAniTime <= 0)
            OnChangeState();
        else
            stateAniTime -= CommonTools.GetDeltaTime();
    }

    public void OnChangeState()
    {
        if (!animationAfterEnabled)
            Owner.SetActive(false);
        if (!animationAfterEnabled || stayAfterCompleteAnimation)
            return;

        // From attack, index 2, the common cycle wraps to 0, idle. When the cycle must not move
        // on, a dead or damaged figure settles into the idle loop, which also halts the timer;
        // others just show idle.
        if (smothLastAniWhenAnimaionEnd)
            Show(aniStateString[stateIndex = (stateIndex + 1) % aniStateString.Length]);
        else if (aniSprite.IsPlaying(Dead) || aniSprite.IsPlaying(Damage))
            PlayIdleAnimation();
        else
            Show(Idle);
        stateAniTime = IdleSeconds;
        if (isPlaySound)
            PlayStateSound();
    }

    protected override void OnFrame()
    {
        if (isIdleLoop)
            return;
        if (aniTime > 0)
        {
            aniTime -= CommonTools.GetDeltaTime();
        }
        else
        {
            if (!isAlwaysIdle)
                PlayAttackAnimation();
            // Drawn again even when isAlwaysIdle suppresses the move.
            aniTime = Rng.Range(attackTimeRandomMin, attackTimeRandomMax);
        }
        CheckChangeState();
    }

    private void OnClick() => PlayAttackAnimation();

    private void PlayStateSound()
    {
        // Goes by the clip now playing, so idle and ready are silent. An attack needs the unit's
        // record, which a figure set only by prefab name lacks.
        if (aniSprite.IsPlaying(Go))
            SoundManager.instance.Play("MOVE_START");
        else if (aniSprite.IsPlaying(Attack) && characterInfo is not null)
            SoundManager.instance.Play($"ATK_{characterInfo.collision_attack_sound}");
    }

    private void Play(string clipName, bool idleLoop = false, bool hold = false, bool moveOn = true)
    {
        Show(clipName);
        SetMode(idleLoop, hold, moveOn);
    }

    private void SetMode(bool idleLoop, bool hold, bool moveOn) =>
        (isIdleLoop, stayAfterCompleteAnimation, smothLastAniWhenAnimaionEnd) = (idleLoop, hold, moveOn);

    private void Show(string clipName)
    {
        if (aniSprite.Library != null)
            aniSprite.Play(clipName);
    }
}
