namespace Carom.Engine.Scenes;

/// <summary>Marks run-time state: a clone starts with the field as its constructor left it.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class TransientAttribute : Attribute;
