namespace Carom.Game.Units;

public partial class CharacterInfoView
{
    private const float ViewWidth = 700;
    private const float ScrollHeight = 440;

    /// <summary>
    /// The tabs, the scrolled panels and the team buttons. The management view's own buttons, out of the flow, stand
    /// where the popup pins them, so that the list may reach down over the team buttons' row while it is empty.
    /// </summary>
    public static Node Layout(string name, CharacterInfoView view, Node? menu)
    {
        view.emptyRowRoom = Theme.SmallButtonHeight + Theme.Gap;
        return Column(
                name,
                [
                    Row(
                            TabButton("btnStats", Text("CHARINFO_TAB_STATS"), view, nameof(OnStatsClick))
                                .Out(out view.btnStats),
                            TabButton("btnSkills", Text("CHARINFO_TAB_SKILLS"), view, nameof(OnSkillsClick))
                                .Out(out view.btnSkills),
                            TabButton("btnRune", Text("CHARINFO_TAB_RUNES"), view, nameof(OnRuneClick))
                                .Out(out view.btnRune),
                            Spacer(),
                            IconButton("BtnClassInfo", "Unit_CharacInfo_ClassIcon_6", view, nameof(OnClassInfoClick))
                                .Size(52)
                                .Out(out view.BtnClassInfo),
                            IconButton("BtnRate", "star_gold", view, nameof(OnRate)).Size(52).Out(out view.BtnRate)
                        )
                        .Gap(8)
                        .Width(ViewWidth),
                    // The ultimate skill heads the skill panel straight under the stats; a band under the window at
                    // rest is the room it gives up so as to end under a whole piece (see FitListToButtonRow).
                    ScrollList(
                            "Scroll",
                            CharacterStatsInfo.Layout("StatInfo", out view.panelStatInfo),
                            // Only the player's own units are managed, so only that view's skills have buttons.
                            CharacterSkillsInfo.Layout(
                                "SkillInfo",
                                out view.panelSkillInfoView,
                                withButtons: menu != null
                            ),
                            CharacterRuneInfo.Layout("RuneInfo", out view.panelRuneInfo),
                            CharacterEquipmentsInfo.Layout("EquipInfo", out view.panelEquipInfo)
                        )
                        .Size(ViewWidth, ScrollHeight)
                        .Out(out view.draggable),
                    Row(
                            Row(
                                    "ArrangeMenu",
                                    SecondaryButton(
                                            "BtnArrange",
                                            Text("CHARINFO_ARRANGE"),
                                            view,
                                            nameof(OnArrangeClick)
                                        )
                                        .Small()
                                        .Out(out view.BtnArrange),
                                    DangerButton("BtnRelease", Text("CHARINFO_RELEASE"), view, nameof(OnReleaseClick))
                                        .Small()
                                        .Out(out view.BtnRelease)
                                )
                                .Gap(8)
                                .Out(out view.goArrangeMenu),
                            Spacer(),
                            Space(0, Theme.SmallButtonHeight)
                        )
                        .Gap(8)
                        .Width(ViewWidth),
                    .. (menu is null ? Array.Empty<Node>() : [menu]),
                ]
            )
            .Gap(Theme.Gap)
            .With(view);
    }
}
