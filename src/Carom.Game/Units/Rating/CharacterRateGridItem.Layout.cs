/*
 * Builds one row of the note board: an invisible image that fills the row, and over it a content
 * group with level, name, best mark, note and vote controls. The row carries both vote buttons and
 * plain counts; the counts, the remove button and the tinted background start hidden, and
 * CharacterRateGridItem.Init shows them on the player's own note. The Out calls fill the fields
 * that Init writes to.
 */
namespace Carom.Game.Units;

public sealed partial class CharacterRateGridItem
{
    public const float Width = 640;
    /// <summary>
    /// CharacterRateItemClip takes this as its row height and MoreRateGridItem as its own, so a
    /// change here moves them all.
    /// </summary>
    public const float Height = 112;

    /// <summary>
    /// Comes to -300, which is 20 inside the left edge of a row centred on 0.
    /// </summary>
    private const float Left = -Width / 2 + 20;
    /// <summary>
    /// The plain counts stand 40 further left than the buttons, at 186. Being 96 wide they end at
    /// 234, which leaves room for the 46 wide remove button centred on 274.
    /// </summary>
    private const float VotesX = 226;
    private const float VoteWidth = 96;
    /// <summary>
    /// Init also uses half of this width to keep the word on the middle of the ribbon.
    /// </summary>
    private const float BestWidth = 58;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var row = new CharacterRateGridItem();
        // The group's name is the constant held by CharacterRateItemClip. The positions of the
        // best mark and its word are only starting points, since Init moves both behind the
        // printed name.
        var content = Group(
                CharacterRateItemClip.ContentName,
                Image("BgBNormal", "frame_card").Fill().Out(out row.BgBNormal),
                Image("BgBMine", "frame_inset").Tint(Theme.Teal.WithAlpha(0.35f)).Fill().Out(out row.BgBMine).Hidden(),
                Group("Level", Icon("i_lv_hero", 40), Amount("Label", out row.levelLabel).Look(Theme.TagText).Width(30))
                    .At(Left + 16, 26),
                Heading("Name", out row.nameLabel)
                    .Look(Theme.ListNameText)
                    .Width(250)
                    .Align(Pivot.Left)
                    .Origin(Pivot.Left)
                    .At(Left + 44, 28)
                    .With<Label>(label => label.SupportEncoding = false),
                Image("Best", out row.bestIcon, "icon_best").Size(BestWidth, 32).Origin(Pivot.Left).At(Left + 200, 28),
                Caption("BestWord", out row.bestWord, Text("REPUTE_BEST"))
                    .Look(Theme.TagText)
                    .Width(BestWidth)
                    .At(Left + 200 + BestWidth / 2, 28),
                Paragraph("Note", out row.characterRaputeText)
                    .Look(Theme.NoteText)
                    .Width(440)
                    .Lines(2)
                    .Align(Pivot.TopLeft)
                    .Origin(Pivot.Left)
                    .At(Left, -18)
                    .With<Label>(label => label.SupportEncoding = false),
                Vote("LoveBtn", "icon_love", out row.loveLabel, row, nameof(OnLove))
                    .Out(out row.loveBtn)
                    .At(VotesX, 24),
                Vote("HateBtn", "icon_hate", out row.hateLabel, row, nameof(OnHate))
                    .Out(out row.hateBtn)
                    .At(VotesX, -28),
                Count("LoveSpr", "icon_love", out row.loveSprLabel).Out(out row.loveSpr).At(VotesX - 40, 24).Hidden(),
                Count("HateSpr", "icon_hate", out row.hateSprLabel).Out(out row.hateSpr).At(VotesX - 40, -28).Hidden(),
                IconButton("RemoveBtn", "icon_trash", row, nameof(OnRemove), ButtonLook.Danger)
                    .Size(46)
                    .Out(out row.removeBtn)
                    .At(VotesX + 48, 0)
                    .Hidden()
            )
            .Size(Width, Height - 6);
        // The row keeps its room in the list while its content is hidden out of view.
        return Group("RateGridItem", Image("Room", "white_round").Fill().Alpha(0), content)
            .Size(Width, Height)
            .With(row)
            .With<CharacterRateItemClip>()
            .Build();
    }

    /// <summary>
    /// The handler is passed by name and called on the target; the number's label goes back through
    /// count so that Init can write to it.
    /// </summary>
    private static Node Vote(string name, string icon, out Label count, Component target, string handler) =>
        Button(name, ButtonLook.Plain, Icon(icon, 26), Amount("Label", out count).Look(Theme.CountText).Width(44))
            .Small()
            .MinSize(VoteWidth, 42)
            .OnClick(target, handler);

    /// <summary>
    /// Shows the same icon and number as Vote but has no handler, for the player's own note.
    /// </summary>
    private static Node Count(string name, string icon, out Label count) =>
        Pill(name, Icon(icon, 26), Amount("Label", out count).Look(Theme.CountText).Width(44)).Size(VoteWidth, 42);
}
