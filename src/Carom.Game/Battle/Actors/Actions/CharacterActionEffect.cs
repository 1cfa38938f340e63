namespace Carom.Game.Battle;

/// <summary>The companion of a black wizard's launch. It holds the action's values and does nothing with them.</summary>
public sealed class CharacterActionEffect : CharacterActionBase;
