namespace Carom.Game.Ui;

/// <summary>Base of the effects that slide a second picture across their renderer: once, again and again, or back and forth.</summary>
public abstract class TextureSweep : Behaviour
{
    public PlayStyle playstyle = PlayStyle.Loop;
    public float StartDelay;

    /// <summary>The pause between passes.</summary>
    public float RepetTime;
    public Vector2 UVSCrollSpeed = new(-1, 0);
    public Vector2 UVTiling = Vector2.One;
    public Texture? AddTexture;
    public Color AddColor = Color.White;
    public string textureName = Material.AddedTextureName;

    private Vector2 uvOffset;
    private float DelayTime;
    private float repetDelay;

    [Transient]
    private Material? Mat;

    public enum PlayStyle
    {
        Once,
        Loop,
        Pingpong,
    }

    protected abstract Vector2 StartOffset { get; }

    protected virtual Vector2 Velocity => UVSCrollSpeed;

    /// <summary>Whether the material is set up even though there is no picture to add.</summary>
    protected virtual bool AlwaysSetsMaterial => false;

    protected abstract bool IsAtEnd(int axis, float offset);

    /// <summary>Ends a single pass on an axis, and returns the offset from which that axis goes on.</summary>
    protected abstract float FinishPass(int axis, float offset);

    /// <summary>The offset from which an axis comes back.</summary>
    protected virtual float TurningPoint(int axis, float offset) => offset;

    protected override void OnActivated()
    {
        (DelayTime, uvOffset, Mat) = (StartDelay, StartOffset, Get<Renderer>()?.Material);
        if (Mat != null && (AddTexture != null || AlwaysSetsMaterial))
            MatSetting(Mat);
    }

    protected override void OnLateFrame()
    {
        if (DelayTime > 0)
            DelayTime -= CommonTools.GetDeltaTime();
        else if (repetDelay > 0)
            repetDelay -= CommonTools.GetDeltaTime();
        else if (Mat != null)
            FXUpdate(Mat);
    }

    private void MatSetting(Material material)
    {
        var slot = material.Slot(textureName);
        if (AddTexture != null)
            slot.Texture = AddTexture;
        (slot.Tiling, slot.Offset, material.Color) = (UVTiling, StartOffset, AddColor);
    }

    private void FXUpdate(Material material)
    {
        material.Slot(textureName).Offset = uvOffset += Velocity * CommonTools.GetDeltaTime();
        for (var axis = 0; axis < 2; axis++)
        {
            if (IsAtEnd(axis, uvOffset[axis]))
                uvOffset[axis] = playstyle == PlayStyle.Once ? FinishPass(axis, uvOffset[axis]) : Repeat(axis);
        }
    }

    private float Repeat(int axis)
    {
        repetDelay = RepetTime;
        if (playstyle == PlayStyle.Loop)
            return StartOffset[axis];
        UVSCrollSpeed[axis] = -UVSCrollSpeed[axis];
        return TurningPoint(axis, uvOffset[axis]);
    }
}
