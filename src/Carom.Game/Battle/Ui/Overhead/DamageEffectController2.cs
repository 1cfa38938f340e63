namespace Carom.Game.Battle;

/// <summary>A number over an actor that adds up its hits, hops at each one, and marks half or double damage.</summary>
public sealed class DamageEffectController2 : Behaviour
{
    /// <summary>How far a hit during the rise moves the hop on, in seconds.</summary>
    private const float Boost = 0.1f;

    private static readonly Color halfgray = Theme.DamageHalf;

    public float xOffset;
    public float yOffset;
    public Curve yCurve = new((0, 0), (1, 50));
    public Curve yReboundCurve = new((0, 0), (0.2f, 30), (0.4f, 0));
    public Curve alphaCurve = new((1, 1), (3, 0));

    /// <summary>How many points of each hop curve are read for its highest point.</summary>
    private const int PeakSamples = 16;

    /// <summary>The numbers on the field, shown or not, for the words over the units to keep clear of.</summary>
    public static List<DamageEffectController2> Present { get; } = [];

    private SceneObject? half;
    private float peak;
    private SceneObject? _double;
    private SceneObject? BG;
    private CharacterPropertyDamage lastdamageprop;
    private float bounceCurrentTime;
    private bool isBouncing;

    public UILabelCount labelCount => Get<UILabelCount>()!;

    private float bounceUpEndTime => yCurve.EndTime;
    private float bounceDownEndTime => 2 * bounceUpEndTime;
    private float reboundEndTime => bounceDownEndTime + yReboundCurve.EndTime;

    /// <summary>Gives the number its marks, which grow and shrink with it.</summary>
    public void Decorate(SceneObject halfMark, SceneObject doubleMark, SceneObject burst) =>
        (labelCount.half, labelCount._double, labelCount.BG) = (half, _double, BG) = (halfMark, doubleMark, burst);

    public void Show(bool isShow)
    {
        labelCount.Show(isShow);
        ShowMarks(CharacterPropertyDamage.PropertyDamage_None);
    }

    public void SetDamagePrefix(string prefix) => labelCount.PrefixText = prefix;

    public void SetDamageColor(Color font, Color background)
    {
        half.OrNull()?.Get<Sprite>()?.Color = halfgray;
        _double.OrNull()?.Get<Sprite>()?.Color = font;
        BG.OrNull()?.Get<Sprite>()?.Color = background;
    }

    public void AddDamage(int damage, CharacterPropertyDamage damageprop)
    {
        labelCount.Show(true);
        labelCount.PlayAdd(damage);

        // A falling number turns round at the height where it is.
        var time = bounceCurrentTime;
        bounceCurrentTime =
            time <= 0 || time > bounceDownEndTime ? 0
            : time <= bounceUpEndTime ? Math.Min(bounceUpEndTime, time + Boost)
            : bounceDownEndTime - time;
        isBouncing = true;
        if (lastdamageprop == CharacterPropertyDamage.PropertyDamage_None)
            ShowMarks(lastdamageprop = damageprop);
    }

    public void EndDamageCount()
    {
        labelCount.Reset();
        lastdamageprop = CharacterPropertyDamage.PropertyDamage_None;
        Show(false);
    }

    protected override void OnStarted()
    {
        (labelCount.Listner, labelCount.PlayEndFunctionName) = (Owner, nameof(EndDamageCount));
        peak = MathF.Max(Peak(yCurve), Peak(yReboundCurve));
    }

    protected override void OnActivated() => Present.Add(this);

    protected override void OnDeactivated() => Present.Remove(this);

    /// <summary>
    /// The screen pixels the number may take while it shows: its box at the size its count grows to, from its rest to
    /// the top of its hop, and a space's width round that, so that what keeps clear of it does not jump with each hop,
    /// count or shrink, and reads as words of its own. None while hidden.
    /// </summary>
    public Rect? SweepOnScreen()
    {
        var label = labelCount.label;
        if (
            !label.IsActiveAndEnabled
            || label.Alpha <= 0
            || label.FontSize <= 0
            || Transform.Parent is not { } display
            || Camera.ForLayer(Owner.Layer).OrNull() is not { } eye
        )
            return null;
        var grown = MathF.Max(labelCount.SizeAtTarget / label.FontSize, 1) * Transform.LocalScale.XY();
        // A space of the number's all round, in its own units, which are its font size: a line set against it,
        // "+11%-956", read as one word.
        var space = label.Font.Measure(" ");
        var (rest, box) = (new Vector2(xOffset, yOffset), label.LocalRect);
        box = Rect.FromMinMax(box.XMin - space, box.YMin - space, box.XMax + space, box.YMax + space);
        Vector2 Seen(Vector2 at) => eye.WorldToScreen(display.TransformPoint(new Vector3(at, 0))).XY();
        return Rect.Around(Seen(rest + box.Min * grown), Seen(rest + new Vector2(0, peak) + box.Max * grown));
    }

    private static float Peak(Curve curve)
    {
        float highest = 0;
        for (int i = 0; i <= PeakSamples; i++)
            highest = MathF.Max(highest, curve.Evaluate(curve.EndTime * i / PeakSamples));
        return highest;
    }

    protected override void OnFrame()
    {
        if (isBouncing)
            Bounce();
        if (lastdamageprop != CharacterPropertyDamage.PropertyDamage_None)
            PlaceMarks();
    }

    private void Bounce()
    {
        var time = bounceCurrentTime += CommonTools.GetDeltaTime();
        labelCount.label.Alpha = alphaCurve.Evaluate(time);
        var height =
            time <= bounceUpEndTime ? yCurve.Evaluate(time)
            : time <= bounceDownEndTime ? yCurve.Evaluate(bounceDownEndTime - time)
            : yReboundCurve.Evaluate(time - bounceDownEndTime);
        Transform.LocalPosition = new Vector3(xOffset, yOffset + height, Transform.LocalPosition.Z);
        if (time > reboundEndTime)
            (isBouncing, bounceCurrentTime) = (false, 0);
    }

    private void ShowMarks(CharacterPropertyDamage ratio)
    {
        half.OrNull()?.SetActive(ratio == CharacterPropertyDamage.PropertyDamage_Half);
        _double.OrNull()?.SetActive(ratio == CharacterPropertyDamage.PropertyDamage_Double);
        BG.OrNull()?.SetActive(ratio == CharacterPropertyDamage.PropertyDamage_Double);
    }

    private void PlaceMarks()
    {
        var place = Transform.LocalPosition;
        if (BG != null)
            CommonTools.SetLocalPosXY(BG, BG.Transform.LocalPosition.X, place.Y + 10);
        if (half == null || _double == null)
            return;

        var shortfall = Math.Max(labelCount.ScaleMax.X - Transform.LocalScale.X, 0);
        CommonTools.SetLocalPosXY(half, place.X + 10, place.Y + 15 + shortfall / 5);
        _double.Transform.LocalPosition = half.Transform.LocalPosition;
    }
}
