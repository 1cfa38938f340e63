/*
 * Composes the plain pause menu and hands its labels and icons to the view's fields through out
 * parameters. Layout creates the view and describes the goals; Frame wraps them in the dialog with
 * the facts above and the buttons below, and attaches the view to it. The extended menu calls
 * Frame with goals of its own, so a change there shows in both menus.
 */
namespace Carom.Game.Battle;

public partial class BattleMenu
{
    /// <summary>
    /// The view must exist before the nodes do, because the goals write into its fields while they
    /// are being composed as an argument to Frame. The title is discarded, since this menu keeps
    /// the dialog's standard one.
    /// </summary>
    public static Node Layout(string name, SceneObject backdrop)
    {
        var view = new BattleMenu();
        return view.Frame(
            name,
            backdrop,
            out _,
            // In a well of its own, as the extended menu's grade lines are, so that its caption lines up with those above.
            Well(
                    "Goals",
                    Fact(
                        "HUD_MENU_MISSION",
                        FactText("Mission", out view.labelMission),
                        Icon("Complete", out view.sprComplete, "icon_check")
                    )
                )
                .Pad(20, 14)
                .FillWidth()
        );
    }

    /// <summary>The dialog, with each kind of menu's own account of the goals.</summary>
    protected Node Frame(string name, SceneObject backdrop, out Label title, Node goals)
    {
        // The backdrop is not placed in the dialog, only remembered, so that ActiveMenuUI can
        // switch it together with the menu.
        objBackGround = backdrop;
        // Both accounts of the terrain lie in the same place, which works because ShowTerrain
        // turns on just one of them.
        var terrain = Overlay(
                Row(Icon("TerrainIcon", out mapAttributeIcon, "", 36), FactText("Terrain", out labelMapAttribute))
                    .Gap(8),
                FactText("NoTerrain", out labelMapAttributeEmpty)
            )
            .FillWidth();
        // The buttons find their handlers by name on this view, and nameof keeps those names right
        // when a method is renamed. The dialog's own dimmer is made transparent, as the backdrop
        // is handed in from outside.
        return Dialog(
                name,
                Text("HUD_MENU_TITLE"),
                out title,
                DialogSize.Large,
                Well(
                        "Facts",
                        Fact("HUD_MENU_VICTORY", FactText("WinCondition", out labelWinCondition)),
                        Divider(),
                        Fact("HUD_MENU_TERRAIN", terrain),
                        Divider(),
                        Fact("HUD_MENU_RULE", FactText("EnterCondition", out labelEnterCondition))
                    )
                    .Gap(2)
                    .Pad(20, 6)
                    .FillWidth(),
                goals,
                Row(
                        "Buttons",
                        DangerButton("GiveUpButton", Text("HUD_MENU_GIVE_UP"), this, nameof(GiveUpButton)).Width(220),
                        PlainButton("OptionButton", Text("HUD_MENU_OPTIONS"), this, nameof(OptionButton)).Width(220),
                        PrimaryButton("CloseButton", Text("HUD_MENU_RESUME"), this, nameof(CloseButton))
                            .Width(220)
                            .With<BackButtonManager>()
                    )
                    .Gap(Theme.WideGap)
            )
            .Child("Dimmer", dimmer => dimmer.Alpha(0))
            .With(this);
    }

    protected static Node FactText(string name, out Label label) =>
        Paragraph(name, out label).Look(Theme.DescriptionText).Lines(2).Align(Pivot.Left);

    /// <summary>
    /// The caption is put before the content at a fixed width of 130, so that the values of all
    /// rows begin at the same place. The key serves both as the node's name and as the text to look
    /// up.
    /// </summary>
    private static Node Fact(string titleKey, params IEnumerable<Node> content) =>
        Row(content.Prepend(Amount(titleKey, Text(titleKey)).Look(Theme.FigureText).Tint(Theme.Gold).Width(130)))
            .FillWidth();
}
