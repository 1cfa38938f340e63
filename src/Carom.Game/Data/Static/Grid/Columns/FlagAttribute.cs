namespace Carom.Game.Data;

/// <summary>Reads a true-or-false field from an integer that means true unless it is 0.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class FlagAttribute : Attribute;
