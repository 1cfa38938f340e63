namespace Carom.Engine.Hosting;

/// <summary>A window cannot be opened. The message is one line for the user.</summary>
public sealed class NoDisplayException(string reason) : Exception($"Cannot open a window: {reason}.");
