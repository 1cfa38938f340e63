namespace Carom.Content.Effects;

/// <summary>One effect as it is written. A name that starts with an underscore is a pattern for others to use.</summary>
internal sealed record EffectSheet(string Name, string Folder)
{
    public List<EffectLine> Lines { get; } = [];
    public bool IsPattern => Name.StartsWith('_');
}
