namespace Carom.Game.Guilds;

/// <summary>Groups the records that the guild's replies are read into. Dates stay texts until they are compared.</summary>
public static partial class Guild;
