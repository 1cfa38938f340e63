/*
 * Builds the bubble item with one hidden template per emotion, stored in objPrefabs under the
 * emotion's number. OnActionEmotion copies the chosen template under the item and activates the
 * copy, and OnFrame then writes its text and fits the background.
 */
namespace Carom.Game.Modes;

public sealed partial class MultiChatEmotionItem
{
    private const float BigFace = 72;
    private const float TalkWidth = 220;
    private const int Sad = (int)MultiChatEmotion.CHAT_EMOTION.SAD;

    public static Node Layout(string name, out MultiChatEmotionItem item)
    {
        var view = item = new MultiChatEmotionItem();
        // Paused because OnActionEmotion starts the zoom itself, after setting its delay, range
        // and end callback.
        return Group(
                name,
                Group(
                        "Prefabs",
                        Repeat(
                            MultiChatEmotion.EmotionCount,
                            emotion => Bubble(emotion).Hidden().Out(out view.objPrefabs[emotion])
                        )
                    )
                    .Hidden()
            )
            .Zoom(0.1f, 0.85f, PopSeconds)
            .Paused()
            .Out(out view.tweenScale)
            .With(view);
    }

    /// <summary>The emotion's face beside its words, on a bubble that the item sizes to the words.</summary>
    private static Node Bubble(int emotion)
    {
        var face = Image("Face", MultiChatEmotion.SetEmotionSpriteName(emotion, small: false)).Size(BigFace);
        if (emotion == Sad)
            face = face.With(new MultiEmotionAni());
        // OnFrame finds TalkBG and LabelTalk by name directly under the bubble; renamed or nested,
        // they would leave it without words. The 160 by 44 size lasts only until then: a text of
        // 100 by 20 gives 120 by 38.
        return Group(
            $"Emotion{emotion}",
            Image("TalkBG", "white_round").Tint(Theme.Parchment).Size(160, 44).At(46, 0),
            Caption("LabelTalk").Tint(Theme.Ink).Width(TalkWidth).At(46, 0),
            face.At(-48, 8)
        );
    }
}
