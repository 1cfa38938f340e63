/*
 * Shrinks the material's tiling to one cell and moves its offset from cell to cell in a routine
 * that lives from activation to deactivation. With RunOnce it stops on the last frame.
 */
namespace Carom.Game.Ui;

/// <summary>Flips through the frames of a sheet on its renderer, from the top left.</summary>
public sealed class ZRTileTexture : Behaviour
{
    public int Columns = 5;
    public int Rows = 5;
    public float FramesPerSecond = 10;
    public bool RunOnce = true;

    public float RunTimeInSeconds => Columns * Rows / FramesPerSecond;

    private Material materialCopy => Get<Renderer>()!.Material;

    protected override void OnActivated() => StartRoutine(Flip());

    protected override void OnDeactivated() => StopAllRoutines();

    private IEnumerator Flip()
    {
        var cell = materialCopy.Main.Tiling = new Vector2(1f / Columns, 1f / Rows);
        for (var frame = 0; frame < Columns * Rows || !RunOnce; frame++)
        {
            // Offsets count rows from the bottom, hence the reversal. In a 5 by 5 sheet frame 7 is
            // column 2, row 1 from the top, giving (0.4, 0.6).
            materialCopy.Main.Offset = cell * new Vector2(frame % Columns, Rows - 1 - frame / Columns % Rows);
            yield return WaitFor.Seconds(1 / FramesPerSecond);
        }
    }
}
