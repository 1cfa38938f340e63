namespace Carom.Game.Modes;

public sealed partial class MultiChatEmotion
{
    /// <summary>The strip begins right of the button that opens it, which it covered by half.</summary>
    private const float StripLeft = Theme.ButtonHeight / 2 + Theme.TightGap;

    /// <summary>Past the last emotion's place, with room to spare.</summary>
    private const float StripRight = 950;

    private const float StripHeight = 80;

    /// <summary>The button that opens the row, and the row that slides out of it to the right.</summary>
    public static Node Layout(string name)
    {
        var view = new MultiChatEmotion();
        var icons = Repeat(
            EmotionCount,
            emotion =>
                Image($"{emotion}", out view.aSprite[emotion], SetEmotionSpriteName(emotion, small: true))
                    .Size(64)
                    .Move(Vector2.Zero, new Vector2(GetPositionX(emotion), 0))
                    .Paused()
                    .OnClick(view, nameof(OnClickEmotion))
        );
        return Group(
                name,
                Group(
                        "ChatEmotionButton",
                        Image("Normal", "button_round").Size(Theme.ButtonHeight),
                        Icon("Face", SetEmotionSpriteName(0, small: true), 44)
                    )
                    .OnClick(view, nameof(ShowEmotionList)),
                Group(
                        "List",
                        Image("Strip", "hud_plate")
                            .Size(StripRight - StripLeft, StripHeight)
                            .At((StripLeft + StripRight) / 2, 0),
                        Group("Icons", icons)
                    )
                    .Hidden()
                    .Out(out view.goList)
            )
            .With(view);
    }
}
