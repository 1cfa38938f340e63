namespace Carom.Game.Guilds;

public sealed partial class GuildDungeonUnitInvenItem
{
    /// <summary>As large as the gap between the card's corner icons leaves room for.</summary>
    private const float JoinedMarkSize = 24;

    /// <summary>On the card's top rim in place of the frame's crest, above the check on its picture.</summary>
    private const float JoinedMarkRise = Theme.SlotSize / 2 - 4;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var item = new GuildDungeonUnitInvenItem();
        return Group(
                "GuildDungeonUnitInvenItem",
                // At the card's top right the check stood over the element icon; on the picture it lies under the marks.
                GuildDungeonUnitSlot.Layout(
                    "UnitSlot",
                    out item.unitSlot,
                    [
                        UnitSlot.PickedCheck("SelectedMark").Out(out item.selectedMark).Hidden(),
                        // Over the card it hid the level; the marks stand over it as over the check.
                        Icon("DeadMark", "icon_skull", Theme.LargeIcon).Out(out item.deadMark).Hidden(),
                    ],
                    // At the card's top left it lay over the class icon; between the corner icons it keeps off them.
                    Icon("JoinedMark", "icon_guild_dungeon", JoinedMarkSize)
                        .At(0, JoinedMarkRise)
                        .Out(out item.joinedMark)
                        .Hidden(),
                    // About the card, not the card and its HP bar: there the frame lay over the corner icons and the bar.
                    Image("SelectMark", "frame_select").Size(Theme.SlotSize + 8).Out(out item.selectMark).Hidden()
                )
            )
            .Size(Width, Height)
            .Tappable()
            .With(item)
            .Build();
    }
}
