/*
 * Shows one line at a time in the balloon, with or without a reward slot beside it. Every way in
 * passes through ShowBubble, which drops the running routine, sets the text and starts Play; Play
 * opens the balloon and, for a vanishing line, closes it after a wait. Callers such as the lobby's
 * guide poll IsFinished to learn that it has closed.
 */
namespace Carom.Game.Menu;

/// <summary>A guide's talk balloon: it pops in with a line, and may vanish by itself.</summary>
public sealed partial class SpeechBubble : Behaviour
{
    private const string RewardHolderPath = "Prefabs/UI/MainMenu/SpeechBubbleReward";
    /// <summary>
    /// Both the side of the square holder and the width that a reward adds to the background.
    /// </summary>
    private const float RewardRoom = 80;
    private const float LeastRewardHeight = 85;

    /// <summary>The reward holder's own scale, which keeps the slot clear of the words and of the gold rim.</summary>
    private const float RewardTileScale = 0.85f;

    public SceneObject bubble = null!;
    public Sprite bubbleBG = null!;
    public Label bubbleText = null!;
    public TweenAlpha bubbleTA = null!;
    public TweenScale bubbleTS = null!;
    public TweenPosition bubbleTP = null!;
    public TweenPosition? upDownTP;
    /// <summary>
    /// Seconds that a vanishing line stays up; a lasting one ignores it.
    /// </summary>
    public float bubbleDuration = 7;
    public bool isBubbleDisappear;
    public Collider cachedCollider = null!;
    public bool bShowMissionSceneBubble;

    private EnterRewardSlot? enterRewardSlot;
    private SceneObject? objSpeechBubbleReward;

    /// <summary>
    /// A lasting line does not finish by itself, so a caller waiting on this needs another way to
    /// move on.
    /// </summary>
    public bool IsFinished() => !bubble.ActiveSelf;

    public void ShowBubble(string text, bool is_bubble_disappear, bool isAutoScaler)
    {
        // An earlier line's countdown would otherwise go on and hide the new one too early.
        StopAllRoutines();
        isBubbleDisappear = is_bubble_disappear;
        SetText(text, isAutoScaler);
        StartRoutine(Play());
    }

    public void SetText(string text, bool isAutoScale)
    {
        bubbleText.Text = text;
        // Only a quest line shows its reward; a plain line after one would otherwise keep the old reward beside it.
        objSpeechBubbleReward.OrNull()?.SetActive(false);
        // Resize fits the background to the label, so the text must be set first; without it the
        // background keeps its present size.
        if (isAutoScale)
            bubbleBG.Get<SpriteScaleByLabel>()?.Resize();
    }

    public void ShowBubbleWithEnterReward(string text, bool is_bubble_disappear, int reward_type, int value, int count)
    {
        // Built at the first reward and reused after. Its parent is the background's, the balloon
        // node, so it hides along with the balloon.
        if (objSpeechBubbleReward == null)
        {
            objSpeechBubbleReward = CommonTools.AddChild(
                bubbleBG.Transform.Parent!.Owner,
                Resources.Require<SceneObject>(RewardHolderPath)
            );
            enterRewardSlot = CommonTools.AddChild<EnterRewardSlot>(objSpeechBubbleReward, PopupTemplates.RewardSlot);
            // Beyond the slot's 0.8, so that the tile keeps clear of the line's last word and of the balloon's rim.
            objSpeechBubbleReward.Transform.LocalScale = new Vector3(RewardTileScale, RewardTileScale, 1);
        }
        // Must come before the steps below: SetText hides the holder and resizes the background,
        // and they show the one and widen the other. A background at x 0 fitted to 330 by 70
        // becomes 410 by 85, with the holder at x 350.
        ShowBubble(text, is_bubble_disappear, isAutoScaler: true);
        bubbleBG.Size = new Vector2(bubbleBG.Size.X + RewardRoom, MathF.Max(bubbleBG.Size.Y + 10, LeastRewardHeight));
        if (enterRewardSlot == null)
            return;
        objSpeechBubbleReward.SetActive(true);
        objSpeechBubbleReward.Transform.LocalPosition = new Vector3(
            bubbleBG.Transform.LocalPosition.X + bubbleBG.Size.X - 60,
            15,
            1
        );
        // Multiplied by the holder's 0.85, the slot ends up at 0.68 of its own size.
        enterRewardSlot.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1);
        enterRewardSlot.UpdateRewardSlot((GiftType)reward_type, value, count);
    }

    public void ShowMissionSceneBubble(string msg)
    {
        // Keeps the vanishing mode last set, and closes the balloon first so that Play opens it
        // anew.
        bubble.SetActive(false);
        ShowBubble(msg, isBubbleDisappear, isAutoScaler: false);
    }

    public void HideMissionSceneBubble()
    {
        // Play raises the flag for any line, so the scene check is what keeps a click in the lobby
        // from closing the guide's balloon.
        if (!bShowMissionSceneBubble || SceneMgr.CurrentLevelName != SceneNames.Mission)
            return;
        StopAllRoutines();
        Hide();
    }

    protected override void OnFrame()
    {
        if (Mouse.WentUp())
            HideMissionSceneBubble();
    }

    private IEnumerator Play()
    {
        bShowMissionSceneBubble = true;
        bubble.SetActive(true);
        ReplayTweens(forward: true);
        if (!isBubbleDisappear)
            yield break;
        yield return WaitFor.Seconds(bubbleDuration);
        ReplayTweens(forward: false);
        Hide();
    }

    private void Hide()
    {
        bubble.SetActive(false);
        bShowMissionSceneBubble = false;
    }

    private void ReplayTweens(bool forward)
    {
        foreach (var tween in (ReadOnlySpan<Tween>)[bubbleTA, bubbleTS, bubbleTP])
            CommonTools.TweenReplay(tween, forward);
    }
}
