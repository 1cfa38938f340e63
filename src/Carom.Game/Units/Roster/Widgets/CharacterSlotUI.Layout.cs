/*
 * Builds the widget tree of one unit cell and wires it to a new component. Each out argument
 * stores a widget in a field of that component while the tree is put together, so SetCharacter can
 * be called on the cell once Layout returns.
 */
namespace Carom.Game.Units;

public partial class CharacterSlotUI
{
    /// <summary>The portrait over its name, with the grade, level and icons around it.</summary>
    public static Node Layout(string name, out CharacterSlotUI cell)
    {
        // One instance goes to the caller through cell and into the tree through With, so what the
        // caller sets on it shows in this tree.
        var view = cell = new CharacterSlotUI();
        // The foot is stacked by its pins, name at 6, stars at 32, level and strength at 52, so
        // moving one means checking the others.
        return Column(
                name,
                Group(
                        "CharacterPanel",
                        Figure("CharSprite", out view.portrait, 110).Shift(0, 30),
                        Icon("LeaderIcon", "icon_crown", 30).Pin(Pivot.TopLeft, 4, 4).Out(out view.leaderIcon),
                        Icon("ClassIcon", "Unit_CharacInfo_ClassIcon_0", 28)
                            .Pin(Pivot.TopRight, 4, 4)
                            .Out(out view.classIcon),
                        Icon("PropertyIcon", "element_fire", 22).Pin(Pivot.TopRight, 4, 34).Out(out view.propertyIcon),
                        Amount("StrengthLabel", out view.strengthLabel, "")
                            .Look(Theme.FigureText)
                            .Tint(Theme.Gold)
                            .Width(50)
                            .Pin(Pivot.BottomRight, 6, 52),
                        GradeStars(out view.grade).Pin(Pivot.Bottom, 0, 32),
                        Caption("LevelLabel", out view.levelLabel).Width(70).Pin(Pivot.BottomLeft, 6, 52),
                        Body("NameLabel", out view.nameLabel).Width(150).Pin(Pivot.Bottom, 0, 6)
                    )
                    .Framed("frame_slot")
                    .Size(160, 200)
                    .Out(out view.characterPanel)
            )
            .With(view);
    }
}
