namespace Carom.Game.Guilds;

public sealed partial class GuildDungeonUnitInvenItem
{
    /// <summary>As large as the gap between the card's corner icons leaves room for.</summary>
    private const float JoinedMarkSize = 24;

    /// <summary>On the card's top rim in place of the frame's crest, above the check on its picture.</summary>
    private const float JoinedMarkRise = Theme.SlotSize / 2 - 4;

    /// <summary>
    /// The skull between the level at the picture's foot and the card's top rim, narrower than the corner icons leave.
    /// </summary>
    private const float DeadMarkSize = 40;

    /// <summary>The skull's foot just above the level's top, which lies 9 below the card's middle.</summary>
    private const float DeadMarkRise = 13;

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
                        // Over the card it hid the level; the marks stand over it as over the check. On the
                        // picture's middle the level was printed across its jaw, so it sits above the level.
                        // The wash says "fallen" with the skull: alone, the skull above the level read as a mark
                        // on a smiling face.
                        Group(
                                "DeadMark",
                                Image("Wash", "white_round").Tint(Theme.SpentWash).Size(Theme.SlotSize),
                                Icon("Skull", "icon_skull", DeadMarkSize).At(0, DeadMarkRise)
                            )
                            .Out(out item.deadMark)
                            .Hidden(),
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
