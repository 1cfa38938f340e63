using Carom.Shared.Tables;

namespace Carom.Content.Tests;

/// <summary>A few sources in a temporary folder, and what the build makes of them.</summary>
internal sealed class Workshop : IDisposable
{
    private readonly DirectoryInfo root = Directory.CreateTempSubdirectory("carom-content-");

    public string Source(string path) => Path.Combine(root.FullName, "sources", path);

    public string Output(string path) => Path.Combine(root.FullName, "output", path);

    public static string Svg(string attributes, string shapes) =>
        $"""<svg xmlns="http://www.w3.org/2000/svg" {attributes}>{shapes}</svg>""";

    public Workshop With(string path, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Source(path))!);
        File.WriteAllText(Source(path), text);
        return this;
    }

    public BuildResult TryBuild(params object[] plugins) =>
        new ContentBuild(Source(""), Output(""), Path.Combine(root.FullName, "cache")) { Plugins = new(plugins) }.Run();

    public BuildResult Build(params object[] plugins)
    {
        BuildResult result = TryBuild(plugins);
        Assert.Empty(result.Problems);
        return result;
    }

    public Dictionary<string, byte[]> Bundle(string name) =>
        BundleFile.Read(Output(name == "builtin" ? "builtin.bundle" : "Android/" + name));

    public string Text(string bundle, string entry) => Encoding.UTF8.GetString(Bundle(bundle)[entry]);

    /// <summary>The lines of a table that the build split for the client.</summary>
    public string[][] Lines(string bundle, string entry) =>
        SplitTable.Read(Bundle(bundle)[entry]) ?? throw new InvalidDataException($"{entry} is not split");

    /// <summary>A table that the build split for the client, written out again as comma-separated text.</summary>
    public string TableText(string bundle, string entry) => Encoding.UTF8.GetString(Csv.Write(Lines(bundle, entry)));

    public void Dispose() => root.Delete(recursive: true);
}
