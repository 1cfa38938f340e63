namespace Carom.Engine.Scenes;

/// <summary>Builds sleeping objects: they belong to no scene and get no callbacks until they are cloned or placed.</summary>
public static class Prototypes
{
    [field: ThreadStatic]
    public static bool IsBuilding { get; private set; }

    public static T Build<T>(Func<T> layout)
    {
        using var scope = new Scope(building: true);
        return layout();
    }

    internal readonly ref struct Scope
    {
        private readonly bool outer;

        public Scope(bool building) => (outer, IsBuilding) = (IsBuilding, building);

        public void Dispose() => IsBuilding = outer;
    }
}
