/*
 * Cycles a sprite through numbered frames, checking server time on each frame update and noting
 * the time of each change for the next check.
 */
namespace Carom.Game.Modes;

/// <summary>Tears that run down the sad face, a frame at least every fifth of a second.</summary>
public sealed class MultiEmotionAni : Behaviour
{
    private const string Frame = "multi_icon_big_1_tear";
    private const int Frames = 3;

    public Sprite? spriteCry;
    public int milSec = 200;
    public DateTime startTime = TimeTool.ServerNow;
    public int spriteNum;

    protected override void OnWake()
    {
        // A sprite assigned beforehand wins; while there is none, StartEmotionAni returns early.
        if (spriteCry == null)
            spriteCry = Get<Sprite>();
    }

    protected override void OnFrame() => StartEmotionAni();

    public void StartEmotionAni()
    {
        var now = TimeTool.ServerNow;
        if ((now - startTime).Milliseconds < milSec || spriteCry == null)
            return;
        spriteCry.SpriteName = Frame + spriteNum;
        startTime = now;
        // Runs 0, 1, 2, then 0 again.
        spriteNum = (spriteNum + 1) % Frames;
    }
}
