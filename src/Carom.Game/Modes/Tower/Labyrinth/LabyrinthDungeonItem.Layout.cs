/*
 * Builds the template for one gate of the strip. TrembleRoot holds the halls, the leaves, the
 * name, the state marks and the row of reward tiles, while the stamp and the first-clear panel are
 * its siblings. That split lets the tremble move TrembleRoot and TrembleReward by separate offsets
 * while the stamp stays still. The parts that depend on the state start hidden, and UpdateState or
 * the sequences turn them on.
 */
namespace Carom.Game.Modes;

public sealed partial class LabyrinthDungeonItem
{
    /// <summary>
    /// The leaves, the halls, the shade and the places of the name, the tiles and the panel are all
    /// derived from Width and Height, so changing either moves them together.
    /// </summary>
    public const float Width = 236;
    public const float Height = 318;
    /// <summary>
    /// Half the gate, 118. The leaves sit at 59 either side of the middle, and the halls, 104 wide,
    /// sit at 52, so both pairs meet exactly at the centre line.
    /// </summary>
    private const float Leaf = Width / 2;
    /// <summary>
    /// Also used by the sequences as the size at which the dropping stamp lands, so a change here
    /// alters the animation as well as the layout.
    /// </summary>
    private const float StampWidth = 152;
    private const float StampHeight = 72;
    /// <summary>
    /// The frame is 84 high, so its upper edge lies 42 above the group's centre and the caption's
    /// position is 16 above that edge.
    /// </summary>
    private const float FirstClearRise = 58;

    /// <summary>
    /// A gate of two leaves around the hall behind it, the dungeon's name over it and its rewards under it; the
    /// first-clear reward hangs at its top right behind a chain.
    /// </summary>
    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        // Made before the tree so that the parts can be stored in its fields as they are built.
        // The right leaf and the right hall are mirrored and start with the same sprites as the
        // left ones, which is why later code sets the left names and copies them across. The panel
        // ends up at (54, -93), to the right of the tile row at (-44, -113). Hiding the panel
        // hides frame, reward, chain and caption at once, since they all hang under it.
        var item = new LabyrinthDungeonItem();
        return Group(
                "LabyrinthDungeonItem",
                Group(
                        "TrembleRoot",
                        Image("LeftCenterBG", out item.leftCenterBG, "labyrinth_map_bg_3")
                            .Size(Leaf - 14, Height - 24)
                            .At(-(Leaf - 14) / 2, -4),
                        Image("RightCenterBG", out item.rightCenterBG, "labyrinth_map_bg_3")
                            .Size(Leaf - 14, Height - 24)
                            .Mirrored()
                            .At((Leaf - 14) / 2, -4),
                        Group("BgBlack", Swatch("Shade", Theme.Night).Alpha(0.55f).Size(Width - 40, Height - 48))
                            .Hidden()
                            .Out(out item.bgBlack),
                        Image("LeftBG", out item.leftBG, "labyrinth_map_lock").Size(Leaf, Height).At(-Leaf / 2, 0),
                        Image("RightBG", out item.rightBG, "labyrinth_map_lock")
                            .Size(Leaf, Height)
                            .Mirrored()
                            .At(Leaf / 2, 0),
                        Heading("LabelStage", out item.labelStage)
                            .Look(Theme.SmallHeadingText)
                            .Width(Width - 48)
                            .Lines(2)
                            .At(0, Height / 2 - 64),
                        Group("CenterCompleted", Icon("Mark", "labyrinth_complete_mark", 68))
                            .At(0, 40)
                            .Hidden()
                            .Out(out item.goCenterCompleted),
                        Group("Lock", Icon("Padlock", "icon_lock", 58)).At(0, 10).Hidden().Out(out item.goLock),
                        Group("CharSprite")
                            .With(out item.charSprite)
                            .Scaled(0.5f)
                            .At(0, -36)
                            .Hidden()
                            .Out(out item.goCharSprite),
                        Socket("ItemLayout", Width / 2, 64)
                            .With<HorizontalLayout>(row => row.interSpace = 4)
                            .Out(out item.goItemLayout)
                            .At(-44, -Height / 2 + 46)
                    )
                    .Size(Width, Height)
                    .Out(out item.trembleRoot),
                // The stamp lies across the hall between the mark and the reward tiles, clear of both.
                Image("SlotCompleted", "labyrinth_stamp")
                    .Size(StampWidth, StampHeight)
                    .At(0, -32)
                    .Front(2)
                    .Hidden()
                    .Out(out item.slotCompleted),
                Group(
                        "Panel",
                        Group(
                                "TrembleReward",
                                Image("Frame", "labyrinth_reward_frame").Size(84, 84),
                                Socket("RewardRoot", 70, 70).Out(out item.rewardRoot),
                                Image("Chain", "labyrinth_chain")
                                    .Size(104, 32)
                                    .Rotated(-18)
                                    .Front(1)
                                    .Out(out item.chain),
                                // Outlined: a plain caption sank into the open gate's gold. Its line stands
                                // clear over the frame, whose rim its letters' foot lay on at 52.
                                Caption("FirstClear", Text("LABYRINTH_FIRST_CLEAR"))
                                    .Look(Theme.TagText)
                                    .Width(100)
                                    .At(0, FirstClearRise)
                            )
                            .Out(out item.trembleReward)
                    )
                    .At(Width / 2 - 64, -Height / 2 + 66)
                    .Front(3)
                    .Hidden()
                    .Out(out item.panel)
            )
            .Size(Width, Height)
            .Tappable()
            .OnClick(item, nameof(OnClickLabyrinthDungeon))
            .With(item)
            .Build();
    }
}
