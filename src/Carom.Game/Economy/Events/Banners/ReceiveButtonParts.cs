namespace Carom.Game.Economy;

/// <summary>Holds the pressable button inside a receive button of <see cref="EventBannerKit"/>, beside its marks.</summary>
public sealed class ReceiveButtonParts : Component
{
    public SceneObject button = null!;
}
