namespace Carom.Game.Ui;

public sealed partial class UILabelCount
{
    private const float SmallestStartScale = 0.01f;
    private const float SmallestScale = 0.001f;
    private const float ShrinkSeconds = 1;

    /// <summary>The numbers between which the label grows; it does not while the upper one is below 1.</summary>
    public int MinScaleNum;
    public int MaxScaleNum;

    /// <summary>The font sizes at those numbers; only x counts.</summary>
    public Vector2 ScaleMin;
    public Vector2 ScaleMax;

    /// <summary>How long the final number stays before it shrinks away; 0 or less keeps it.</summary>
    public float WaitingTimeBeforeScale;

    /// <summary>Decorations that are scaled along with the label.</summary>
    public SceneObject? half;
    public SceneObject? _double;
    public SceneObject? BG;

    private Vector3 halfSize;
    private Vector3 doubleSize;
    private Vector3 BGSize;

    /// <summary>The outline's width for each unit of font size, as built, so that it scales with the text.</summary>
    private Vector2 outlineShare;
    private float timeAfter;
    private bool _centerAlign;
    private float _yPos;

    public void updatePropertyUI(float scale)
    {
        half.OrNull()?.Transform.LocalScale = halfSize * scale;
        _double.OrNull()?.Transform.LocalScale = doubleSize * scale;
        BG.OrNull()?.Transform.LocalScale = BGSize * scale;
    }

    protected override void OnWake()
    {
        (halfSize, doubleSize, BGSize) = (ScaleOf(half), ScaleOf(_double), ScaleOf(BG));
        outlineShare = label.FontSize > 0 ? label.EffectDistance / label.FontSize : Vector2.Zero;
    }

    private static Vector3 ScaleOf(SceneObject? decoration) => decoration.OrNull()?.Transform.LocalScale ?? Vector3.One;

    /// <summary>The font size the label grows to by its target, before it shrinks away; its own when it does not grow.</summary>
    public float SizeAtTarget => Grows ? SizeAt(TargetNum) : label.FontSize;

    private bool Grows => MaxScaleNum >= 1 && MaxScaleNum > MinScaleNum;

    private float SizeAt(int number) =>
        Scalar.Lerp(ScaleMin.X, ScaleMax.X, Scalar.InverseLerp(MinScaleNum, MaxScaleNum, number));

    private void GrowWithNumber()
    {
        if (Grows)
            SetScale(SizeAt(currentNum));
        if (_centerAlign)
            CommonTools.CenterYPosForShrinkToFitLabel(label, _yPos);
    }

    private void Shrink()
    {
        var shrinking = timeAfter - WaitingTimeBeforeScale;
        timeAfter += CommonTools.GetDeltaTime();
        if (shrinking > ShrinkSeconds)
            Finish();
        else if (shrinking > 0)
            SetScale((1 - shrinking / ShrinkSeconds) * label.FontSize);
    }

    /// <summary>
    /// Scales the whole label. Its font size is its scale, but its outline is in the parent's units, so it follows
    /// here: a fixed outline left a dark blot with a speck of colour after the number had shrunk away.
    /// </summary>
    private void Resize(float size)
    {
        label.FontSize = size;
        if (outlineShare != Vector2.Zero)
            label.EffectDistance = outlineShare * size;
    }

    private void SetScale(float scale)
    {
        Resize(MathF.Max(scale, SmallestScale));
        if (ScaleMax.X > 0)
            updatePropertyUI(label.FontSize / ScaleMax.X);
    }
}
