namespace Carom.Engine.Ui;

/// <summary>Springs a clipping panel to a local position while its window stays put, which scrolls it.</summary>
public sealed class SpringPanel : Spring
{
    public static SpringPanel Begin(SceneObject owner, Vector3 target, float strength) =>
        Begin<SpringPanel>(owner, target, strength);

    protected override void MoveTo(Vector3 localPosition)
    {
        if (Owner.Get<Panel>() is { } panel)
            panel.HoldWindowAgainst(localPosition - Transform.LocalPosition);
        Transform.LocalPosition = localPosition;
        if (Owner.Get<ScrollView>() is { } view)
            view.UpdateScrollbars(false);
    }
}
