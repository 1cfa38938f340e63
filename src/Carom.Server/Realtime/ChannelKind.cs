namespace Carom.Server.Realtime;

/// <summary>What a realtime connection is for. A sign-in packet names it, in any letter case.</summary>
internal enum ChannelKind
{
    Chat = 1,
    Guild,
    MultiPlay,
}
