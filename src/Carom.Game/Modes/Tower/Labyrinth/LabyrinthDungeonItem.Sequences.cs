/*
 * Plays the gate's timed changes as coroutines. ShowFirstReward runs the whole reveal of a cleared
 * dungeon, with trembleDungeon as its middle part, and TurnGate closes and reopens the gate
 * through animateScale. The waits match the tween times, so sprites are swapped at the moment the
 * parts are narrowest. These methods change only what is shown: dungeonState keeps its value until
 * UpdateState runs.
 */
namespace Carom.Game.Modes;

// The gate's parts of the screen's sequences: the stamp of a first clear, the tremble, and the turn of a reset.
public sealed partial class LabyrinthDungeonItem
{
    // Departure: the stamp lands at its smaller layout size, from ten times it: at 211 by 100 it lay over the tiles.
    private static readonly Vector3 StampTo = new(StampWidth, StampHeight, 0);
    /// <summary>
    /// Static fields are initialised in the order they are written, so this must stay below StampTo
    /// or it would multiply a zero vector.
    /// </summary>
    private static readonly Vector3 StampFrom = StampTo * 10;
    /// <summary>
    /// A tenth of the width at full height, which makes a part look as if it were turned edge-on.
    /// </summary>
    private static readonly Vector3 Narrow = new(0.1f, 1, 1);
    private static readonly Vector3 RewardLift = new(1.3f, 1.3f, 1);
    private static readonly Vector3 RewardTo = new(-3, 2, -55);
    /// <summary>
    /// Must equal the Z of RewardTo. The reward is put at this depth before it flies, so the tween
    /// then moves it only in X and Y.
    /// </summary>
    private const float RewardZ = -55;
    private const float StampTime = 0.4f;
    /// <summary>
    /// Both the length of the squeeze and the wait after it; the sprites change when that wait
    /// ends.
    /// </summary>
    private const float SqueezeTime = 0.15f;
    private const float CompletedPause = 0.25f;
    private const float ChainBreakPause = 1;
    private const float RewardFlyTime = 0.25f;
    private const float PopupGrowTime = 0.2f;
    private static readonly Vector3 PopupFrom = new(0.3f, 0.3f, 1);

    /// <summary>The stamp drops, the gate shakes, the chain breaks and the reward flies up into its popup.</summary>
    public IEnumerator ShowFirstReward(CommonRewardMsgPanel.PopupCallback popupCallback)
    {
        // The waits that follow add up to about 2.85 seconds: 0.15 for the squeeze, 0.25 for the
        // mark, 1 for the shake, 1 for the chain, 0.25 for the flight and 0.2 for the popup.
        SoundManager.instance.Play("LABYRINTH_COMPLETE");
        slotCompleted.Transform.LocalScale = StampFrom;
        slotCompleted.SetActive(true);
        Ease(TweenAlpha.Begin(slotCompleted, StampTime, 0.8f, 1), Easing.BounceIn);
        Ease(TweenScale.Begin(slotCompleted, StampTime, StampTo), Easing.BounceIn);
        bgBlack.SetActive(true);
        bgBlack.Transform.LocalScale = Vector3.One;
        Ease(TweenScale.Begin(bgBlack, SqueezeTime, Narrow), Easing.EaseOut);
        foreach (var particle in _particleList)
        {
            particle.SetActive(true);
            Ease(TweenScale.Begin(particle, SqueezeTime, Narrow), Easing.EaseOut);
        }
        // The shade and the particles must be narrow before they are hidden, or the change to the
        // completed look would show as a jump.
        yield return WaitFor.Seconds(SqueezeTime);

        leftBG.SpriteName = rightBG.SpriteName = "labyrinth_map_complete01";
        bgBlack.SetActive(false);
        progressEffect.OrNull()?.SetActive(false);
        goCenterCompleted.SetActive(true);
        // Starts as narrow as the old parts ended, so that the mark seems to be the other side of
        // the same turn.
        goCenterCompleted.Transform.LocalScale = Narrow;
        Ease(TweenScale.Begin(goCenterCompleted, SqueezeTime, Vector3.One), Easing.EaseOut);
        foreach (var particle in _particleList)
            particle.SetActive(false);
        yield return WaitFor.Seconds(CompletedPause);

        yield return trembleDungeon(1, 1.5f, 0.05f);

        SoundManager.instance.Play("LABYRINTH_COMPLETE_DESTROY");
        // The burst belongs to the screen and is borrowed by moving it under this gate's chain.
        // Switching it off and on activates it afresh even if it was already active. As a child of
        // the chain it disappears with it, so the chain is hidden only after ChainBreakPause.
        if (_labyrinthRoot._destroyEffect.OrNull() is { } burst)
        {
            burst.Transform.SetParent(chain.Transform, false);
            burst.Transform.LocalPosition = Vector3.Zero;
            burst.SetActive(false);
            burst.SetActive(true);
        }
        yield return WaitFor.Seconds(ChainBreakPause);

        SoundManager.instance.Play("LABYRINTH_REWARD");
        chain.SetActive(false);
        var from = rewardRoot.Transform.LocalPosition;
        // Only the depth jumps here; X and Y stay where the flight starts.
        rewardRoot.Transform.LocalPosition = new(from.X, from.Y, RewardZ);
        Ease(TweenPosition.Begin(rewardRoot, RewardFlyTime, RewardTo), Easing.EaseOut);
        Ease(TweenScale.Begin(rewardRoot, RewardFlyTime, RewardLift), Easing.EaseOut);
        // Created as the flight begins and kept in the static resultPopup, but its root is set
        // small and grown only once the reward has arrived.
        var popup = Labyrinth.resultPopup = CommonRewardMsgPanel.Show(
            Localization.Localize("BATTLERESULT_STAGE_CLEAR_REWARD"),
            // The dungeon's name follows its number, so that the message can name the gate the player just broke.
            Localization.LocalizeFormat(
                "FIRST_CLEAR_STAGE_NUM",
                LabyrinthLogic.Instance.FirstRewardDungeonId % 100,
                _dungeonInfo.name
            ),
            Localization.Localize("REWARD_TO_GIFT_MSG"),
            (GiftType)_dungeonInfo.first_clear_reward_type,
            _dungeonInfo.first_clear_reward_value,
            _dungeonInfo.first_clear_reward_num,
            null,
            popupCallback
        );
        yield return WaitFor.Seconds(RewardFlyTime);

        panel.SetActive(false);
        var root = popup.popupRoot;
        root.Transform.LocalScale = PopupFrom;
        root.SetActive(true);
        Ease(TweenScale.Begin(root, PopupGrowTime, Vector3.One), Easing.EaseOut);
        yield return WaitFor.Seconds(PopupGrowTime);

        rewardRoot.SetActive(false);
        // bgBlack was left at a tenth of its width by the squeeze, and UpdateState only switches
        // it on without touching its scale. Without this reset the shade would come back as a thin
        // strip.
        root.Transform.LocalScale = goCenterCompleted.Transform.LocalScale = bgBlack.Transform.LocalScale = Vector3.One;
        bgBlack.SetActive(false);
    }

    /// <summary>
    /// Let it run to its end and do not overlap two runs: the starting places are read once at the
    /// top and put back only after the last step.
    /// </summary>
    public IEnumerator trembleDungeon(float duration, float range, float interval)
    {
        var (root, reward) = (trembleRoot.Transform.LocalPosition, trembleReward.Transform.LocalPosition);
        // Every offset is added to the starting place and not to the last one, so the gate does
        // not drift. A duration of 1 with an interval of 0.05 gives about twenty steps, and a
        // duration of 0 gives none.
        for (float elapsed = 0; elapsed < duration; elapsed += interval)
        {
            trembleRoot.Transform.LocalPosition = root + Shake(range);
            trembleReward.Transform.LocalPosition = reward + Shake(range);
            yield return WaitFor.Seconds(interval);
        }
        (trembleRoot.Transform.LocalPosition, trembleReward.Transform.LocalPosition) = (root, reward);
    }

    private static Vector3 Shake(float range)
    {
        // X and Y are drawn separately, so with a range of 1.5 each lies between -1.5 and 1.5; the
        // depth is left alone.
        float x = Between(range);
        return new(x, Between(range), 0);

        static float Between(float range) => Rng.Range(-range, range);
    }

    /// <summary>The gate closes in its old look and opens in the state that the reset left it.</summary>
    public IEnumerator TurnGate(float interval)
    {
        SoundManager.instance.Play("LABYRINTH_RESET");
        // Uses the old state, which UpdateState deliberately leaves in dungeonState during a
        // reset. An interval of 0.6 gives 0.3 seconds to close and 0.3 to open.
        animateScale(dungeonState, Vector3.One, Narrow, interval * 0.5f);
        yield return WaitFor.Seconds(interval * 0.5f);
        // Asked only after the closing half, so the new look is the one the logic holds at that
        // moment.
        var next = LabyrinthLogic.Instance.GetState(dungeonId);
        // NONE has no look to open in, so the sequence ends after its first half.
        if (next == Labyrinth.DungeonState.NONE)
            yield break;
        animateScale(next, Narrow, Vector3.One, interval * 0.5f);
        yield return WaitFor.Seconds(interval * 0.5f);
    }

    /// <summary>
    /// Shows the parts of a state and scales them between the two sizes; the leaves and halls only
    /// change their sprites. Unlike UpdateState it neither shows the character nor touches the
    /// first-clear panel.
    /// </summary>
    public void animateScale(Labyrinth.DungeonState state, Vector3 from, Vector3 to, float interval)
    {
        HideStateParts();
        var (frame, hall) = Sprites(state);
        // Sprites gives both names or neither, so testing the frame alone also covers the hall.
        // For NONE the state parts stay hidden and the sprites stay as they were.
        if (frame is null)
            return;
        (leftBG.SpriteName, leftCenterBG.SpriteName) = (frame, hall!);
        switch (state)
        {
            case Labyrinth.DungeonState.COMPLETE:
                Squeeze(goCenterCompleted, from, to, interval);
                Squeeze(slotCompleted, from, to, interval);
                break;
            case Labyrinth.DungeonState.PROGRESS or Labyrinth.DungeonState.PROGRESS_CHECKPOINT:
                // Must come before the loop, since the first call creates the glow and fills
                // _particleList; the loop would otherwise find it empty.
                ProgressEffectObject().SetActive(true);
                foreach (var particle in _particleList)
                    Squeeze(particle, from, to, interval);
                Squeeze(bgBlack, from, to, interval);
                break;
            case Labyrinth.DungeonState.LOCK:
                goLock.SetActive(true);
                Squeeze(bgBlack, from, to, interval);
                break;
        }
        (rightBG.SpriteName, rightCenterBG.SpriteName) = (leftBG.SpriteName, leftCenterBG.SpriteName);
    }

    /// <summary>
    /// The tween is given only its target, so the starting scale has to be set on the part before
    /// it begins.
    /// </summary>
    private static void Squeeze(SceneObject part, Vector3 from, Vector3 to, float interval)
    {
        part.SetActive(true);
        part.Transform.LocalScale = from;
        Ease(TweenScale.Begin(part, interval, to), Easing.EaseOut);
    }

    private static void Ease(Tween tween, Easing curve) => tween.Method = curve;
}
