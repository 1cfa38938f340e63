namespace Carom.Game.Units;

public sealed partial class RewardRune
{
    /// <summary>The circle's ground and its five places, of which the rune's own shows.</summary>
    public static Node Layout(string name, out RewardRune reward)
    {
        var view = reward = new RewardRune();
        return Group(name, [Image("Ground", "rune_circle").Size(RuneCircle.Diameter), .. Repeat(Slots, view.Place)])
            .Size(RuneCircle.Diameter)
            .With(view);
    }

    private Node Place(int index)
    {
        var at = RuneCircle.SlotPosition(index);
        return Group(
                $"Rune{index}",
                Icon("Stone", out _runeSprList[index], "rune_stone0_normal", RuneCircle.SlotSize - 6),
                Icon("Set", out _runeSetSprList[index], "rune_set_oak", 28)
            )
            .Size(RuneCircle.SlotSize)
            .At(at.X, at.Y)
            .Out(out _runeList[index]);
    }
}
