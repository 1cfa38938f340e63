/*
 * Takes one reward box from sealed to open. SetInfo comes first: it fills the box, hides its
 * reward and locks input. Shuffle then spins the seal and starts the move, and
 * OnArrangeBoxFinished starts the DisplayEffect routine, which opens the box and unlocks input at
 * its end. A click during that routine raises Time.Scale, and the routine sets it back to 1.
 */
namespace Carom.Game.Economy;

/// <summary>One box of the reward panel: a spinning seal that opens on its reward.</summary>
public sealed partial class RandomRewardBoxItem : Behaviour
{
    private const float SpinSeconds = 0.8f;
    private const float OpeningSeconds = 0.3f;

    public TweenPosition twPosion = null!;

    private SceneObject uiBoxButton = null!;
    private SceneObject objReward = null!;
    private TweenScale rewardScale = null!;
    private TweenAlpha twAlphaReward = null!;
    private TweenAlpha objGetItemNotice = null!;

    private RandomRewardPanel? randomRewardPanel;
    private int boxIndex;
    private bool isRare;
    /// <summary>
    /// True while a click has nothing to speed up: until OnArrangeBoxFinished, after one click has
    /// been taken, and once the box is open.
    /// </summary>
    private bool skipdramatic = true;

    private SceneObject uiLight => uiBoxButton.Child(isRare ? "Light_Rare" : "Light");

    public void SetInfo(RandomRewardMgr.RandomRewardBox box, int index, bool rare)
    {
        CommonTools.LockInputForUI();
        (boxIndex, isRare) = (index, rare);
        randomRewardPanel = Owner.GetInParents<RandomRewardPanel>(includeInactive: true);
        RewardAlpha(0);
        DisableTweeen();
        ShowReward(box);
        objReward.SetActive(false);
    }

    /// <summary>Sets the seal spinning and sends the box to its place, where it opens.</summary>
    public void Shuffle()
    {
        uiBoxButton.Child<Tween>("Background").Enabled = true;
        uiLight.SetActive(true);
        twPosion.Play(true);
    }

    public void OnArrangeBoxFinished()
    {
        skipdramatic = false;
        StartRoutine(DisplayEffect());
    }

    public void RewardFade(bool fadeIn) => CommonTools.TweenReplay(twAlphaReward, fadeIn);

    public void RewardAlpha(float alpha) => twAlphaReward.Alpha = alpha;

    protected override void OnFrame()
    {
        if (!skipdramatic && Mouse.WentDown())
            (skipdramatic, Time.Scale) = (true, Time.MaxScale);
    }

    private void DisableTweeen() =>
        twPosion.Enabled = rewardScale.Enabled = twAlphaReward.Enabled = objGetItemNotice.Enabled = false;

    private IEnumerator DisplayEffect()
    {
        // Set while the reward is still inactive, so that it first appears at the size its tween
        // starts from.
        objReward.Transform.LocalScale = rewardScale.from;
        yield return WaitFor.Seconds(SpinSeconds);

        objReward.SetActive(true);
        RewardFade(true);
        BoxOpenEffect();
        SoundManager.instance.Play("GAME_RESULT_REWARD");
        rewardScale.Play(true);
        objGetItemNotice.Play(true);
        yield return WaitFor.Seconds(OpeningSeconds);

        (skipdramatic, Time.Scale) = (true, 1);
        CommonTools.UnlockInputForUI();
        if (boxIndex == 0)
            randomRewardPanel.OrNull()?.DisplayButton();
    }

    private void BoxOpenEffect()
    {
        // The seal's parts are hidden before the burst is added, because the burst becomes a child
        // of the same button and would be hidden with them. If no burst loads, the box opens
        // without one.
        foreach (var part in uiBoxButton.Transform)
            part.Owner.SetActive(false);
        if (
            AssetBundleManager.instance.LoadEffectPrefabAsset(isRare ? "RewardFX_Rare" : "RewardFX").OrNull() is
            { } burst
        )
            CommonTools.AddChild(uiBoxButton, burst, applyChildTransfrom: true);
    }
}
