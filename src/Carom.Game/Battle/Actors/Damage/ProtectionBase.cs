namespace Carom.Game.Battle;

/// <summary>A shield that an ultimate skill puts between an actor and its hits.</summary>
public abstract class ProtectionBase(ProtectionType pType)
{
    private int value;

    public ProtectionType PType => pType;

    /// <summary>The hits or the damage that the shield can still take.</summary>
    public int Value => value;

    public bool IsEnd => value == 0;

    public static ProtectionBase? Create(ProtectionType type, int initValue)
    {
        ProtectionBase? shield = type switch
        {
            ProtectionType.Resist => new ProtectionResist(),
            ProtectionType.Absorb => new ProtectionAbsorb(),
            _ => null,
        };
        shield?.Init(initValue);
        return shield;
    }

    public void Init(int initValue) => value = initValue;

    public void Update(int delta) => value = Math.Max(0, value + delta);

    /// <summary>Takes a hit, and returns the damage that gets through.</summary>
    public abstract int Execute(int damage);
}
