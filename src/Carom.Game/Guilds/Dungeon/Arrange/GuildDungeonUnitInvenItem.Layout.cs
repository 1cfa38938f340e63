namespace Carom.Game.Guilds;

public sealed partial class GuildDungeonUnitInvenItem
{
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
                    UnitSlot.PickedCheck("SelectedMark").Out(out item.selectedMark).Hidden()
                ),
                Image("SelectMark", "frame_select").Size(Theme.SlotSize + 8).Out(out item.selectMark).Hidden(),
                Icon("JoinedMark", "icon_guild_dungeon", Theme.SmallIcon).At(-32, 32).Out(out item.joinedMark).Hidden(),
                Icon("DeadMark", "icon_skull", Theme.LargeIcon).Out(out item.deadMark).Hidden()
            )
            .Size(Width, Height)
            .Tappable()
            .With(item)
            .Build();
    }
}
