/*
 * Numbers the elements from 0 for none to 5 for dark.
 */
namespace Carom.Game.Data;

/// <summary>A unit's element.</summary>
public enum CharacterProperty
{
    Property_None,
    Property_Fire,
    Property_Water,
    Property_Wood,
    Property_Light,
    Property_Dark,
}
