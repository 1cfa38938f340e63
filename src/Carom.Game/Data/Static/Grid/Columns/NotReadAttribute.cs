namespace Carom.Game.Data;

/// <summary>Leaves a record's field to its loader: no column of the row fills it.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class NotReadAttribute : Attribute;
