namespace Carom.Game.Data;

/// <summary>Reads a record's field from the string row that goes with the data row.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class StringsAttribute : Attribute;
