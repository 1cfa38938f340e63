namespace Carom.Game.Data;

/// <summary>Reads a number field as 0 where the table has no such column, which older tables lack.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class OptionalAttribute : Attribute;
