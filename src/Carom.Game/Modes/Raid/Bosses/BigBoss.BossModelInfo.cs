namespace Carom.Game.Modes;

public abstract partial class BigBoss
{
    /// <summary>One model of a boss: its object, its clips, the stand-in that carries its element, and what flashes.</summary>
    public sealed class BossModelInfo(SceneObject model)
    {
        public readonly SceneObject model = model;
        public readonly ClipPlayer? animation = model.GetInChildren<ClipPlayer>(includeInactive: true);
        public readonly DummyCharacter? dummyCharacter = model
            .Transform.Find("boss_dummycharacter")
            ?.Owner.Get<DummyCharacter>();
        public readonly List<Damagefx> _damagefxlist = [];
        public readonly List<Material> _materiallist = [];
        public readonly AnimationEventTrigger animationevent = new();
    }
}
