/*
 * Tells TextureSweep where a mask starts, how fast it moves and when it has crossed. The signs of
 * ScrollX and ScrollY choose the side from which each axis enters.
 */
namespace Carom.Game.Ui;

/// <summary>Sweeps a mask across its renderer, from one side to the other.</summary>
public sealed class UIFX_UIMaskingScroll : TextureSweep
{
    /// <summary>The direction and pace on each axis; 0 does not sweep.</summary>
    public float ScrollX;
    public float ScrollY;

    private bool ScrXFinish;
    private bool ScrYFinish;

    /// <summary>
    /// With UVSCrollSpeed.X 1, ScrollX 1 and tiling 1, X runs from 1 down past -1; with ScrollX -1
    /// it runs from -1 up past 1.
    /// </summary>
    protected override Vector2 StartOffset => new(ScrollX < 0 ? -UVTiling.X : 1, ScrollY < 0 ? -UVTiling.Y : 1);

    protected override Vector2 Velocity => playstyle == PlayStyle.Pingpong ? UVSCrollSpeed : -ScrollSpeed;

    protected override bool AlwaysSetsMaterial => true;

    private Vector2 ScrollSpeed => UVSCrollSpeed * new Vector2(ScrollX, ScrollY);

    protected override bool IsAtEnd(int axis, float offset) =>
        (axis == 0 ? ScrollX : ScrollY) switch
        {
            > 0 => MathF.Abs(offset) > UVTiling[axis],
            < 0 => offset > 1,
            _ => false,
        };

    /// <summary>
    /// A finished axis goes back to its start and keeps moving until the other has finished too; an
    /// axis with scroll 0 counts as finished.
    /// </summary>
    protected override float FinishPass(int axis, float offset)
    {
        ScrXFinish |= axis == 0;
        ScrYFinish |= axis == 1;
        if ((ScrXFinish || ScrollX == 0) && (ScrYFinish || ScrollY == 0))
            Enabled = false;
        return StartOffset[axis];
    }

    protected override void OnActivated()
    {
        (ScrXFinish, ScrYFinish, UVTiling) = (false, false, Vector2.Abs(UVTiling));
        base.OnActivated();
    }
}
