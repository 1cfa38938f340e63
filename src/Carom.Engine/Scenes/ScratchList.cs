namespace Carom.Engine.Scenes;

/// <summary>A pooled list for walks that call out to code which may start another walk.</summary>
public readonly ref struct ScratchList<T>
{
    [ThreadStatic]
    private static Stack<List<T>>? pool;

    private ScratchList(List<T> items) => Items = items;

    public List<T> Items { get; }

    public static ScratchList<T> Rent() => new((pool ??= []).TryPop(out var items) ? items : []);

    public void Dispose()
    {
        Items.Clear();
        pool!.Push(Items);
    }
}
