/*
 * Lays out the picker: a scrolling grid of cards three across, and below it the page arrows and
 * the button that lends the chosen hero. The grid view and that button are handed out to the view,
 * which fills the one and enables the other.
 */
namespace Carom.Game.Guilds;

public sealed partial class GuildArrangeMercenaryPanel
{
    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new GuildArrangeMercenaryPanel();
        var grid = new GuildArrangeMercenaryGridView();
        // Three cells of 316 make 948, and the list is 24 wider. A cell leaves 16 across and 10
        // down around a card of 300 by 206, so a change to the card's size must be carried over
        // here.
        return Dialog(
                "GuildArrangeMercenaryPanel",
                Text("GUILD_MERCENARY_PICK"),
                DialogSize.Wide,
                ScrollList("Scroll", ItemGrid("Grid", columns: 3, 316, 216).With(grid).Out(out view.gridView))
                    .Size(3 * 316 + 24, 440),
                Row(
                        IconButton("PrevButton", "arrow_left", view, nameof(OnPrevButton)).Size(52),
                        IconButton("NextButton", "arrow_right", view, nameof(OnNextButton)).Size(52),
                        Spacer(),
                        PrimaryButton("ArrangeButton", Text("GUILD_MERCENARY_LEND"), view, nameof(OnArrange))
                            .Out(out view.btArrange)
                    )
                    .Width(3 * 316)
                    .Gap(Theme.Gap),
                CloseButton(view, nameof(OnClose)).With<BackButtonManager>()
            )
            .With(view)
            .Build();
    }
}
