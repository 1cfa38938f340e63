namespace Carom.Game.Data;

/// <summary>How a unit's element is shown in battle.</summary>
public enum PropertyType
{
    Switch,
    Dual,
    Single,
}
