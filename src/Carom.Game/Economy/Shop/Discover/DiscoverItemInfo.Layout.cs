/*
 * Builds the template of one source row: a picture, two lines of text, a hidden "hard" badge, and
 * the go button with its lock on top. DiscoverItemInfo fills the parts through the fields set
 * here, but reaches the lock by its name.
 */
namespace Carom.Game.Economy;

public sealed partial class DiscoverItemInfo
{
    public const float Width = 600;
    /// <summary>
    /// Discover sizes its list from this: the rows stand 84 + 6 = 90 apart, and the list is 3 * 84
    /// + 28 = 280 high, which holds three of them.
    /// </summary>
    public const float Height = 84;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new DiscoverItemInfo();
        // "Lock" must stay a direct child of "MoveButton" under that name, since UpdateInfo finds
        // it there. It starts hidden, and DiscoveLock shows it when the source is shut.
        return CardRow(
                "DiscoverItem",
                Group("Icon", Image("Type", "icon_map").Size(56, 56).Out(out view.typeSprite)).Size(64, 64),
                Column(
                        Body("Title", out view.titleLabel).Width(260).Align(Pivot.Left),
                        Caption("Contents", out view.contentsLabel).Width(260).Align(Pivot.Left)
                    )
                    .Items(Pivot.Left),
                Group(
                        "Hard",
                        Image("BG", "white_round").Tint(Theme.Danger).Size(70, 30),
                        Caption("Label", Text("DISCOVER_HARD")).Width(60).Tint(Theme.Parchment)
                    )
                    .Out(out view.hardSprite)
                    .Hidden(),
                Spacer(),
                Group(
                        "MoveButton",
                        PrimaryButton("Go", Text("DISCOVER_GO"), view, nameof(OnMoveClick))
                            .Small()
                            .Out(out view.goButton),
                        Group(
                                "Lock",
                                Image("Shade", "white_round").Tint(Theme.Shade).Size(128, 52),
                                Icon("Padlock", "icon_lock", 34)
                            )
                            .Size(128, 52)
                            .Front(2)
                            .Tappable()
                            .With<DiscoveLock>()
                            .Hidden()
                    )
                    .Out(out view.moveButton)
            )
            .Size(Width, Height)
            .With(view)
            .Build();
    }
}
