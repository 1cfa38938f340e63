/*
 * Builds the dock with one panel per player and a single icon array, of which each panel is handed
 * its own run of places. A panel's index is its user slot, which MultiDock relies on to find it.
 */
namespace Carom.Game.Modes;

public sealed partial class MultiDock
{
    private const float PanelGap = 28;

    /// <summary>One panel a player, side by side; the six unit places are shared out evenly between them.</summary>
    public static Node Layout(string name, int players, Transform tooltip)
    {
        // Integer division: two players get 3 places each, from 0 and from 3. The count must
        // divide the places evenly, or the last ones belong to no panel; zero throws.
        int share = GlobalConst.MaxUnitSlot / players;
        var view = new MultiDock
        {
            dockIconArray = new DockIcon[GlobalConst.MaxUnitSlot],
            tooltipTransform = tooltip,
            Userinfo = new UserInfoBE[players],
        };
        var panels = new Node[players];
        for (int slot = 0; slot < players; slot++)
        {
            view.Userinfo[slot] = new UserInfoBE();
            // Names count from 1, and ResetMultiDockIconMulti looks the panels up by them.
            panels[slot] = UserInfoBE.Layout(
                $"Player{slot + 1}",
                view.Userinfo[slot],
                view.dockIconArray,
                slot * share,
                share,
                tooltip
            );
        }
        return Group(
                name,
                Row("Panels", panels).Gap(PanelGap),
                Row("Desc", Icon("icon_info", 28), Caption("Label", Text("MULTI_DOCK_OTHER_COMMANDS")))
                    .Framed("hud_plate")
                    .Pad(12, 4)
                    .At(0, 150)
                    .Hidden()
                    .Out(out view.Desc)
            )
            .At(0, 70)
            .With(view);
    }
}
