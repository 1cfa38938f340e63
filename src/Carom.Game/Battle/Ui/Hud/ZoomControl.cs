namespace Carom.Game.Battle;

/// <summary>The zoom slider, between two buttons that zoom for as long as they are held.</summary>
public sealed class ZoomControl : Behaviour
{
    private const float ButtonSize = 40;
    private const float TrackLength = 150;

    private static BattleUIManager Hud => BattleController.instance.battleUIManager;

    public static Node Layout(string name)
    {
        var view = new ZoomControl();
        // The slider runs from near to far, so it stands on end with "far" at the top.
        var slider = ValueSlider("MapZoomSlider", TrackLength / 0.7f).Value(0.8f).Rotated(90).Scaled(0.7f).At(0, 0);
        return Column(
                name,
                Held("ZoomOut", "icon_minus", nameof(ZoomOut)),
                Space(ButtonSize, TrackLength),
                Held("ZoomIn", "icon_plus", nameof(ZoomIn)),
                slider
            )
            .Gap(0)
            .With(view);

        Node Held(string button, string icon, string handler) =>
            IconButton(button, icon)
                .Size(ButtonSize)
                .On(ButtonTrigger.Press, view, handler)
                .On(ButtonTrigger.Release, view, nameof(Stop));
    }

    protected override void OnDeactivated() => Stop();

    private static void ZoomIn() => Hud.pressedZoomIn = true;

    private static void ZoomOut() => Hud.pressedZoomOut = true;

    private static void Stop()
    {
        if (BattleController.instance != null)
            Hud.pressedZoomIn = Hud.pressedZoomOut = false;
    }
}
