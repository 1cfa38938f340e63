namespace Carom.Server.Battles;

/// <summary>The boxes whose carriers were still standing at a victory.</summary>
internal sealed record DropBoxReport(List<DropBox> DropBoxInfoList);
