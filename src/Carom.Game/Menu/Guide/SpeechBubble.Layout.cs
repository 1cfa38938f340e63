/*
 * Builds the balloon's node tree and hands its parts to the view's fields, which the showing code
 * then drives. The view sits on the outer node and the hidden Bubble node inside it carries the
 * tweens and the collider, so hiding the balloon leaves the view's own node active.
 */
namespace Carom.Game.Menu;

public sealed partial class SpeechBubble
{
    private const float TextWidth = 290;
    private const float TextInset = 20;
    private const float BoxWidth = TextWidth + 2 * TextInset;
    private const float BoxHeight = 80;

    /// <summary>The balloon and its text stand a little above the speaker's origin.</summary>
    private const float BoxY = 15;

    /// <summary>A hidden balloon that grows rightwards from its origin, where the speaker is.</summary>
    public static Node Layout(string name, out SpeechBubble view)
    {
        // A lambda cannot capture an out parameter, so WhenBuilt's reads the view through this
        // local.
        var speech = view = new SpeechBubble();
        var box = Image("BG", out speech.bubbleBG, "lobby_bubble01")
            .Size(BoxWidth, BoxHeight)
            .Origin(Pivot.Left)
            .At(0, BoxY)
            .Front(-2)
            .With<SpriteScaleByLabel>(fit =>
            {
                // SetText asks for the resize itself, once the label holds its new line.
                fit.autoResetWhenStart = false;
                (fit.margin_left, fit.margin_right, fit.margin_top, fit.margin_bottom) = (TextInset, TextInset, 14, 16);
            });
        // The text spans x 20 to 310 of the 330 wide box, which leaves the same inset on both
        // sides.
        var text = Paragraph("Text", out speech.bubbleText)
            .Look(Theme.BubbleText)
            .Width(TextWidth)
            .Origin(Pivot.Left)
            .At(TextInset, BoxY);
        var balloon = Group(
                "Bubble",
                Icon("Tail", "lobby_bubble_tail", 26).Origin(Pivot.Right).At(5, 13).Front(-1),
                box,
                text
            )
            .WhenBuilt(_ => speech.bubbleBG.Get<SpriteScaleByLabel>()!.label = speech.bubbleText)
            .With<BoxCollider>(area =>
                (area.Center, area.Size) = (new Vector3(BoxWidth / 2, BoxY, 0), new Vector3(BoxWidth, BoxHeight, 0))
            )
            .FadeIn(0.2f)
            .PopIn()
            .SlideIn(-12, -8)
            .Out(out speech.bubbleTA)
            .Out(out speech.bubbleTS)
            .Out(out speech.bubbleTP)
            .Out(out speech.cachedCollider)
            .Out(out speech.bubble)
            .Hidden();
        return Group(name, balloon).Front(3).With(speech);
    }

    /// <summary>
    /// ShowBubbleWithEnterReward loads this template by the same path.
    /// </summary>
    [Template(RewardHolderPath)]
    private static SceneObject RewardHolder() => Socket("SpeechBubbleReward", RewardRoom, RewardRoom).Build();
}
