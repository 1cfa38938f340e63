namespace Carom.Server.Realtime;

/// <summary>Makes a static <see cref="PacketHandler"/> method the handler of a realtime packet type.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
internal sealed class HandlesPacketAttribute(string type) : Attribute
{
    public string Type => type;

    /// <summary>The answer a refusal goes out as, where the client reads it elsewhere than "resX" for "reqX".</summary>
    public string? RefusedAs { get; init; }
}
