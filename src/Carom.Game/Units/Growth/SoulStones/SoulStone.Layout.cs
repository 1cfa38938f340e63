/*
 * Builds the soul-stone scene: a row of class tabs over a two-column recycling list, inside a menu
 * screen. The SoulStone behaviour is created first, and its fields are filled by out parameters
 * and build callbacks as the tree is put together. Each tab carries its own SoulStoneClassSlot,
 * which takes its class from the tab's index. The behaviour later finds the tabs by path from
 * SoulstonePanel, so the names "Panel", "ClassTabPanel" and "Tab_n" must change together with
 * those look-ups.
 */
namespace Carom.Game.Units;

public sealed partial class SoulStone
{
    private const int Columns = 2;
    /// <summary>
    /// Six tabs take 1140 units before gaps, close to the 1160 of two cards of 580, so a change to
    /// either width sets the tab row and the list apart.
    /// </summary>
    private const float TabWidth = 190;
    private const float MarkInset = 4;
    private const float MarkSize = 40;

    /// <summary>The tab's name is centred in the room right of the class mark: centred on the whole tab, "Guardian" touched the mark.</summary>
    private const float NameInset = MarkInset + MarkSize + Theme.TightGap;
    /// <summary>
    /// With the inset on the left, a tab of 190 leaves the name 190 - 44 - 18 = 128 units, less
    /// Theme.TightGap.
    /// </summary>
    private const float NameEndPad = 18;

    [SceneLayout(SceneNames.SoulStone)]
    private static SceneObject[] Layout()
    {
        var view = new SoulStone();
        var screen = MenuScreen(
            Text("SOULSTONE_TITLE"),
            Backdrop("Background").Out(out view.bg),
            content:
            [
                Pane(
                        "SoulStone",
                        Group(
                                "SoulstonePanel",
                                Column(
                                        "Panel",
                                        TabList("ClassTabPanel", Repeat(ClassCount, ClassTab)),
                                        RecyclingList(
                                                "List",
                                                out var list,
                                                SoulStoneItem.TemplatePath,
                                                Columns,
                                                SoulStoneItem.Width + Theme.Gap,
                                                SoulStoneItem.Height + Theme.TightGap
                                            )
                                            .Fill()
                                    )
                                    .Gap(Theme.TightGap)
                                    .Fill()
                                    .WhenBuilt(_ => view.recyclePanel = list)
                            )
                            .Fill()
                            .Out(out view.SoulstonePanel)
                    )
                    .Pad(Theme.Gap)
                    .Fill()
                    .With(view),
            ]
        );
        return [screen.Build()];
    }

    /// <summary>
    /// The index serves twice: cast to CharacterClass it picks the class, and as a number it names
    /// the tab, which is what SelectTab matches. The text key uses the enum member's name instead,
    /// so renaming a member changes the key looked up.
    /// </summary>
    private static Node ClassTab(int index)
    {
        var tab = new SoulStoneClassSlot { classType = (CharacterClass)index };
        return TabButton($"Tab_{index}", Text($"CLASS_BASE_NAME_{tab.classType}"))
            .Out(out tab.className)
            .Size(TabWidth, Theme.ButtonHeight)
            .Pad(NameInset, 0, NameEndPad, 0)
            .Add(
                Group(
                        "ClassMark",
                        Image("ClassBg", out tab.classBg, "circle").Size(MarkSize),
                        Icon("ClassIcon", out tab.classIcon, CharacterHelper.GetClassIcon(tab.classType, big: true), 32)
                    )
                    .Pin(Pivot.Left, MarkInset, 0),
                Icon("NewIcon", out tab.newIcon, "i_new", Theme.SmallIcon).Pin(Pivot.TopRight, -2, -2).Hidden()
            )
            .With(tab);
    }
}
