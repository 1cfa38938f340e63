namespace Carom.Content.Building;

/// <summary>One file of a bundle.</summary>
internal sealed record BundleEntry(string Path, byte[] Bytes);
