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

    private SceneObject? half;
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

    protected override void OnStarted() =>
        (labelCount.Listner, labelCount.PlayEndFunctionName) = (Owner, nameof(EndDamageCount));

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
