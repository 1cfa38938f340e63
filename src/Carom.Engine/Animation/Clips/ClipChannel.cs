namespace Carom.Engine.Animation;

/// <summary>One animated number. The path names a child of the animated object ("" is itself), or a bone.</summary>
public readonly record struct ClipChannel(string Path, ClipProperty Property, Curve Curve);
