using System.Numerics;
using System.Reflection;
using System.Text.RegularExpressions;

namespace Carom.Journeys;

/// <summary>Finds what a layout got wrong: fields left unwired, missing sprites and texts, handlers that do not exist.</summary>
internal static partial class Inspection
{
    private const BindingFlags OwnFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly NullabilityInfoContext Nullability = new();

    /// <summary>The defects of a component that a player can see or trigger right now.</summary>
    public static IEnumerable<string> LiveDefects(Component component) =>
        Located(
            component,
            [
                DeadBinding(component),
                component is Sprite sprite && IsShown(sprite) ? MissingSprite(sprite) : null,
                component is Label label && IsShown(label) && RawText().IsMatch(label.Text)
                    ? $"shows the raw text \"{label.Text}\""
                    : null,
            ]
        );

    /// <summary>Whether two boxes on the screen share no area: one lies wholly beside, above or below the other.</summary>
    public static bool Apart(Bounds one, Bounds other) =>
        one.Max.X <= other.Min.X || one.Min.X >= other.Max.X || one.Max.Y <= other.Min.Y || one.Min.Y >= other.Max.Y;

    /// <summary>Whether a box lies wholly inside an area on the screen, its edges on the area's included.</summary>
    public static bool Within(Bounds box, Bounds area) =>
        box.Min.X >= area.Min.X && box.Max.X <= area.Max.X && box.Min.Y >= area.Min.Y && box.Max.Y <= area.Max.Y;

    /// <summary>
    /// That a material cell's remove button stands clear of its hero's element mark, both measured in the cell: at the
    /// cell's top right corner the button covered it.
    /// </summary>
    public static void RemoveButtonClearOfElement(Transform cell, Transform removeButton, Transform elementMark)
    {
        var (remove, element) = (WidgetBounds.Relative(cell, removeButton), WidgetBounds.Relative(cell, elementMark));
        Assert.True(Apart(remove, element), $"the remove button {remove} over the element mark {element}");
    }

    /// <summary>How far two reward slots side by side in a grid may reach into each other before it shows.</summary>
    private const float SlotOverlap = 2;

    /// <summary>
    /// Reward slots that a grid lays out so close that their frames overlap: its cells are narrower than a slot. Only
    /// for a settled screen, since a slot that pops in may pass through its neighbour.
    /// </summary>
    public static IEnumerable<string> OverlappingSlots(Grid grid) =>
        grid.Owner.ActiveInHierarchy ? Located(grid, [SlotOverlapIn(grid)]) : [];

    private static string? SlotOverlapIn(Grid grid)
    {
        var slots = new List<EnterRewardSlot>();
        foreach (var cell in grid.Transform.Children)
            if (cell.Owner.ActiveSelf && cell.Owner.GetInChildren<EnterRewardSlot>() is { } slot)
                slots.Add(slot);
        return SlotsOverlapping(grid.Transform, slots);
    }

    /// <summary>Which two of the given reward slots overlap, and by how much, in the space of the first's parent.</summary>
    public static string? SlotsOverlapping(IReadOnlyList<SceneObject> slots) =>
        slots.Count == 0
            ? null
            : SlotsOverlapping(slots[0].Transform.Parent!, slots.Select(slot => slot.Get<EnterRewardSlot>()!));

    private static string? SlotsOverlapping(Transform space, IEnumerable<EnterRewardSlot> slots)
    {
        var boxes = slots.Select(slot => Box(space, slot.Transform, slot.Owner.Get<BoxCollider>()!.Size)).ToList();
        for (var i = 0; i < boxes.Count; i++)
        for (var j = i + 1; j < boxes.Count; j++)
        {
            var reach = Vector3.Min(boxes[i].Max, boxes[j].Max) - Vector3.Max(boxes[i].Min, boxes[j].Min);
            if (reach.X > SlotOverlap && reach.Y > SlotOverlap)
                return $"lays reward slots {i} and {j} over each other by {MathF.Min(reach.X, reach.Y):F0}";
        }
        return null;
    }

    /// <summary>A slot's tap box in the grid's space.</summary>
    private static (Vector3 Min, Vector3 Max) Box(Transform space, Transform slot, Vector3 size)
    {
        var (a, b) = (
            space.InverseTransformPoint(slot.TransformPoint(-size / 2)),
            space.InverseTransformPoint(slot.TransformPoint(size / 2))
        );
        return (Vector3.Min(a, b), Vector3.Max(a, b));
    }

    /// <summary>The defects of a component as its layout left it.</summary>
    public static IEnumerable<string> LayoutDefects(Component component) =>
        Located(
            component,
            [
                DeadBinding(component),
                component is Sprite sprite ? MissingSprite(sprite) : null,
                component is Localize { key: { Length: > 0 } key } && Localize.Lookup(key) == key && key.Length > 2
                    ? $"has no text for \"{key}\""
                    : null,
                .. UnwiredFields(component)
                    .Select(field =>
                        $"{field.DeclaringType!.Name}.{field.Name} is not wired (make it nullable or [Transient] if code sets it)"
                    ),
            ]
        );

    /// <summary>How far a unit card's rim reaches in from the frame's edge, with its dark outline.</summary>
    private const float CardRim = 7;

    /// <summary>
    /// Where a unit card's check, which lies on its picture, meets the rim or crest of its frame or a mark that the
    /// card shows (<see cref="MarkOverMarks"/>).
    /// </summary>
    public static IEnumerable<string> CheckOverMarks(UnitSlot card, Sprite check, params SceneObject?[] others)
    {
        var space = card.Transform;
        var box = WidgetBounds.Relative(space, check.Transform);
        var frame = card.slotGradeUi;
        if (frame.frame.OrNull() is { } rim && rim.Owner.ActiveInHierarchy)
        {
            var inside = WidgetBounds.Relative(space, rim.Transform);
            inside = inside with { Size = inside.Size - new Vector3(2 * CardRim, 2 * CardRim, 0) };
            if (
                !inside.Contains(box.Min with { Z = inside.Center.Z })
                || !inside.Contains(box.Max with { Z = inside.Center.Z })
            )
                yield return $"{card.Transform.Path}: the check {box} on the frame's rim, inside of it {inside}";
        }
        foreach (var fault in MarkOverMarks(card, check, [frame.decoTop.OrNull()?.Owner, .. others]))
            yield return fault;
    }

    /// <summary>
    /// Where a mark laid on a unit card meets another that the card shows: its corner icons, side marks, stars, level
    /// and strength, and the <paramref name="others"/> laid over it. Words are measured as printed.
    /// </summary>
    public static IEnumerable<string> MarkOverMarks(UnitSlot card, Sprite laid, params SceneObject?[] others)
    {
        var space = card.Transform;
        var box = WidgetBounds.Relative(space, laid.Transform);
        var frame = card.slotGradeUi;
        SceneObject?[] marks =
        [
            card.classIcon.Owner,
            card.propertyIcon.Owner,
            card.heroRarityIcon.icon.OrNull()?.Owner,
            card.getCrystalIcon,
            card.lockIcon.OrNull()?.Owner,
            card.classGrade.Owner,
            frame.LevelLabel.OrNull()?.Owner,
            frame.strengthGradeLabel.OrNull()?.Owner,
            .. others,
        ];
        foreach (var mark in marks)
            if (
                mark != null
                && mark.ActiveInHierarchy
                && mark.GetInChildren<Widget>() is { Enabled: true } shown
                && (shown is not Label words || words.Text.Length > 0)
                && WidgetBounds.Relative(space, mark.Transform) is var other
                && !Apart(box, other)
            )
                yield return $"{card.Transform.Path}: the {laid.Owner.Name} {box} over the {mark.Name} {other}";
    }

    /// <summary>The level labels of the skill cells under <paramref name="root"/> that a player sees.</summary>
    public static List<Label> ShownSkillLevels(SceneObject root) =>
        [
            .. root.GetAllInChildren<SkillInfoItem>()
                .Select(skill => skill.level)
                .OfType<Label>()
                .Where(level => level.Owner.ActiveInHierarchy && IsShown(level)),
        ];

    // Boxes meant to touch may meet a little inside each other after the transforms' rounding.
    private const float Touching = 0.5f;

    /// <summary>
    /// The shown skill cells under <paramref name="root"/> whose level mark lies over their icon: the mark is the
    /// level's badge group, or the cell's "SkillLevelBG" where the level sits on the cell itself.
    /// </summary>
    public static List<string> SkillLevelsOverIcons(SceneObject root) =>
        [
            .. root.GetAllInChildren<SkillInfoItem>()
                .Where(skill =>
                    skill.level.OrNull() is { } level
                    && level.Owner.ActiveInHierarchy
                    && IsShown(level)
                    && skill.icon.Owner.ActiveInHierarchy
                    && IsShown(skill.icon)
                )
                .Select(skill =>
                {
                    var level = skill.level!.Transform;
                    var mark = level.Parent == skill.Transform ? skill.Transform.Find("SkillLevelBG")! : level.Parent!;
                    var (badge, icon) = (
                        WidgetBounds.Relative(skill.Transform, mark),
                        WidgetBounds.Relative(skill.Transform, skill.icon.Transform)
                    );
                    var overlap = Vector3.Min(badge.Max, icon.Max) - Vector3.Max(badge.Min, icon.Min);
                    return overlap.X <= Touching || overlap.Y <= Touching
                        ? null
                        : $"{skill.Transform.Path}: the level's mark {badge} over the icon {icon}";
                })
                .OfType<string>(),
        ];

    /// <summary>What is wrong with a label on a mark: printed below its font's size, or past the mark's frame.</summary>
    public static string? MarkDefect(Label label)
    {
        if (Math.Abs(label.RelativeSize.Y - TextOptions.DefaultLineHeight) > 0.001f)
            return $"\"{label.Text}\" squeezed to {label.RelativeSize.Y:0.##} of a line";
        var space = label.Transform.Parent!;
        var (words, frame) = (
            WidgetBounds.Relative(space, label.Transform),
            WidgetBounds.Relative(space, space.Find("Background")!)
        );
        return words.Min.X >= frame.Min.X && words.Max.X <= frame.Max.X
            ? null
            : $"\"{label.Text}\" {words} past its frame {frame}";
    }

    // The red field of the badge's art, inside its outline and parchment rim (controls.svg, "badge").
    private const float BadgeRim = 3.4f;
    private const float BadgeFieldRadius = 10.6f;

    // How high a capital stands, in font sizes: the letters' box that must stay off the rim.
    internal const float CapHeight = 0.72f;

    /// <summary>
    /// What is wrong with a level on its badge: its letters, as wide as printed and as high as a capital, reaching
    /// past the red field into the rim, where the field's rounded ends narrow it.
    /// </summary>
    public static string? BadgeRimDefect(Label label) =>
        BadgeRimDefect(label, label.Transform.Parent!.Find("Background")!);

    /// <summary>The same for a level whose badge is a sibling sprite rather than its parent's frame.</summary>
    public static string? BadgeRimDefect(Label label, Transform badge)
    {
        var space = label.Transform.Parent!;
        var (words, frame) = (WidgetBounds.Relative(space, label.Transform), WidgetBounds.Relative(space, badge));
        var (halfWidth, halfHeight) = (label.PrintedSize.X / 2, label.FontSize * CapHeight / 2);
        var rise = MathF.Max(
            0,
            MathF.Abs(words.Center.Y - frame.Center.Y) + halfHeight - (frame.Extents.Y - BadgeRim - BadgeFieldRadius)
        );
        var curve = BadgeFieldRadius - MathF.Sqrt(MathF.Max(0, BadgeFieldRadius * BadgeFieldRadius - rise * rise));
        var room = frame.Extents.X - BadgeRim - curve;
        return MathF.Abs(words.Center.X - frame.Center.X) + halfWidth <= room
            ? null
            : $"\"{label.Text}\" {2 * halfWidth:0.#} wide where the badge's field leaves {2 * room:0.#}";
    }

    /// <summary>
    /// How far the middle of what a pill holds, such as a coin and its price, lies from the middle of the pill's frame,
    /// along x. A pill pads its right end 4 units more than its left.
    /// </summary>
    public static float RunOffPillMiddle(Transform pill)
    {
        var frame = pill.Find("Background")!;
        var run = WidgetBounds.Relative(
            pill,
            pill.Owner.GetAllInChildren<Widget>().Where(part => part.Transform != frame)
        );
        return run.Center.X - WidgetBounds.Relative(pill, frame).Center.X;
    }

    /// <summary>
    /// The shown labels under an object whose last line holds one word alone where the line before has three or more
    /// and the last line has room for one of them.
    /// </summary>
    public static IEnumerable<string> LoneLastWords(SceneObject root) =>
        root.GetAllInChildren<Label>()
            .Where(IsShown)
            .Where(label =>
                label.PrintedLines is [.., var before, var last]
                && !last.Contains(' ')
                && before.Split(' ', StringSplitOptions.RemoveEmptyEntries) is { Length: >= 3 } words
                && label.Font.Measure($"{words[^1]} {last}") * label.FontSize * label.Shrink <= label.LineWidth
            )
            .Select(label => $"\"{label.PrintedLines[^1]}\" stands alone under \"{label.PrintedLines[^2]}\"");

    /// <summary>
    /// The shown wrapped labels under an object with a line, before the last, that ends mid-sentence less than this share
    /// of the way across their box: words that wrap well short of the room they have.
    /// </summary>
    public static IEnumerable<string> LinesEndingShort(SceneObject root, float share) =>
        root.GetAllInChildren<Label>()
            .Where(label => IsShown(label) && label.LineWidth > 0)
            .SelectMany(label =>
                label
                    .PrintedLines.SkipLast(1)
                    .Where(line => line is not [.., '.' or '!' or '?' or ':'])
                    .Select(line => (Line: line, Width: label.Font.Measure(line) * label.FontSize * label.Shrink))
                    .Where(line => line.Width < share * label.LineWidth)
                    .Select(line => $"\"{line.Line}\" ends {line.Width:0} units across {label.LineWidth:0}")
            );

    /// <summary>
    /// The shown labels under an object that print smaller than a size, in the interface camera's units: their font size
    /// as drawn, with what shrinking and every scale above them take off.
    /// </summary>
    public static IEnumerable<string> WordsSmallerThan(SceneObject root, float size) =>
        root.GetAllInChildren<Label>()
            .Where(label => IsShown(label) && label.Text.Length > 0)
            .Select(label => (label.Text, Size: PrintedFontSize(label)))
            .Where(words => words.Size < size)
            .Select(words => $"\"{words.Text}\" printed at {words.Size:0.#} units");

    private static float PrintedFontSize(Label label) =>
        WidgetBounds
            .Relative(
                CommonTools.UiCamera!.Transform,
                new Rect(0, 0, 0, label.FontSize * label.Shrink),
                // A label's own scale is its font size's.
                label.Transform.Parent!
            )
            .Size.Y;

    /// <summary>
    /// The shown centred labels under an object whose last line could take the last word of the line before and still
    /// be no wider than their widest line: a short tail under full lines. A line that ends a sentence may end early.
    /// </summary>
    public static IEnumerable<string> ShortCentredTails(SceneObject root) =>
        root.GetAllInChildren<Label>()
            .Where(label => IsShown(label) && label.Pivot.Share().X == 0.5f)
            .Where(label =>
                label.PrintedLines is [.., var before, var last]
                && before is not [.., '.' or '!' or '?' or ':']
                && before.LastIndexOf(' ') is > 0 and var space
                && label.Font.Measure($"{before[(space + 1)..]} {last}")
                    <= label.PrintedLines.Max(line => label.Font.Measure(line))
            )
            .Select(label => $"\"{label.PrintedLines[^1]}\" stands short under \"{label.PrintedLines[^2]}\"");

    /// <summary>
    /// How far the middle of the printed words of a pill's label lies from the middle of the pill's frame, along x. Words
    /// from the pill's left leave a short one's right end empty.
    /// </summary>
    public static float WordsOffPillMiddle(Label label)
    {
        var pill = label.Transform.Parent!;
        return WordsOffMiddle(label) - WidgetBounds.Relative(pill, pill.Find("Background")!).Center.X;
    }

    /// <summary>How far the middle of a label's printed words lies from its parent's origin, along x.</summary>
    public static float WordsOffMiddle(Label label) =>
        label.Transform.LocalPosition.X + label.PrintedSize.X * (0.5f - label.Pivot.Share().X);

    /// <summary>The room between the printed words of two labels side by side in one row, along x.</summary>
    public static float WordsGap(Label left, Label right) =>
        right.Transform.LocalPosition.X
        - right.PrintedSize.X * right.Pivot.Share().X
        - (left.Transform.LocalPosition.X + left.PrintedSize.X * (1 - left.Pivot.Share().X));

    /// <summary>
    /// The room, in the units of <paramref name="space"/>, between a portrait's printed level and the pill of its
    /// strength beside it: a few units on a small portrait read as one word.
    /// </summary>
    public static float LevelToStrengthRoom(CharacterSlotGradeUI frame, Transform space) =>
        WidgetBounds.Relative(space, frame.strengthBG!.Transform).Min.X
        - WidgetBounds.Relative(space, frame.LevelLabel!.Transform).Max.X;

    /// <summary>How far the middle of a currency icon and the price's printed words lies from their parent's origin.</summary>
    public static float PriceOffMiddle(Sprite icon, Label price)
    {
        var box = WidgetBounds.Relative(icon.Transform.Parent!, icon.Transform);
        var wordsLeft = price.Transform.LocalPosition.X - price.PrintedSize.X * price.Pivot.Share().X;
        return (MathF.Min(box.Min.X, wordsLeft) + MathF.Max(box.Max.X, wordsLeft + price.PrintedSize.X)) / 2;
    }

    // How far in from either end of its face a button's or a pill's words stand at the least: inside the rounded rim.
    private const float WordsRoomOnFace = 8;

    /// <summary>The same as <see cref="WordsOnFaceDefect"/> for a button's "Label" on its "Background".</summary>
    public static string? ButtonWordsDefect(SceneObject button) =>
        WordsOnFaceDefect(button.Transform.Find("Label")!.Get<Label>()!, button.Transform.Find("Background")!);

    /// <summary>
    /// What is wrong with the words on a button's or a pill's face: shrunk below their style's size to fit, past the
    /// face's top or foot, or printed so close to an end of it that they touch its rim.
    /// </summary>
    public static string? WordsOnFaceDefect(Label words, Transform face)
    {
        if (words.Shrink < 1)
            return $"\"{words.Text}\" shrunk to {words.Shrink:0.00} of its size";
        var space = face.Parent!;
        var (printed, frame) = (WidgetBounds.Relative(space, words.Transform), WidgetBounds.Relative(space, face));
        if (printed.Min.Y < frame.Min.Y || printed.Max.Y > frame.Max.Y)
            return $"\"{words.Text}\" {printed} past the top or foot of its face {frame}";
        var room = MathF.Min(printed.Min.X - frame.Min.X, frame.Max.X - printed.Max.X);
        return room >= WordsRoomOnFace ? null : $"\"{words.Text}\" {room:0.#} from an end of its face";
    }

    /// <summary>
    /// How far the middle of everything printed on a button, its words, icons and values, lies from the middle of the
    /// button's "Background", along x.
    /// </summary>
    public static float ContentOffMiddle(ImageButton button)
    {
        var face = button.Transform.Find("Background")!;
        var content = button.Owner.GetAllInChildren<Widget>().Where(widget => widget.Transform != face);
        return WidgetBounds.Relative(button.Transform, content).Center.X
            - WidgetBounds.Relative(button.Transform, face).Center.X;
    }

    /// <summary>
    /// How far the middle of a button's leading icon and words lies from the middle of its "Background", along x,
    /// leaving out marks pinned to the button after its words.
    /// </summary>
    public static float RunOffMiddle(ImageButton button)
    {
        var face = button.Transform.Find("Background")!;
        var before = button.Transform.Where(child => child != face).TakeWhile(child => child.Name != "Label");
        var run = before
            .Append(button.Transform.Find("Label")!)
            .SelectMany(part => part.Owner.GetAllInChildren<Widget>());
        return WidgetBounds.Relative(button.Transform, run).Center.X
            - WidgetBounds.Relative(button.Transform, face).Center.X;
    }

    /// <summary>
    /// How far the middle of the shown places of a row lies from the middle of the card around it, along x: 0 when
    /// they stand under the card's centred heading. The card is the nearest object above that has a "Background".
    /// </summary>
    public static float ShownOffMiddle(IEnumerable<Component> places)
    {
        var shown = places.Where(place => place.Owner.ActiveInHierarchy).ToList();
        var card = shown[0].Transform.Parent!;
        while (card.Find("Background") == null)
            card = card.Parent!;
        var widgets = shown.SelectMany(place => place.Owner.GetAllInChildren<Widget>());
        return WidgetBounds.Relative(card, widgets).Center.X
            - WidgetBounds.Relative(card, card.Find("Background")!).Center.X;
    }

    /// <summary>
    /// How far the middle of a hero reveal's shown buttons lies from the middle of its stats panel, along x: the row
    /// under the panels (Close, Again, Heroes) and the pair beside them (Details, Ratings).
    /// </summary>
    public static (float Row, float Pair) RevealButtonsOffPanel(OpenCharacterResultOne reveal)
    {
        var root = reveal.Transform;
        var hilight = reveal.characterHilight.Transform;
        var panel = WidgetBounds.Relative(root, hilight.Find("StatsPanel")!).Center.X;
        float Off(IEnumerable<Transform?> buttons) =>
            WidgetBounds
                .Relative(
                    root,
                    buttons
                        .OfType<Transform>()
                        .Where(button => button.Owner.ActiveInHierarchy)
                        .SelectMany(button => button.Owner.GetAllInChildren<Widget>())
                )
                .Center.X - panel;
        return (Off(reveal.resultButton.Transform), Off([hilight.Find("BtnDetail"), hilight.Find("BtnRate")]));
    }

    /// <summary>How far a list's content has left its window, such as an empty band under its last row: 0 when it fills it.</summary>
    public static float ScrolledPastEnd(ScrollView scroll)
    {
        scroll.InvalidateBounds();
        return scroll
            .panel.CalculateConstrainOffset(scroll.bounds.Min.AsVector2(), scroll.bounds.Max.AsVector2())
            .Length();
    }

    /// <summary>
    /// How far above a dialog's foot its list's window ends: the empty band that a hidden node left in the dialog's
    /// flow would keep under the list. The dialog's foot is that of its "Frame" sprite.
    /// </summary>
    public static float ListWindowAboveFoot(Component dialog, Panel window)
    {
        var clipFoot = new Vector3(window.ClipCenter.X, window.ClipCenter.Y - window.ClipSize.Y / 2, 0);
        var windowFoot = dialog.Transform.InverseTransformPoint(window.Transform.TransformPoint(clipFoot)).Y;
        return windowFoot - DialogFoot(dialog);
    }

    /// <summary>
    /// How much of each shown row a list's window cuts off, in units: 0 for a row wholly inside the window or wholly
    /// outside it, so that a list at rest shows whole rows. With <paramref name="fade"/>, a row's part in the faded band
    /// at either end counts as cut.
    /// </summary>
    public static List<float> RowsCut(Panel window, IEnumerable<Component> rows, float fade = 0)
    {
        var space = window.Transform;
        var (top, foot) = (
            window.ClipCenter.Y + window.ClipSize.Y / 2 - fade,
            window.ClipCenter.Y - window.ClipSize.Y / 2 + fade
        );
        return
        [
            .. rows.Where(row => row.Owner.ActiveInHierarchy)
                .Select(row => WidgetBounds.Relative(space, row.Transform))
                .Select(box =>
                    box.Max.Y <= foot || box.Min.Y >= top
                        ? 0
                        : MathF.Max(0, box.Max.Y - top) + MathF.Max(0, foot - box.Min.Y)
                ),
        ];
    }

    /// <summary>
    /// The room between a dialog's "Frame" and the shown widgets of its content, on the left and on the right: a row
    /// packed to one side leaves a band beside it.
    /// </summary>
    public static (float Left, float Right) RoomBeside(Component dialog, SceneObject content)
    {
        var frame = WidgetBounds.Relative(dialog.Transform, dialog.Transform.Find("Frame")!);
        var shown = WidgetBounds.Relative(dialog.Transform, content.Transform);
        return (shown.Min.X - frame.Min.X, frame.Max.X - shown.Max.X);
    }

    /// <summary>
    /// The shown buttons in a message box's foot row, beside its submit button, whose faces come within 10 units of its
    /// inset's sides, as a row packed edge to edge does. A close cross at a corner is no part of the row.
    /// </summary>
    public static IEnumerable<string> ButtonsAgainstSides(UIPopup box)
    {
        var inset = WidgetBounds.Relative(box.messageBox.Transform, box.messageBox.spriteInnerFrame.Transform);
        foreach (var button in (EventListener?[])[box.cancelButton, box.thirdButton, box.submitButton])
        {
            if (
                button == null
                || !button.Owner.ActiveSelf
                || button.Transform.Find("Background") is not { } face
                || MathF.Abs(button.Transform.LocalPosition.Y - box.submitButton.Transform.LocalPosition.Y) > 1
            )
                continue;
            var shown = WidgetBounds.Relative(box.messageBox.Transform, face);
            if (shown.Min.X - inset.Min.X < 10 || inset.Max.X - shown.Max.X < 10)
                yield return $"{button.Owner.Name} spans {shown.Min.X}..{shown.Max.X} in an inset of {inset.Min.X}..{inset.Max.X}";
        }
    }

    /// <summary>The room between the shown widgets of two children of a dialog, the first above the second.</summary>
    public static float RoomBetween(Transform dialog, string upper, string lower) =>
        WidgetBounds.Relative(dialog, dialog.Find(upper)!).Min.Y
        - WidgetBounds.Relative(dialog, dialog.Find(lower)!).Max.Y;

    /// <summary>How far above a dialog's foot the lowest shown widget of a node ends, as <see cref="ListWindowAboveFoot"/>.</summary>
    public static float AboveFoot(Component dialog, SceneObject node) =>
        WidgetBounds.Relative(dialog.Transform, node.Transform).Min.Y - DialogFoot(dialog);

    private static float DialogFoot(Component dialog) =>
        WidgetBounds
            .Relative(dialog.Transform, dialog.GetAllInChildren<Transform>().First(part => part.Owner.Name == "Frame"))
            .Min.Y;

    /// <summary>
    /// How much more room a unit list's frame leaves left of its shown cells than right of them: 0 when the cells
    /// stand in the frame's middle. The frame is the "Background" sprite of the list's object.
    /// </summary>
    public static float CellsOffMiddle(UnitInventory list)
    {
        var frame = list.Transform.Find("Background")!;
        var cells = list.listView.Owner.GetAllInChildren<UnitInvenItem>();
        var shown = WidgetBounds.Relative(
            list.Transform,
            cells.SelectMany(cell => cell.Owner.GetAllInChildren<Widget>())
        );
        var around = WidgetBounds.Relative(list.Transform, frame);
        return (shown.Min.X - around.Min.X) - (around.Max.X - shown.Max.X);
    }

    /// <summary>The team cards under an object whose shown figure is drawn past the card's box.</summary>
    public static IEnumerable<string> FiguresPastTheirCards(SceneObject root) =>
        root.GetAllInChildren<UnitArrangeSlotItem>()
            .Where(card => card.characterInfoPanel.ActiveInHierarchy && card.charAniSprite.aniSprite.Enabled)
            .Select(card =>
                (
                    card,
                    reach: ReachPastCard(
                        card.charAniSprite.aniSprite,
                        card.Transform,
                        new Vector2(UnitArrangeSlotItem.Width, UnitArrangeSlotItem.Height)
                    )
                )
            )
            .Where(found => found.reach > 0.5f)
            .Select(found => $"{found.card.Transform.Path}: the figure reaches {found.reach:0.#} past the card");

    /// <summary>
    /// How far a figure's picture, as the windows of the panels around it cut it, reaches past a card's box, in
    /// units of the card: 0 when what is drawn stays inside it.
    /// </summary>
    public static float ReachPastCard(AnimatedSprite figure, Transform card, Vector2 cardSize)
    {
        var (min, max) = InWorld(figure.ShownBounds, figure.Transform);
        var clips = true;
        for (var panel = Panel.Around(figure.Transform); panel != null; panel = Panel.Around(panel.Transform.Parent))
        {
            if (clips && panel.Clipping != Clipping.None)
            {
                var (low, high) = panel.WorldWindow;
                (min, max) = (Vector2.Max(min, low), Vector2.Min(max, high));
            }
            clips &= !panel.IgnoresOuterClip;
        }
        if (min.X >= max.X || min.Y >= max.Y)
            return 0;
        var (cardMin, cardMax) = InWorld(new Bounds(Vector3.Zero, new Vector3(cardSize, 0)), card);
        var past = Vector2.Max(cardMin - min, max - cardMax) * cardSize / (cardMax - cardMin);
        return MathF.Max(0, MathF.Max(past.X, past.Y));
    }

    /// <summary>
    /// How far a figure drawn without clipping reaches past the "Background" frame of the card it stands on, in the
    /// card's units: 0 when the whole picture lies on the card.
    /// </summary>
    public static float ReachPastFrame(AnimatedSprite figure, Transform card)
    {
        var frame = WidgetBounds.Relative(card, card.Find("Background")!);
        var shown = figure.ShownBounds;
        var (one, other) = (
            card.InverseTransformPoint(figure.Transform.TransformPoint(shown.Min)).AsVector2(),
            card.InverseTransformPoint(figure.Transform.TransformPoint(shown.Max)).AsVector2()
        );
        var past = Vector2.Max(
            frame.Min.AsVector2() - Vector2.Min(one, other),
            Vector2.Max(one, other) - frame.Max.AsVector2()
        );
        return MathF.Max(0, MathF.Max(past.X, past.Y));
    }

    /// <summary>
    /// How far, in the units of <paramref name="space"/>, a figure's picture reaches across into the widgets under
    /// <paramref name="other"/> along the shallower axis of their overlap: 0 or less when they stand apart. A puppet's
    /// bone named by <paramref name="leftOut"/> does not count.
    /// </summary>
    public static float ReachInto(AnimatedSprite figure, Transform other, Transform space, string? leftOut = null)
    {
        var shown = figure.ShownBoundsWithout(leftOut);
        var (one, two) = (
            space.InverseTransformPoint(figure.Transform.TransformPoint(shown.Min)).AsVector2(),
            space.InverseTransformPoint(figure.Transform.TransformPoint(shown.Max)).AsVector2()
        );
        var box = WidgetBounds.Relative(space, other);
        var overlap =
            Vector2.Min(Vector2.Max(one, two), box.Max.AsVector2())
            - Vector2.Max(Vector2.Min(one, two), box.Min.AsVector2());
        return MathF.Min(overlap.X, overlap.Y);
    }

    /// <summary>
    /// The share of what an object draws that the windows of the panels around it cut away: 0 when it shows whole.
    /// </summary>
    public static float ShareCutByWindows(Transform content)
    {
        var (min, max) = InWorld(WidgetBounds.Relative(content), content);
        var (low, high) = (min, max);
        var clips = true;
        for (var panel = Panel.Around(content); panel != null; panel = Panel.Around(panel.Transform.Parent))
        {
            if (clips && panel.Clipping != Clipping.None)
            {
                var window = panel.WorldWindow;
                (low, high) = (Vector2.Max(low, window.Min), Vector2.Min(high, window.Max));
            }
            clips &= !panel.IgnoresOuterClip;
        }
        var shown = Vector2.Max(Vector2.Zero, high - low);
        return 1 - shown.X * shown.Y / ((max.X - min.X) * (max.Y - min.Y));
    }

    private static (Vector2 Min, Vector2 Max) InWorld(Bounds box, Transform space)
    {
        var (one, other) = (space.TransformPoint(box.Min).AsVector2(), space.TransformPoint(box.Max).AsVector2());
        return (Vector2.Min(one, other), Vector2.Max(one, other));
    }

    /// <summary>
    /// How far, in screen pixels, the lowest shown row of a unit's skill banners stands above the top of its health bar
    /// and the bar's marks; negative where the row lies over them. Null when no row shows.
    /// </summary>
    public static float? SkillRowsOverBar(Actor unit)
    {
        if (unit.skillHud.OrNull() is not { } hud || unit.actorHUD.OrNull()?.hpBarTransform.OrNull() is not { } bar)
            return null;
        var (ui, game) = (Camera.ForLayer(hud.Owner.Layer)!, Camera.ForLayer(bar.Owner.Layer)!);
        var rows = hud
            .Transform.Where(row => row.Owner.ActiveSelf && row.Find("BG") != null)
            .Select(row => row.Find("BG")!.Get<Sprite>()!)
            .Select(background =>
                ui.WorldToScreen(background.Transform.TransformPoint(new(0, background.LocalRect.YMin, 0))).Y
            )
            .ToList();
        if (rows.Count == 0)
            return null;
        var top = bar
            .Owner.GetAllInChildren<SpriteRenderer>()
            .Select(mark =>
                game.WorldToScreen(mark.Transform.TransformPoint(new(mark.Bounds.Center.X, mark.Bounds.Max.Y, 0))).Y
            )
            .Max();
        return rows.Min() - top;
    }

    /// <summary>How far apart two colours lie in brightness, from 1 (the same) to 21 (black on white).</summary>
    public static float Contrast(Color one, Color other)
    {
        static float Channel(float c) => c <= 0.03928f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);
        static float Luminance(Color c) => 0.2126f * Channel(c.R) + 0.7152f * Channel(c.G) + 0.0722f * Channel(c.B);
        var (a, b) = (Luminance(one), Luminance(other));
        return (MathF.Max(a, b) + 0.05f) / (MathF.Min(a, b) + 0.05f);
    }

    public static bool IsShown(Widget widget) =>
        widget.Enabled
        && widget.Alpha > 0f
        && Camera.ForLayer(widget.Owner.Layer).OrNull() is { } camera
        && camera.Reaches(widget.Transform.Position.Z)
        && (Panel.Around(widget.Transform) is var panel && (panel == null || panel.Alpha > 0f));

    private static IEnumerable<string> Located(Component component, string?[] defects) =>
        defects.OfType<string>().Select(defect => $"{component.Transform.Path}: {defect}");

    private static string? MissingSprite(Sprite sprite) =>
        sprite.SpriteName.Length > 0 && sprite.AtlasSprite is null
            ? $"there is no sprite \"{sprite.SpriteName}\""
            : null;

    private static string? DeadBinding(Component component)
    {
        (SceneObject? Receiver, string? Method) binding = component switch
        {
            ButtonMessage button => (button.Target, button.FunctionName),
            Tween tween => (tween.eventReceiver, tween.callWhenFinished),
            CheckBox box => (box.eventReceiver, box.functionName),
            Slider slider => (slider.eventReceiver, slider.functionName),
            TextInput input => (input.eventReceiver, input.functionName),
            _ => default,
        };
        return
            binding.Receiver != null
            && binding.Method is { Length: > 0 }
            && !binding.Receiver.HasReceiver(binding.Method)
            ? $"{binding.Receiver.Name} has no handler {binding.Method}"
            : null;
    }

    private static IEnumerable<FieldInfo> UnwiredFields(Component component)
    {
        for (var type = component.GetType(); type.Assembly != typeof(Component).Assembly; type = type.BaseType!)
            foreach (var field in type.GetFields(OwnFields))
                if (IsWiring(field) && field.GetValue(component) is null)
                    yield return field;
    }

    // Layouts wire fields. A property is set by code.
    private static bool IsWiring(FieldInfo field) =>
        (field.FieldType.GetElementType() ?? field.FieldType).IsAssignableTo(typeof(EngineObject))
        && !field.IsDefined(typeof(TransientAttribute))
        && !field.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute))
        && Nullability.Create(field).ReadState == NullabilityState.NotNull;

    // An upper-case key, or a format item that nothing filled.
    [GeneratedRegex(@"\b[A-Z][A-Z0-9]+(_[A-Z0-9]+)+\b|\{\d+(:[^}]*)?\}")]
    private static partial Regex RawText();
}
