/*
 * Supplies the start, the end test and the turning points with which TextureSweep moves a picture
 * between offsets of about -1 and 1.
 */
namespace Carom.Game.Ui;

/// <summary>Slides a shine across its renderer.</summary>
public sealed class UIFX_FlashAddScroll : TextureSweep
{
    public float OffsetX;
    public float OffsetY;

    protected override Vector2 StartOffset => new(OffsetX, OffsetY);

    /// <summary>
    /// A loop runs further by the size of its start: from -0.5 it restarts beyond 1.5, otherwise
    /// beyond 1.
    /// </summary>
    protected override bool IsAtEnd(int axis, float offset) =>
        MathF.Abs(offset) > 1 + (playstyle == PlayStyle.Loop ? MathF.Abs(StartOffset[axis]) : 0);

    protected override float FinishPass(int axis, float offset)
    {
        Enabled = false;
        return offset;
    }

    /// <summary>
    /// With a start of -1, passing 1 returns 1 and passing -1 returns -1.
    /// </summary>
    protected override float TurningPoint(int axis, float offset) =>
        offset > 0 ? -StartOffset[axis] : StartOffset[axis];
}
