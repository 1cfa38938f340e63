namespace Carom.Game.Ui;

public static partial class Vocabulary
{
    /// <summary>A slot for any reward; code fills it with <see cref="EnterRewardSlot.UpdateRewardSlot"/>.</summary>
    public static Node RewardSlot(
        string name,
        float size = Theme.SlotSize,
        EnterRewardSlot.SlotUsageType usage = default
    ) => Resized(EnterRewardSlot.Layout(name, usage), size);

    public static Node RewardSlot(
        string name,
        out EnterRewardSlot slot,
        float size = Theme.SlotSize,
        EnterRewardSlot.SlotUsageType usage = default
    ) => RewardSlot(name, size, usage).Out(out slot);

    /// <summary>
    /// A reward slot smaller than the standard one whose words keep the smallest size that can be read, growing within
    /// it: for a slot whose caption or count is all that names what it shows.
    /// </summary>
    public static Node ReadableRewardSlot(string name, out EnterRewardSlot slot, float size) =>
        Resized(EnterRewardSlot.Layout(name, default, size / Theme.SlotSize), size).Out(out slot);

    /// <summary>The smaller slot that shows on a map what a stage will give.</summary>
    public static Node RewardPreview(string name, out DisplayRewardSlot slot) =>
        DisplayRewardSlot.Layout(name).Out(out slot);

    /// <summary>
    /// The preview slot shown at a smaller scale still, whose words keep the smallest size that can be read, growing
    /// within it.
    /// </summary>
    public static Node ReadableRewardPreview(string name, out DisplayRewardSlot slot, float scale)
    {
        var node = RewardPreview(name, out slot).Scaled(scale);
        slot.shownScale = scale;
        return node;
    }

    /// <summary>The largest portrait whose level and strength need the compact frame to stay apart.</summary>
    private const float CompactPortraitSize = 100;

    /// <summary>A unit's portrait with its frame, stars, class, element, level and strength.</summary>
    public static Node UnitPortrait(string name, out UnitFace face, float size = Theme.SlotSize)
    {
        face = new UnitFace();
        var parts = face.Parts(compact: size <= CompactPortraitSize, shownScale: size / Theme.SlotSize);
        return Resized(Group(name, parts).Size(Theme.SlotSize).Framed("frame_slot").With(face), size);
    }

    /// <summary>Only the frame of a portrait and its labels, to lay over a picture of the standard slot size.</summary>
    public static Node UnitFrame(out CharacterSlotGradeUI frame) => (frame = new CharacterSlotGradeUI()).Layout();

    /// <summary>The row of stars that tells a grade.</summary>
    public static Node GradeStars(
        out ClassGrade stars,
        GradeStarPrefab.StarType size = GradeStarPrefab.StarType.Small,
        string name = "ClassGrade"
    ) =>
        (size == GradeStarPrefab.StarType.Big ? Socket(name, 132, 32) : Socket(name, 84, 20)).With(
            out stars,
            view => view.objClassStar = GradeStarPrefab.Template(size)
        );

    /// <summary>Six stars, of which those above the grade are empty, named "ClassGradeStar" unless named otherwise.</summary>
    public static Node GradeStarTrack(
        out ClassGradeStar stars,
        float size = Theme.SmallIcon,
        string name = "ClassGradeStar"
    ) =>
        Row(name, Repeat(GlobalConst.MaxClassGrade + 1, i => Icon($"star_{i}", "Icon_Star_empty1", size)))
            .Gap(0)
            .With(out stars);

    private const float TagHeight = 32;
    private const float CompactTagHeight = 24;
    private const float TinyTagHeight = 20;

    /// <summary>
    /// The pulsing "NEW" badge of something the player has not had before. A compact one marks a cell, a card or a
    /// tab, where the full one would hide what it marks.
    /// </summary>
    public static Node NewTag(string name, bool compact = false) => Tag(name, Text("MODE_NEW"), compact).Pulse();

    /// <summary>The smallest "NEW" badge, narrow enough for the gap between a unit card's class and element icons.</summary>
    public static Node TinyNewTag(string name) =>
        Group(name, ButtonLabel("Label", Text("MODE_NEW")).Look(Theme.TinyMarkText))
            .Framed("badge")
            .Pad(4, 0, 4, 1)
            .Height(TinyTagHeight)
            .Pulse();

    /// <summary>
    /// The red corner ribbon of a new dungeon's banner, its "NEW" written in the player's language: drawn into the
    /// art, the Latin letters stood on the Korean banners.
    /// </summary>
    /// <param name="rise">How far the word stands above the ribbon's middle, in shares of its size.</param>
    public static Node NewRibbon(
        string name,
        float size,
        out Sprite ribbon,
        out SceneObject word,
        float rise = 13f / 64
    ) =>
        Group(
                name,
                Icon("Ribbon", out ribbon, "multiplay_icon_new", size),
                ButtonLabel("Word", Text("MODE_NEW"))
                    .Look(size >= 56 ? Theme.MarkText : Theme.TinyMarkText)
                    // The ribbon's face is its upper half: 10 to 28 of its 64 units from the top.
                    .At(0, size * rise)
                    .Out(out word)
            )
            .Size(size);

    /// <summary>A short word on a red badge; a compact one marks a cell, a card or a tab.</summary>
    public static Node Tag(string name, Words words, bool compact = false) =>
        compact
            ? Group(name, ButtonLabel("Label", words).Look(Theme.MarkText))
                .Framed("badge")
                .Pad(8, 0, 8, 1)
                .Height(CompactTagHeight)
            : Group(name, ButtonLabel("Label", words).Look(Theme.SmallButtonText))
                .Framed("badge")
                .Pad(14, 0, 14, 2)
                .Height(TagHeight);

    /// <summary>The mark on its parent's corner that says a unit can grow now.</summary>
    public static Node GrowthBadge(string name, out UserDBAlarm alarm, UserDBAlarm.AlarmType kind, int team = 0) =>
        Icon(name, "i_new", Theme.SmallIcon)
            .Pin(Pivot.TopRight, -6, -6)
            .With<Sprite>(mark => mark.Enabled = false)
            .With(out alarm, badge => (badge.selectAlarm, badge.unitIndex) = (kind, team));

    /// <summary>Turning rays behind something just won. They take no room.</summary>
    public static Node Radiance(string name, float size) =>
        Group(
                name,
                Halo("Halo", Theme.Gold.WithAlpha(0.5f), size),
                Image("Rays", "rays").Size(size).Tint(Theme.Gold).Alpha(0.6f).Glowing().Spin(12)
            )
            .Pin(Pivot.Center);

    /// <summary>Scales something built at the standard slot size, and makes it take the room of its new size.</summary>
    internal static Node Resized(Node slot, float size)
    {
        var room = Overlay(slot.Scaled(size / Theme.SlotSize).Pin(Pivot.Center)).Size(size);
        room.Subject = slot;
        return room;
    }

    /// <summary>A player's level as the ranking lines show it: the level badge with the number beside it.</summary>
    public static Node PlayerLevel(out Label level) =>
        Group("Level", Icon("i_lv_hero", 44), Amount("Label", out level).Look(Theme.SmallCountText).Width(30));

    /// <summary>A player's name as the ranking lines show it, as the player typed it.</summary>
    public static Node PlayerName(out Label name) =>
        Heading("Name", out name).Look(Theme.RowHeadingText).With<Label>(label => label.SupportEncoding = false);
}
