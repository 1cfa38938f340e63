namespace Carom.Game.Ui;

/// <summary>One step of a <see cref="ParticleChanger"/>: an object, and the seconds for which it shows.</summary>
public sealed record _Particles(SceneObject? particleObjects, float changeTime);
