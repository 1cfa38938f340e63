namespace Carom.Server.War;

/// <summary>The base last shown to the raider: whom, what a win may steal, and the record that a revenge avenges (0 for none).</summary>
internal sealed record WarTarget(long Gsn, int StealableTax, int RevengeRecord);
