namespace Carom.Game.Units;

public abstract partial class CharacterGrowthScene
{
    private const string WeeklyButtonCellRoom = "CellRoom";
    private const float WeeklyButtonCellSize = 48;

    /// <summary>The way to the weekly dungeon, where material units are won; it carries the material it is for.</summary>
    [Template(WeeklyButtonPath)]
    private static SceneObject WeeklyButtonLayout() =>
        Button(
                "ButtonGoWeekly",
                ButtonLook.Secondary,
                Socket(WeeklyButtonCellRoom, WeeklyButtonCellSize, WeeklyButtonCellSize),
                ButtonLabel("Label", Text("GROWTH_GO_WEEKLY"))
            )
            .OnClick(nameof(OnOpenPvEWeeklyDungeon))
            .Build();

    /// <summary>The shortcuts of a growth scene: the book of heroes and the summons, where more heroes are found.</summary>
    protected static Node[] Shortcuts(CharacterGrowthScene view) =>
        [
            Shortcut(IconButton("BookButton", "icon_book", view, nameof(OnOpenIllustBookScene))),
            Shortcut(IconButton("SummonButton", "icon_summon", view, nameof(OnOpenRandomCharacter))),
        ];

    // As small as the top bar's round buttons and centred on the row: at full size the training screen's row reached
    // over the navigation bar's last destination.
    private static Node Shortcut(Node button) =>
        Group("Shortcut", button.Size(Theme.SmallButtonHeight)).Size(Theme.SmallButtonHeight, Theme.ButtonHeight);

    /// <summary>The notice shown instead of the list when no unit can be used as material.</summary>
    protected static Node NoMaterialNotice(out SceneObject notice, out Label words) =>
        Column(
                "NoMaterial",
                Icon("Icon", "icon_help", Theme.LargeIcon),
                Paragraph("Label", out words, Text("GROWTH_NO_MATERIAL")).Lines(3).Width(420)
            )
            .Gap(Theme.Gap)
            .At(0, 110)
            .Out(out notice)
            .Hidden();
}
