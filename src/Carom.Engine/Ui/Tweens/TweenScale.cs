namespace Carom.Engine.Ui;

/// <summary>Tweens its object's local scale, which for a widget is its size.</summary>
public class TweenScale : Tween
{
    public Vector3 from = Vector3.One;
    public Vector3 to = Vector3.One;

    /// <summary>Keeps the table around the object in step with the changing size.</summary>
    public bool UpdateTable;

    public static TweenScale Begin(SceneObject target, float duration, Vector3 scale)
    {
        var tween = Begin<TweenScale>(target, duration);
        (tween.from, tween.to) = (target.Transform.LocalScale, scale);
        tween.FinishIfInstant();
        return tween;
    }

    protected override void OnUpdate(float factor, bool isFinished)
    {
        Transform.LocalScale = Vector3.Lerp(from, to, factor);
        if (UpdateTable && Owner.GetInParents<Table>() is { } table)
            table.RepositionNow = true;
    }
}
