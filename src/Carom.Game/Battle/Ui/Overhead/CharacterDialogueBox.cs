/*
 * Shows a line of speech over a unit and takes it away again. PlayDialogue and HideDialogue each
 * stop what is running before they start their own routine, so that one routine at a time drives
 * the shared scale tween. Both routines end by switching off sprite and label together.
 */
using System.Collections;

namespace Carom.Game.Battle;

/// <summary>The speech bubble over a unit in a scripted scene.</summary>
public sealed partial class CharacterDialogueBox : Behaviour
{
    private const float Margins = 80;
    private const float Afterpause = 0.5f;

    public Sprite dialogueSprite = null!;
    public Label dialogueLabel = null!;
    public TweenScale twScaleDialogue = null!;

    public void Init() => Show(false);

    /// <summary>Every bubble has the same size of text, whatever size is asked for.</summary>
    public void PlayDialogue(string text, float time, float font_size)
    {
        StopAllRoutines();
        StartRoutine(DialogueShowAnimation(text, time, Theme.SpeechBubbleTextSize));
    }

    public void HideDialogue()
    {
        StopAllRoutines();
        StartRoutine(DialogueHideAnimation());
    }

    protected override void OnWake() => Init();

    private IEnumerator DialogueShowAnimation(string text, float time, float size)
    {
        dialogueLabel.Text = text;
        dialogueLabel.Transform.LocalScale = new Vector3(size, size, 1);
        Show(true);
        var bubble = dialogueSprite.Transform;
        // The label must hold its new text by now, as that is what is measured. Only X follows it:
        // a measured 120 gives 120 + 80 = 200, while the height stays.
        bubble.LocalScale = bubble.LocalScale.WithX(CommonTools.GetLabelTextPixelScale(dialogueLabel).X + Margins);

        CommonTools.TweenReplay(twScaleDialogue);
        yield return WaitFor.Seconds(twScaleDialogue.Duration + time);
        CommonTools.TweenReplay(twScaleDialogue, foward: false);
        // With the layout's 0.2 s tween and a time of 2, closing starts at 2.2 s and the bubble is
        // switched off at 2.9 s.
        yield return WaitFor.Seconds(twScaleDialogue.Duration + Afterpause);
        Show(false);
    }

    private IEnumerator DialogueHideAnimation()
    {
        twScaleDialogue.Play(forward: false);
        yield return WaitFor.Seconds(twScaleDialogue.Duration);
        Show(false);
    }

    private void Show(bool show)
    {
        dialogueSprite.Owner.SetActive(show);
        dialogueLabel.Owner.SetActive(show);
    }
}
