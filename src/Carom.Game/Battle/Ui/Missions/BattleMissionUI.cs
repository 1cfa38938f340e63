/*
 * Keeps one flag per star, taken from StageGoal, and shows changes to them as effects.
 * UpdateBattleMissionUI compares the new flags with a copy of the old ones and, on a difference,
 * starts a routine that plays the effects and opens the mission panel half way. The lit icons keep
 * their old look until Settle redraws them from the flags and clears IsPlaying. Battle code can
 * wait for that through WaitForEndOfAnimation. Pressing the button refreshes the stars and holds
 * the panel open until release.
 */
namespace Carom.Game.Battle;

/// <summary>The three stars at the top left, which follow the battle as its conditions are met and lost.</summary>
public sealed partial class BattleMissionUI : Behaviour
{
    private const string GainState = "UIFX_MissionNotice_GetStar";
    private const string LossState = "UIFX_MissionNotice_LoseStar";
    private const float GainSeconds = 0.4f;
    private const float LossSeconds = 0.1f;
    /// <summary>
    /// Caps the wait in seconds, so that the battle goes on even if IsPlaying stays set.
    /// </summary>
    private const float LongestWait = 3;
    private const float UsualY = 78;
    private const float BelowRoundY = 34;
    private const float _speed = 0.4f;

    private readonly Animator[] _aniGetStar = new Animator[StageGoal.Count];
    private readonly Animator[] _aniLoseStar = new Animator[StageGoal.Count];
    private readonly SceneObject[] _star = new SceneObject[StageGoal.Count];
    /// <summary>
    /// The goals as last read, in the order of StageGoal.OfBattle. It can be ahead of the icons
    /// while an effect plays.
    /// </summary>
    private readonly bool[] _battleMissionState = new bool[StageGoal.Count];
    private EventListener _battleMissionButton = null!;
    private BattleMissionPanel _battleMissionPanel = null!;

    public bool IsPlaying { get; private set; }

    private static BattleController Battle => BattleController.instance;

    /// <summary>
    /// An inactive owner is left alone, as are battles without missions.
    /// </summary>
    private bool IsLive => Owner.ActiveInHierarchy && BattleController.HasBattleMission();

    public void InitBattleMissionUI()
    {
        if (!IsLive)
            return;
        SetBattleMissionState();
        setBattleMissionStars();
        SetBattleMissionUIPos();
    }

    public void UpdateBattleMissionUI()
    {
        if (!IsLive)
            return;
        // SetBattleMissionState writes into the same array, so the old flags must be copied before
        // it runs.
        bool[] before = [.. _battleMissionState];
        SetBattleMissionState();
        // Without a change the icons are redrawn, except during an effect, where that would reveal
        // the result before the effect has ended.
        if (hasChange(before))
            StartRoutine(startPlayBattleMissionOnOff(before));
        else if (!IsPlaying)
            setBattleMissionStars();
    }

    public IEnumerator WaitForEndOfAnimation()
    {
        if (!BattleController.HasBattleMission())
            yield break;
        // Gives an update made in this same frame the chance to set IsPlaying before it is tested.
        yield return WaitFor.EndOfFrame;
        for (float waited = 0; IsPlaying && waited < LongestWait; waited += Time.Delta)
            yield return null;
    }

    protected override void OnWake()
    {
        if (!BattleController.HasBattleMission())
        {
            Owner.SetActive(false);
            return;
        }
        InitBattleMissionUI();
        Battle.battleUIManager._battleMissionUI = this;
    }

    protected override void OnStarted() => _battleMissionButton.Pressed = OnPressButton;

    // A menu hides the HUD, and that ends the routine which would have finished the change.
    protected override void OnDeactivated() => Settle();

    private void OnPressButton(SceneObject go, bool pushed)
    {
        if (pushed)
        {
            // Brings the stars up to date first, so that they agree with the lines the panel is
            // about to read. If this starts an effect, its notice finds the panel open and only
            // refreshes the texts.
            UpdateBattleMissionUI();
            _battleMissionPanel.InitPanel();
        }
        else
            _battleMissionPanel.HidePanel();
    }

    private void SetBattleMissionState()
    {
        // Departure: an advent dungeon fought together is graded by its own row, as one fought alone is; looked up as
        // a campaign stage, which no advent dungeon's id names, it would never show a star.
        Battle.resultLampPoint.Calculate();
        // Goals may be fewer than stars; flags without a goal are not written and keep their
        // value.
        foreach (var (star, goal) in StageGoal.OfBattle().Index())
            _battleMissionState[star] = goal.IsMet;
    }

    private void setBattleMissionStars()
    {
        foreach (var (star, isMet) in _star.Zip(_battleMissionState))
            star.SetActive(isMet);
    }

    private void SetBattleMissionUIPos()
    {
        // An advent dungeon fought together counts its rounds in the same corner as one fought alone.
        float y = Battle.battleSetupInfo.gameMode
            is BattleSetupInfo.GameMode.AdventSingle
                or BattleSetupInfo.GameMode.AdventMulti
            ? BelowRoundY
            : UsualY;
        Transform.LocalPosition = Transform.LocalPosition.WithY(y);
        // Both ends of the slide take the new height and keep their x, or the next slide would
        // carry the stars back to the old one.
        if (Get<TweenPosition>() is { } slide)
            (slide.from, slide.to) = (slide.from.WithY(y), slide.to.WithY(y));
    }

    private bool hasChange(bool[] prevBattleMissionState) => !_battleMissionState.SequenceEqual(prevBattleMissionState);

    private IEnumerator startPlayBattleMissionOnOff(bool[] prevBattleMissionState)
    {
        IsPlaying = true;
        // Hides effects left over from an earlier change before new ones are switched on.
        turnOffAllAni();
        float seconds = 0;
        for (int star = 0; star < StageGoal.Count; star++)
        {
            if (_battleMissionState[star] != prevBattleMissionState[star])
                seconds = Animate(star, isGain: _battleMissionState[star]);
        }
        // For one gained star this waits half a second, opens the notice, and waits the other
        // half.
        yield return WaitFor.RealSeconds(seconds / 2);
        _battleMissionPanel.PlayPanelAni();
        yield return WaitFor.RealSeconds(seconds / 2);
        yield return WaitFor.EndOfFrame;
        Settle();
    }

    /// <summary>Starts a star's effect and says how long it lasts.</summary>
    private float Animate(int star, bool isGain)
    {
        var effect = (isGain ? _aniGetStar : _aniLoseStar)[star];
        effect.Owner.SetActive(true);
        effect.Speed = _speed;
        effect.Play(isGain ? GainState : LossState, 0);
        if (isGain)
            SoundManager.instance.Play("SCORE_STAR");
        // Clip length over playing speed: a gain lasts 0.4 / 0.4 = 1 second, a loss 0.1 / 0.4 =
        // 0.25.
        return (isGain ? GainSeconds : LossSeconds) / _speed;
    }

    /// <summary>
    /// Reached at the end of the routine and on deactivation, so it relies on nothing but the flags
    /// and may run twice.
    /// </summary>
    private void Settle()
    {
        turnOffAllAni();
        setBattleMissionStars();
        IsPlaying = false;
    }

    private void turnOffAllAni()
    {
        foreach (var effect in _aniGetStar.Concat(_aniLoseStar))
            effect.Owner.SetActive(false);
    }
}
