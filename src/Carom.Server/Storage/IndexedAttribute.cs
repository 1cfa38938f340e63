namespace Carom.Server.Storage;

/// <summary>
/// Lets the store find and rank documents by this property: a text, number, flag, enum or time, stored or computed.
/// A null value is left out of the index.
/// </summary>
[AttributeUsage(AttributeTargets.Property)]
internal sealed class IndexedAttribute : Attribute;
