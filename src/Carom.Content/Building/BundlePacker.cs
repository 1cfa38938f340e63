/*
 * Turns recipes into bundle files in two steps that must run in this order. Bake runs the costly
 * recipes whose files are missing and stores the results in the cache folder; Pack then groups the
 * recipes by bundle, reads those results back and writes the bundles and their list. Looking a
 * file up also marks it as kept, so both steps together decide what DeleteLeftovers spares in the
 * two folders.
 */
using System.Collections.Concurrent;
using System.IO.Hashing;

namespace Carom.Content.Building;

/// <summary>Bakes the recipes whose results are not cached, packs the bundles that changed and lists them for the client.</summary>
internal sealed class BundlePacker(OutputFolder output, OutputFolder cache)
{
    private const string ListFileName = "assetBundleList.txt";

    private int packed;

    public int Baked { get; private set; }
    public int Packed => packed;

    public void Bake(IEnumerable<Recipe> recipes, Problems problems)
    {
        Recipe[] missing = [.. recipes.Where(recipe => recipe.IsCostly && !IsCached(recipe))];
        // Without buffering, a thread takes one recipe at a time, so quick recipes do not wait in
        // a batch behind a slow one.
        var oneAtATime = Partitioner.Create(missing, EnumerablePartitionerOptions.NoBuffering);
        Parallel.ForEach(oneAtATime, recipe => problems.Attempt(() => BakeIntoCache(recipe)));
        Baked = missing.Length;
    }

    public void Pack(IEnumerable<Recipe> recipes)
    {
        var byBundle = recipes.ToLookup(recipe => recipe.Bundle);
        string[] names =
        [
            .. BundleNames.Always.Union(byBundle.Select(group => group.Key)).Order(StringComparer.Ordinal),
        ];
        var summaries = new Summary[names.Length];
        // Each thread fills only its own slot, so the list keeps the order of the names. A name
        // without recipes gets an empty group.
        Parallel.For(0, names.Length, i => summaries[i] = Pack(names[i], byBundle[names[i]]));

        var members = summaries
            .Where(summary => summary.Name != BundleNames.Builtin)
            .Select(summary => summary.ToJson());
        string list = $"{{\n  {string.Join(",\n  ", members)}\n}}\n";
        output.Write($"{ContentFolder.BundlesFolderName}/{ListFileName}", Encoding.UTF8.GetBytes(list));
    }

    private Summary Pack(string bundle, IEnumerable<Recipe> recipes)
    {
        string file =
            bundle == BundleNames.Builtin
                ? ContentFolder.BuiltinFileName
                : $"{ContentFolder.BundlesFolderName}/{bundle}";
        // The old bundle stays only if its present checksum and the present recipe keys, in their
        // order, match a receipt. An edited bundle or a changed recipe leads to another receipt
        // name, and the bundle is packed again.
        if (
            output.Read(file) is { } old
            && Summary.Of(bundle, old) is var current
            && File.Exists(cache.Keep(Receipt(current)))
        )
            return current;

        byte[] bytes = BundleFile.Pack(recipes.SelectMany(Entries));
        var summary = Summary.Of(bundle, bytes);
        output.Write(file, bytes);
        cache.Write(Receipt(summary), []);
        Interlocked.Increment(ref packed);
        return summary;

        // An empty file whose name says that these recipes gave a bundle with this checksum.
        string Receipt(Summary made) => $"{bundle}.{made.Crc}.{Fingerprint.Of(recipes.Select(recipe => recipe.Key))}";
    }

    private IEnumerable<BundleEntry> Entries(Recipe recipe)
    {
        // The reads rely on Bake having filled the cache. Zip pairs by position, so a recipe must
        // give its bytes in the order of its paths.
        var files = recipe.IsCostly ? CacheNames(recipe).Select(name => cache.Read(name)!) : recipe.Bake();
        return recipe.Paths.Zip(files, (path, bytes) => new BundleEntry(path, bytes));
    }

    private bool IsCached(Recipe recipe) => CacheNames(recipe).All(name => File.Exists(cache.Keep(name)));

    private void BakeIntoCache(Recipe recipe)
    {
        foreach ((string name, byte[] bytes) in CacheNames(recipe).Zip(recipe.Bake()))
            cache.Write(name, bytes);
    }

    private static IEnumerable<string> CacheNames(Recipe recipe) =>
        recipe.Paths.Select(path => $"{recipe.Key}.{Path.GetFileName(path)}");

    /// <summary>
    /// The version lies between 1 and int.MaxValue: checksum 0 gives 1, 2147483646 gives
    /// 2147483647, and 2147483647 starts again at 1.
    /// </summary>
    private readonly record struct Summary(string Name, uint Crc, int Size)
    {
        // Clients fetch on any difference and read 0 as "damaged", so any positive number that follows the bytes will do.
        private int Version => (int)(Crc % int.MaxValue) + 1;

        public static Summary Of(string name, byte[] bytes) => new(name, Crc32.HashToUInt32(bytes), bytes.Length);

        public string ToJson() =>
            $$"""
                "{{Name}}": { "version": {{Version}}, "crc": {{Crc}}, "size": {{Size}} }
                """;
    }
}
