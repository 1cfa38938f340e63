namespace Carom.Game.Modes;

/// <summary>The speech bubble over a player's panel that shows the emotion the player sent, for about three seconds.</summary>
public sealed partial class MultiChatEmotionItem : Behaviour
{
    private const float PopSeconds = 0.2f;
    private const float HoldSeconds = 3;
    private static readonly Vector3 Small = new(0.1f, 0.1f, 1);
    private static readonly Vector3 Shown = new(0.85f, 0.85f, 0.85f);

    public TweenScale tweenScale = null!;
    public SceneObject? objNowEmotion;
    public SceneObject[] objPrefabs = new SceneObject[MultiChatEmotion.EmotionCount];
    public float fMarginSizeX = 20;
    public float fMarginSizeY = 18;
    public bool bStart;
    public int type;

    /// <summary>Shows an emotion at once in place of the one on show, popping in afresh.</summary>
    public void OnActionEmotion(int emotion)
    {
        if (emotion is < 0 or >= MultiChatEmotion.EmotionCount)
            return;
        type = emotion;
        Tween(0, Small, Shown, nameof(OnActionScaleOutEnd));
        OnActionScaleInEnd();
        objNowEmotion = CommonTools.AddChild(Owner, objPrefabs[emotion]);
        objNowEmotion.SetActive(true);
        bStart = true;
    }

    public void OnActionScaleOutEnd() => Tween(HoldSeconds, Shown, Small, nameof(OnActionScaleInEnd));

    public void OnActionScaleInEnd()
    {
        objNowEmotion.OrNull()?.Destroy();
        objNowEmotion = null;
    }

    public static string? GetTalkContents(int emotion) =>
        emotion is >= 0 and < MultiChatEmotion.EmotionCount
            ? Localization.instance.Get("MULTI_EMOTION_" + (MultiChatEmotion.CHAT_EMOTION)emotion)
            : null;

    /// <summary>The bubble grows with its text, once the text is there.</summary>
    protected override void OnFrame()
    {
        if (!bStart || objNowEmotion == null)
            return;
        if (
            objNowEmotion.Transform.Find("TalkBG")?.Get<Sprite>() is not { } bubble
            || objNowEmotion.Transform.Find("LabelTalk")?.Get<Label>() is not { } talk
        )
            return;
        talk.Text = GetTalkContents(type) ?? "";
        // The printed size is the text's size in font sizes times the label's scale already; scaling it once more
        // blew the bubble up over the whole screen.
        bubble.Size = talk.PrintedSize + new Vector2(fMarginSizeX, fMarginSizeY);
        bStart = false;
    }

    private void Tween(float delay, Vector3 from, Vector3 to, string then)
    {
        (tweenScale.Delay, tweenScale.Duration, tweenScale.from, tweenScale.to) = (delay, PopSeconds, from, to);
        (tweenScale.eventReceiver, tweenScale.callWhenFinished) = (Owner, then);
        tweenScale.Reset();
        tweenScale.Play(true);
    }
}
