namespace Carom.Engine.Scenes;

/// <summary>Behaviours with a lower order wake, start and step before the others. The default is 0.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class RunOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}
