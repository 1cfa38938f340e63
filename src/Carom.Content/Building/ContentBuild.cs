/*
 * Runs the whole build: it loads sources, tables and texts, lets generators add sources, makes
 * recipes, checks rules and tables, bakes, and publishes if no problem was noted by then. The
 * steps share one Problems collection, to which work run through Attempt adds its failure, so that
 * later steps still run and report theirs. The two OutputFolder objects live as long as the build,
 * because they remember which files it still wants.
 */
namespace Carom.Content.Building;

/// <summary>One run from sources to bundles. When anything is wrong, the output stays as it was.</summary>
internal sealed class ContentBuild(string sourceFolder, string outputFolder, string cacheFolder)
{
    private readonly Problems problems = new();
    private readonly OutputFolder output = new(outputFolder);
    private readonly OutputFolder cache = new(cacheFolder);

    public Plugins Plugins { get; init; } = new();

    public BuildResult Run()
    {
        var sources = ContentSources.Read(sourceFolder);
        var tables = TableSet.Load(sources, Plugins.All<ITableExpander>(), problems);
        var texts = InterfaceTexts.Load(sources, problems);
        // The tables are loaded first because generators receive them, and the generated files
        // join the sources before art and sound recipes are made from these.
        sources = sources.With(Generate(sources, tables));
        Recipe[] recipes =
        [
            .. TablePacking.Recipes(tables, problems),
            .. texts.Recipes(),
            .. ArtRecipes.From(sources, problems),
            .. SoundRecipes.From(sources, problems),
        ];
        Check(sources, tables, new RuleChecker(tables, texts, new AssetCatalogue(recipes, problems), problems));

        var packer = new BundlePacker(output, cache);
        // Baking goes ahead even when problems are already known: its own problems then show in
        // the same run, and the results that succeed are in the cache for the next one. Hence the
        // test for problems comes after it.
        packer.Bake(recipes, problems);
        if (!problems.Any)
            Publish(packer, recipes, sources, tables);
        return new BuildResult(problems.InFileOrder(), packer.Baked, packer.Packed);
    }

    private List<SourceFile> Generate(ContentSources sources, TableSet tables)
    {
        List<SourceFile> generated = [];
        foreach (IContentGenerator generator in Plugins.All<IContentGenerator>())
            problems.Attempt(() => generated.AddRange(generator.Generate(sources, tables)));
        return generated;
    }

    private void Check(ContentSources sources, TableSet tables, RuleChecker checker)
    {
        foreach (Rule rule in sources.Under("tables", ".rules").SelectMany(Rule.ReadAll))
            problems.Attempt(() => checker.Check(rule));
        foreach (ITableCheck check in Plugins.All<ITableCheck>())
            problems.Attempt(() => check.Check(tables, problems));
    }

    private void Publish(BundlePacker packer, Recipe[] recipes, ContentSources sources, TableSet tables)
    {
        packer.Pack(recipes);
        // The cut leaves the slash in place: "host/a/b.txt" becomes the bundles folder followed by
        // "/a/b.txt".
        foreach (SourceFile file in sources.Under("host"))
            output.Write(ContentFolder.BundlesFolderName + file.Path["host".Length..], file.Bytes);
        foreach (Table table in tables.Published)
        {
            output.Write($"{ContentFolder.ServerFolderName}/{table.Name}.csv", TablePacking.ForServer(table));
            if (tables.Find(table.Name + ".ko") is { } korean)
                problems.Attempt(() =>
                    output.Write(
                        $"{ContentFolder.ServerFolderName}/{table.Name}.ko.csv",
                        TablePacking.ForServer(TablePacking.Translate(table, korean))
                    )
                );
        }

        // This must come last, since a file that was not yet read, written or kept in this run
        // would be deleted.
        output.DeleteLeftovers();
        cache.DeleteLeftovers();
    }
}
