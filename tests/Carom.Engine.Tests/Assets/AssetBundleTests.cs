/*
 * Checks what an asset bundle serves, from a zip file on disk or from bytes in memory, along with
 * the templates declared for it in code. Each test writes a zip holding one note into a temporary
 * folder, opens it under the name "props" and expects both the note and the barrel template below.
 * Content that is not a zip must give null rather than throw.
 */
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
        // Assets are found whatever their case, by file name without folder or extension, or by
        // folder as on the next line.
        Assert.Equal("hello", bundle.Load<TextAsset>("readme")!.Text);
        Assert.Single(bundle.LoadAll<TextAsset>("Notes"));
        Assert.Null(bundle.Load<SceneObject>("readme"));
        Assert.Null(Resources.Load<SceneObject>("Barrel"));
        // The comparison operator is used because a destroyed object equals null although the
        // variable still refers to it, as the check after unloading relies on.
        Assert.True(barrel != null);

        bundle.Unload(destroyAssets: true);
        Assert.True(barrel == null);

        File.WriteAllText(file, "not a zip");
        Assert.Null(AssetBundle.Open(file));
        folder.Delete(recursive: true);
    }

    [Fact]
    public void ABundleOpenedFromBytesReadsThemWhateverBecomesOfItsFile()
    {
        var folder = Directory.CreateTempSubdirectory();
        string file = Path.Combine(folder.FullName, "props");
        WriteNote(file, "first");
        var bundle = AssetBundle.Open("props", File.ReadAllBytes(file))!;
        WriteNote(file, "second");

        Assert.Equal("first", bundle.Load<TextAsset>("readme")!.Text);
        Assert.True(bundle.Load<SceneObject>("barrel") != null);
        Assert.Null(AssetBundle.Open("props", "not a zip"u8.ToArray()));
        bundle.Unload(destroyAssets: true);
        folder.Delete(recursive: true);
    }

    // In place, as a file handle still open on the old bytes would then read the new ones.
    private static void WriteNote(string file, string text)
    {
        using var bytes = new MemoryStream();
        // The archive must be disposed before the bytes are taken, as it writes its directory only
        // then; leaveOpen keeps the stream usable afterwards.
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create, leaveOpen: true))
        using (var writer = new StreamWriter(zip.CreateEntry("notes/Readme.txt").Open()))
            writer.Write(text);
        File.WriteAllBytes(file, bytes.ToArray());
    }

    [Template("Barrel", Bundle = "props")]
    private static SceneObject Barrel() => new();
}
