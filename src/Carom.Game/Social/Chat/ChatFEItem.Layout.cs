namespace Carom.Game.Social;

public sealed partial class ChatFEItem
{
    private const float LineWidth = 690;
    private const float TextWidth = 420;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var item = new ChatFEItem();
        return Group(
                "ChatFEItem",
                LiveRow(
                        "Line",
                        Pivot.Left,
                        Theme.TightGap,
                        Caption("Type", out item.labelType).Width(80),
                        Group("NameBox", Body("Name", out item.labelName).Width(170))
                            .With(out item.userInfoListner)
                            .Pressable(),
                        // Words too long for the line wrap onto more rows rather than shrink out of reading.
                        Lettering("Text", default, Theme.BodyText, wraps: true)
                            .Out(out item.labelContentsLeft)
                            .Width(TextWidth)
                            .With<EventListener>()
                            .Pressable(),
                        Body("Item", out item.labelGetItem).Width(170).With(out item.itemInfoListner).Pressable(),
                        // As wide as its words: a Korean find ends in a particle and a verb, "를 얻었습니다!", which a
                        // fixed room for a closing mark shrank to a third on two lines.
                        Body(TailName, out item.labelContentsRight)
                    )
                    .Out(out item.layout)
                    .With<HorizontalLayout>(row => row.OnWidgetBound = Spaced)
                    .Pin(Pivot.Left, Theme.Gap, 0),
                Image("UnderLine", "bar_fill_gold").Size(150, 2).At(0, underlineY).Out(out item.spriteUnderLine),
                SecondaryButton("InviteBtn", Text("CHAT_INVITE_JOIN"), item, nameof(OnInviteAccept))
                    .Small()
                    .At(0, -2)
                    .Out(out item.InviteBtn)
                    .Hidden()
            )
            .Size(LineWidth, Height)
            .Tappable()
            .With<BoxCollider>(collider => item.boxCollider = collider)
            .With(item)
            .Build();
    }

    private const string ClosingMarks = "!?.,;:)";
    private const string TailName = "Right";

    /// <summary>
    /// A label's own last blank ("Name : ", "... the hero ") stands for the gap after it, and a mark that closes the
    /// sentence ("!") sits against the word before it: the gap on top of them read as a double blank, and as a blank
    /// before the mark. The words after a find's hero or weapon go on from its name as they were written, so a Korean
    /// particle sits against it too.
    /// </summary>
    private static Bounds Spaced(Transform child)
    {
        var bounds = LinearArranger.CalculateWidgetBound(child);
        var text = child.Owner.GetInChildren<Label>()?.Text ?? "";
        var (min, max) = (bounds.Min, bounds.Max);
        if (text.EndsWith(' '))
            max.X -= Theme.TightGap;
        if (
            text.Length > 0
            && (ClosingMarks.Contains(text[0]) || child.Name == TailName && !char.IsWhiteSpace(text[0]))
        )
            min.X += Theme.TightGap;
        return new Bounds((min + max) / 2, max - min);
    }
}
