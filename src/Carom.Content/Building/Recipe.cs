namespace Carom.Content.Building;

/// <summary>
/// How some files of a bundle are made. What they are called and whether they changed is known without making them.
/// </summary>
/// <param name="Source">The source to blame for a clash.</param>
/// <param name="Inputs">A fingerprint of everything that decides the result.</param>
/// <param name="Bake">Gives the bytes of each of <paramref name="Paths"/>.</param>
internal sealed record Recipe(string Source, string Bundle, string[] Paths, string Inputs, Func<byte[][]> Bake)
{
    /// <summary>The sprites of an atlas, as paths under its name, for rules to refer to.</summary>
    public string[] Sprites { get; init; } = [];

    /// <summary>Whether baking takes long enough for the result to be kept between builds.</summary>
    public bool IsCostly { get; init; } = true;

    public string Key => field ??= Fingerprint.Of([Inputs, .. Paths]);

    public static Recipe Verbatim(string source, string bundle, string path, byte[] bytes) =>
        new(source, bundle, [path], Fingerprint.Of(bytes), () => [bytes]) { IsCostly = false };
}
