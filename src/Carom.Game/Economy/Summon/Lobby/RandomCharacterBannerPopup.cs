namespace Carom.Game.Economy;

/// <summary>Covers the lobby while it waits for its machines, with the waiting sign; its close button only hides it.</summary>
public sealed class RandomCharacterBannerPopup : Behaviour
{
    public void OnClose() => Owner.SetActive(false);

    public static Node Layout()
    {
        var view = new RandomCharacterBannerPopup();
        return Modal("BannerPopup", Spinner(), CloseButton(view, nameof(OnClose)).Pin(Pivot.TopRight, 40, 40))
            .Front(30)
            .With(view);
    }
}
