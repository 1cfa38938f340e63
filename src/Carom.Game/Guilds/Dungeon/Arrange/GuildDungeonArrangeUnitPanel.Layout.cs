namespace Carom.Game.Guilds;

public sealed partial class GuildDungeonArrangeUnitPanel
{
    // As many columns as fit under the row of party slots and its side column: five stood 216 units in from each end.
    private const int InventoryColumns = 7;
    private const float InventoryHeight = 2 * GuildDungeonUnitInvenItem.Height + 20;

    private const float InventoryCell = GuildDungeonUnitInvenItem.Width + 8;

    // The cells and the bar's lane and no more, so that the first column starts at the list's left edge.
    private const float InventoryWidth = InventoryColumns * InventoryCell + BarLane;

    // How far a card stands in from its cell's edge, where the party row's cards stand at theirs.
    private const float CardInset = (InventoryCell - Theme.SlotSize) / 2;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new GuildDungeonArrangeUnitPanel();
        return Dialog(
                "GuildDungeonArrangeUnitPanel",
                Text("GUILD_DUNGEON_ARRANGE_UNIT_TITLE"),
                DialogSize.Wide,
                Column(
                        "MainPanel",
                        Row(
                                "ArrangePanel",
                                Slots(view),
                                Column(
                                        // The count is placed by code at its group's centre, a little to the right with its icon.
                                        Group("RemainRoot", Remaining(view)).Size(330, 44),
                                        Caption("EnterCondition", Text("ENTER_CONDITION_GRADE")).Width(300),
                                        PrimaryButton(
                                                "SaveButton",
                                                Text("GUILD_DUNGEON_SAVE"),
                                                view,
                                                nameof(OnSaveSlot)
                                            )
                                            .Out(out view.arrangeButton)
                                    )
                                    .Gap(Theme.TightGap)
                            )
                            // Close enough that the party button's words keep the row within a card of the hero list.
                            .Gap(Theme.Gap),
                        Inventory(view)
                    )
                    // The hero list starts under the first party slot, not in the middle under the slots and the column.
                    .Items(Pivot.Left)
                    .Gap(Theme.Gap),
                CloseButton(view, nameof(OnClose)).With<BackButtonManager>()
            )
            // The ribbon's label is the dialog's first; it shows the variant's title.
            .Out(out view.titleLabel)
            .With(view)
            .Build();
    }

    private static Node Slots(GuildDungeonArrangeUnitPanel view) =>
        Row(
                "SlotList",
                Repeat(
                    SlotCount,
                    index =>
                        Embed($"Slot{index}", GuildDungeonUnitInvenItem.TemplatePath).Out(out view.slotItems[index])
                )
            )
            .Gap(Theme.TightGap)
            .Out(out view.slotList);

    private static Node Remaining(GuildDungeonArrangeUnitPanel view) =>
        Row(
                "Remain",
                Icon("Icon", "icon_guild_dungeon", Theme.SmallIcon),
                Caption("Desc", out view.remainArrangeDesc, Text("GUILD_DUNGEON_REMAIN_HEROES")).Width(190),
                Amount("Count", out view.remainArrangeCount).Width(90)
            )
            .Gap(Theme.TightGap)
            .With(
                out view.remainAlpha,
                tween => (tween.from, tween.to, tween.Duration, tween.Style) = (1, 0.2f, 0.3f, TweenStyle.PingPong)
            );

    private static Node Inventory(GuildDungeonArrangeUnitPanel view)
    {
        var list = RecyclingList(
                "Inventory",
                out view.recyclePanel,
                GuildDungeonUnitInvenItem.TemplatePath,
                InventoryColumns,
                InventoryCell,
                GuildDungeonUnitInvenItem.Height + 4
            )
            .Size(InventoryWidth, InventoryHeight);
        view.inventoryList = view.recyclePanel.listRoot.Owner;
        return Overlay(
                list,
                Image("NoHeroBG", "frame_card").Size(560, 120).Out(out view.noHeroBG).Hidden(),
                Paragraph("NoHeroMsg", out view.noHeroMsg).Lines(2).Width(520).Hidden()
            )
            .Size(InventoryWidth, InventoryHeight)
            .Shift(-CardInset, 0);
    }
}
