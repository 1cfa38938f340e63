/*
 * Collects frame time in mDelta and moves Index on by at most one picture per OnFrame, writing
 * that picture's name to the Sprite on the same object.
 */
namespace Carom.Game.Ui;

/// <summary>Flips the sprite on its object through a list of pictures.</summary>
public sealed class UISpriteAnimationEx : Behaviour
{
    public string[] mSpriteNames = [];

    private float mDelta;

    public int frames => mSpriteNames.Length;
    public int framesPerSecond { get; set; } = 30;
    public bool loop { get; set; } = true;
    public bool isPlaying { get; private set; } = true;

    /// <summary>The frame from which it goes on.</summary>
    public int Index { get; set; }

    protected override void OnFrame()
    {
        if (!isPlaying || frames <= 1 || framesPerSecond <= 0)
            return;
        mDelta += CommonTools.GetDeltaTime();
        if (mDelta <= 1f / framesPerSecond)
            return;

        // Subtracts the interval instead of clearing it, so the remainder counts towards the next
        // picture and the average pace holds.
        mDelta -= 1f / framesPerSecond;
        // Without loop, passing the end sets Index to 0 and stops, but the last picture stays
        // because the sprite is not written again.
        if (++Index >= frames)
            (Index, isPlaying) = (0, loop);
        if (!isPlaying || Get<Sprite>() is not { } sprite)
            return;
        sprite.SpriteName = mSpriteNames[Index];
        sprite.MakePixelPerfect();
    }
}
