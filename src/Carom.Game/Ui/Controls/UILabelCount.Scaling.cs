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
    private float timeAfter;
    private bool _centerAlign;
    private float _yPos;

    public void updatePropertyUI(float scale)
    {
        half.OrNull()?.Transform.LocalScale = halfSize * scale;
        _double.OrNull()?.Transform.LocalScale = doubleSize * scale;
        BG.OrNull()?.Transform.LocalScale = BGSize * scale;
    }

    protected override void OnWake() => (halfSize, doubleSize, BGSize) = (ScaleOf(half), ScaleOf(_double), ScaleOf(BG));

    private static Vector3 ScaleOf(SceneObject? decoration) => decoration.OrNull()?.Transform.LocalScale ?? Vector3.One;

    private void GrowWithNumber()
    {
        if (MaxScaleNum >= 1 && MaxScaleNum > MinScaleNum)
            SetScale(Scalar.Lerp(ScaleMin.X, ScaleMax.X, Scalar.InverseLerp(MinScaleNum, MaxScaleNum, currentNum)));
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

    private void SetScale(float scale)
    {
        label.FontSize = MathF.Max(scale, SmallestScale);
        if (ScaleMax.X > 0)
            updatePropertyUI(label.FontSize / ScaleMax.X);
    }
}
