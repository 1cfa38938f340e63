/*
 * Builds the difficulty drop-down as a tree of nodes and wires it to a LabyrinthDifficultlist.
 * Layout creates the component first, stores the cancel cover and the choice column in its fields
 * as they are built, and attaches the component to the root with With. Taps reach the component's
 * methods through their names. The cover and the column both start hidden, which matches
 * openSelectDifficult starting as false.
 */
namespace Carom.Game.Modes;

public sealed partial class LabyrinthDifficultlist
{
    /// <summary>
    /// Shared by the root, the selector and both choices so that they line up. Labels are 50
    /// narrower, so 140 of the 190 units hold text.
    /// </summary>
    private const float SelectorWidth = 190;

    /// <summary>The selector, and under it the two choices with a cover behind them that closes the list.</summary>
    public static Node Layout(string name, out LabyrinthDifficultlist list)
    {
        // One instance serves as the out result, the target of the handlers and the component of
        // the root. The names DifficultSelButton, Label and Sprite used below are also the paths
        // by which the component finds its selector, so renaming a node here breaks those lookups.
        var view = list = new LabyrinthDifficultlist();
        return Group(
                name,
                Swatch("CancelButton", Theme.Shade)
                    .Alpha(0.01f)
                    .Size(Theme.ScreenWidth * 2, Theme.ScreenHeight * 2)
                    .Tappable()
                    .OnClick(view, nameof(OnCancelDifficult))
                    .Hidden()
                    .Out(out view.cancelButton),
                Group(
                        "DifficultSelButton",
                        Image("Sprite", "bt_dropdown_normal").Fill(),
                        Heading("Label", Text("DIFFICULT_NORMAL"))
                            .Look(Theme.RowHeadingText)
                            .Width(SelectorWidth - 50)
                            .Shift(-12, 0)
                    )
                    .Size(SelectorWidth, Theme.SmallButtonHeight)
                    .Pressable()
                    .OnClick(view, nameof(OnDifficultOpen)),
                Column(
                        "ButtonList",
                        Choice(
                            "NormalButton",
                            "DIFFICULT_NORMAL",
                            "bt_dropdown_normal",
                            view,
                            nameof(OnDifficultNormal)
                        ),
                        Choice("HardButton", "DIFFICULT_HARD", "bt_dropdown_hard", view, nameof(OnDifficultHard))
                    )
                    .Gap(Theme.TightGap)
                    .At(0, -(Theme.SmallButtonHeight * 1.5f + Theme.TightGap))
                    .Front(5)
                    .Hidden()
                    .Out(out view.buttonList)
            )
            .Size(SelectorWidth, Theme.SmallButtonHeight)
            .With(view);
    }

    private static Node Choice(string name, string text, string sprite, LabyrinthDifficultlist view, string handler) =>
        Group(
                name,
                Image("Sprite", sprite).Fill(),
                Heading("Label", Text(text)).Look(Theme.RowHeadingText).Width(SelectorWidth - 50)
            )
            .Size(SelectorWidth, Theme.SmallButtonHeight)
            .Pressable()
            .OnClick(view, handler);
}
