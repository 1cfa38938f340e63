using System.IO.Compression;

namespace Carom.Engine.Tests.Assets;

public sealed class AssetBundleTests : EngineTest
{
    [Fact]
    public void ABundleServesItsFilesAndItsOwnTemplatesUntilUnloaded()
    {
        var folder = Directory.CreateTempSubdirectory();
        string file = Path.Combine(folder.FullName, "props.bundle");
        using (var zip = ZipFile.Open(file, ZipArchiveMode.Create))
        using (var writer = new StreamWriter(zip.CreateEntry("notes/Readme.txt").Open()))
            writer.Write("hello");

        var bundle = AssetBundle.Open(file)!;
        var barrel = bundle.Load<SceneObject>("barrel");
        Assert.Equal("hello", bundle.Load<TextAsset>("readme")!.Text);
        Assert.Single(bundle.LoadAll<TextAsset>("Notes"));
        Assert.Null(bundle.Load<SceneObject>("readme"));
        Assert.Null(Resources.Load<SceneObject>("Barrel"));
        Assert.True(barrel != null);

        bundle.Unload(destroyAssets: true);
        Assert.True(barrel == null);

        File.WriteAllText(file, "not a zip");
        Assert.Null(AssetBundle.Open(file));
        folder.Delete(recursive: true);
    }

    [Template("Barrel", Bundle = "props")]
    private static SceneObject Barrel() => new();
}
