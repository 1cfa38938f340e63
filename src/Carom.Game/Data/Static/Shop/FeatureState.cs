namespace Carom.Game.Data;

/// <summary>Whether a VIP level opens a feature, or the game lacks it altogether.</summary>
public enum FeatureState
{
    NotSupported = -1,
    Disabled = 0,
    Enabled = 1,
}
