namespace Carom.Game.Net;

public partial class CommonWaitIndicator
{
    /// <summary>Over popups but under message boxes, so that an error can still be answered.</summary>
    private const float Distance = 190;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new CommonWaitIndicator();
        return view.Cover("CommonWaitingScreen", Distance, Veil("Waiting").FadeIn(), view.Message("").Blink()).Build();
    }
}
