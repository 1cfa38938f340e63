namespace Carom.Game.Data;

/// <summary>Reads a true-or-false field as true for the text "True" alone, and never as an error.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class ExactlyTrueAttribute : Attribute;
