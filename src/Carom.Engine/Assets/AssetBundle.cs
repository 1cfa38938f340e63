using System.IO.Compression;

namespace Carom.Engine.Assets;

/// <summary>An open zip file of assets, with the templates that belong to it. Each asset is made once, on first use.</summary>
public sealed class AssetBundle : EngineObject
{
    private readonly ZipArchive? archive;
    private readonly List<Slot> slots = [];
    private readonly Dictionary<string, List<Slot>> slotsByName = new(AssetPath.Comparer);

    internal AssetBundle(string name, ZipArchive? archive)
    {
        Name = name;
        this.archive = archive;
        foreach (var template in Catalog.Templates.Where(template => AssetPath.Comparer.Equals(template.Bundle, name)))
            slots.Add(new Slot(template.Path, template.Build, isTemplate: true));
        foreach (var source in archive?.Entries.Select(entry => new AssetSource(this, entry)) ?? [])
            slots.Add(new Slot(source.Path, () => Prototypes.Build(() => Catalog.Import(source)), isTemplate: false));

        // A full path wins over a bare name.
        foreach (var slot in slots)
            Index(slot.Path, slot);
        foreach (var slot in slots.Where(slot => slot.Path.Contains('/')))
            Index(AssetPath.NameOf(slot.Path), slot);
    }

    /// <summary>Opens a bundle named after its file; null, with a warning, when the file is missing or is no bundle.</summary>
    public static AssetBundle? Open(string file)
    {
        FileStream? stream = null;
        try
        {
            stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            return new AssetBundle(Path.GetFileNameWithoutExtension(file), new ZipArchive(stream));
        }
        catch (Exception exception)
            when (exception is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            stream?.Dispose();
            Log.Warning($"The bundle {file} does not open: {exception.Message}");
            return null;
        }
    }

    /// <summary>
    /// Opens a bundle from its file's bytes, held in memory, so that what it reads stays what the caller read whatever
    /// becomes of the file; null, with a warning, when the bytes are no bundle.
    /// </summary>
    public static AssetBundle? Open(string name, byte[] contents)
    {
        try
        {
            return new AssetBundle(name, new ZipArchive(new MemoryStream(contents, writable: false)));
        }
        catch (InvalidDataException exception)
        {
            Log.Warning($"The bundle {name} does not open: {exception.Message}");
            return null;
        }
    }

    public bool Contains(string name) => slotsByName.ContainsKey(AssetPath.Normalize(name));

    /// <summary>The asset of a path or a bare name, or null.</summary>
    public EngineObject? Load(string name) => Load<EngineObject>(name);

    /// <summary>Null also for an asset of another kind. A component type gives that component of a template.</summary>
    public T? Load<T>(string name)
        where T : EngineObject
    {
        if (!IsDestroyed && slotsByName.TryGetValue(AssetPath.Normalize(name), out var candidates))
            foreach (var slot in candidates)
                if (slot.As<T>() is var asset && asset != null)
                {
                    // Asked for again by a scene being built, a picture is its too, whether or not it shows it at once.
                    if (asset is Texture picture)
                        picture.NoteWanted();
                    return asset;
                }
        return null;
    }

    /// <summary>Every asset of a kind in a folder and below it.</summary>
    public List<T> LoadAll<T>(string folder = "")
        where T : EngineObject
    {
        string prefix = folder.Length == 0 ? "" : AssetPath.Normalize(folder) + "/";
        return
        [
            .. slots
                .Where(slot => slot.Path.StartsWith(prefix, StringComparison.OrdinalIgnoreCase))
                .Select(slot => slot.As<T>())
                .OfType<T>(),
        ];
    }

    /// <summary>Closes the file. Assets that were loaded from it live on unless they are destroyed too.</summary>
    public void Unload(bool destroyAssets)
    {
        if (destroyAssets)
        {
            slots.ForEach(slot => slot.Destroy());
            Resources.ForgetTemplates();
        }
        DestroyNow();
    }

    internal void ForgetTemplates()
    {
        foreach (var slot in slots.Where(slot => slot.IsTemplate))
            slot.Forget();
    }

    protected override void Release()
    {
        Texture.KeepFilesOf(this);
        archive?.Dispose();
    }

    private void Index(string name, Slot slot)
    {
        if (!slotsByName.TryGetValue(name, out var candidates))
            slotsByName[name] = candidates = [];
        candidates.Add(slot);
    }

    private sealed class Slot(string path, Func<EngineObject> make, bool isTemplate)
    {
        private EngineObject? asset;

        public string Path => path;
        public bool IsTemplate => isTemplate;

        public T? As<T>()
            where T : EngineObject
        {
            if (asset == null)
            {
                asset = make();
                asset.Name = AssetPath.NameOf(path);
            }
            return asset is SceneObject template and not T ? template.Get<T>() : asset as T;
        }

        public void Forget() => asset = null;

        public void Destroy() => asset.OrNull()?.DestroyNow();
    }
}
