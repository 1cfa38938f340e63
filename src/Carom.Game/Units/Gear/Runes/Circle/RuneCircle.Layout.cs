namespace Carom.Game.Units;

public sealed partial class RuneCircle
{
    public const float Diameter = 200;
    public const float SlotSize = 58;
    private const float Ring = 70;

    /// <summary>Where slot <paramref name="index"/> lies: the first at the top, then clockwise.</summary>
    public static Vector2 SlotPosition(int index)
    {
        var angle = (90 - index * 360f / Slots) * MathF.PI / 180;
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * Ring;
    }

    /// <summary>The circle with its five tappable positions; <paramref name="extra"/> adds layers above each slot.</summary>
    public static Node Layout(string name, out RuneCircle circle, Func<int, Node>? extra = null)
    {
        var view = circle = new RuneCircle();
        return Group(
                name,
                Image("Ground", "rune_circle").Size(Diameter),
                Group("Slots", Repeat(Slots, i => view.Position(i, extra))).Size(Diameter).With(out view._setPanel)
            )
            .Size(Diameter)
            .With(view);
    }

    private Node Position(int index, Func<int, Node>? extra)
    {
        var (at, handler) = (SlotPosition(index), $"OnClickRune{index + 1}");
        return Group(
                $"Slot{index}",
                [
                    Image("Frame", out _runeFrameList[index], "rune_slot_frame").Size(SlotSize),
                    Caption("Number", $"{index + 1}").Alpha(0.6f),
                    Group(
                            "Rune",
                            Icon("Stone", out _runeSprList[index], "rune_stone0_normal", SlotSize - 6),
                            Icon("Set", out _runeSetSprList[index], "rune_set_oak", 28)
                        )
                        .Out(out _runeList[index]),
                    Image("Select", "frame_select").Size(SlotSize + 8).Out(out _selectMarkList[index]),
                    .. extra is null ? [] : (Node[])[extra(index)],
                ]
            )
            .Size(SlotSize)
            .At(at.X, at.Y)
            .OnClick(this, handler)
            .Pressable();
    }
}
