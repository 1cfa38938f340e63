namespace Carom.Game.Scenes;

public partial class AssetBundleManager
{
    /// <summary>The temporary file that a download streams into, and from which it moves into the cache when it is sound.</summary>
    private sealed class CustomAssetBundleDownloadHandler : IDisposable
    {
        private readonly string _targetFilePath;
        private readonly string localAssetbundleTemp;

        public CustomAssetBundleDownloadHandler(string targetFilePath, string temporaryPath)
        {
            _targetFilePath = targetFilePath;
            localAssetbundleTemp = temporaryPath;
            Directory.CreateDirectory(Path.GetDirectoryName(targetFilePath)!);
            // Unbuffered, so that a full disk fails the transfer and not the closing of the file.
            fs = new FileStream(temporaryPath, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        }

        public FileStream fs { get; }

        public void MoveIntoCache() => File.Move(localAssetbundleTemp, _targetFilePath, overwrite: true);

        public void Dispose() => fs.Dispose();
    }
}
