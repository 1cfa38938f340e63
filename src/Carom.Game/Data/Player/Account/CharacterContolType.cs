namespace Carom.Game.Data;

/// <summary>The two styles of aiming a launch.</summary>
public enum CharacterContolType
{
    Classic_Control,
    Type1_Control,
}
