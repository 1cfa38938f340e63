namespace Carom.Game.Data;

/// <summary>Refuses a row that ends before the field's column, where a short row would otherwise read as empty.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class StrictAttribute : Attribute;
