/*
 * Puts AddTexture in a named slot of the renderer's material and shifts the slot's offset frame by
 * frame. OnActivated sets the starting state; OnLateFrame then waits out DelayTime and hands the
 * frame to Loop or PingPong, which share Move, uvOffset and the pause in repetDelay.
 */
namespace Carom.Game.Modes;

/// <summary>Scrolls a second texture over a boss effect's picture, round and round or back and forth.</summary>
public sealed class RaidBoss_AddFX : Behaviour
{
    public PlayStyle playstyle = PlayStyle.Loop;
    public float StartDelay;
    public float RepetTime;
    public Vector2 UVSCrollSpeed = new(-1, 0);
    public Vector2 UVTiling = Vector2.One;
    public float OffsetX;
    public float OffsetY;
    public Texture? AddTexture;
    public Color AddColor = Color.White;
    public string textureName = Material.AddedTextureName;
    public Vector2 StartOffset;
    public Vector2 uvOffset;

    [Transient]
    public Material? Mat;

    public float DelayTime;
    public float repetDelay;
    public bool flipX;
    public bool flipY;

    public enum PlayStyle
    {
        Loop,
        Pingpong,
    }

    protected override void OnActivated()
    {
        (DelayTime, flipX, flipY) = (StartDelay, false, false);
        Mat = Get<Renderer>()?.Material;
        StartOffset = uvOffset = new Vector2(OffsetX, OffsetY);
        // Mat stays set when AddTexture is null, so OnLateFrame still scrolls the slot, with the
        // texture and tint the material already has.
        if (Mat == null || AddTexture == null)
            return;
        var slot = Mat.Slot(textureName);
        (slot.Texture, slot.Tiling, slot.Offset) = (AddTexture, UVTiling, StartOffset);
        Mat.Color = AddColor;
    }

    protected override void OnLateFrame()
    {
        if (Mat == null)
            return;
        float dt = CommonTools.GetDeltaTime();
        if (DelayTime > 0)
            DelayTime -= dt;
        else if (playstyle == PlayStyle.Loop)
            Loop(dt);
        else
            PingPong(dt);
    }

    private void Loop(float dt)
    {
        // One pause serves both axes, so when either wraps, the two stand still for RepetTime.
        if (repetDelay > 0)
        {
            repetDelay -= dt;
            return;
        }
        Move(dt);
        // With OffsetX 0 and speed -1 the offset runs from 0 to just past -1, then jumps back to
        // 0. The limit grows with the start offset: a start of 0.5 has to pass 1.5 in size.
        if (MathF.Abs(uvOffset.X) > MathF.Abs(OffsetX) + 1)
            (uvOffset.X, repetDelay) = (StartOffset.X, RepetTime);
        if (MathF.Abs(uvOffset.Y) > MathF.Abs(OffsetY) + 1)
            (uvOffset.Y, repetDelay) = (StartOffset.Y, RepetTime);
    }

    private void PingPong(float dt)
    {
        // The turn noted at the limit is made here, on the next call and ahead of the pause check;
        // clearing the flag keeps the speed from reversing again on the paused frames.
        if (flipX)
            (flipX, UVSCrollSpeed.X) = (false, -UVSCrollSpeed.X);
        if (flipY)
            (flipY, UVSCrollSpeed.Y) = (false, -UVSCrollSpeed.Y);
        if (repetDelay > 0)
        {
            repetDelay -= dt;
            return;
        }
        Move(dt);
        // With OffsetX 0.5 and speed 1, passing 1 moves the offset to -0.5; after the pause it
        // runs down past -1 and restarts from 0.5.
        if (MathF.Abs(uvOffset.X) > 1)
            (uvOffset.X, repetDelay, flipX) = (uvOffset.X > 0 ? -StartOffset.X : StartOffset.X, RepetTime, true);
        if (MathF.Abs(uvOffset.Y) > 1)
            (uvOffset.Y, repetDelay, flipY) = (uvOffset.Y > 0 ? -StartOffset.Y : StartOffset.Y, RepetTime, true);
    }

    private void Move(float dt)
    {
        uvOffset += UVSCrollSpeed * dt;
        Mat!.Slot(textureName).Offset = uvOffset;
    }
}
