namespace Carom.Engine.Scenes;

/// <summary>Marks a class, or one field, whose values a clone refers to rather than copies.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Field)]
public sealed class SharedByClonesAttribute : Attribute;
