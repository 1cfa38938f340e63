namespace Carom.Game.Battle;

/// <summary>An actor's shields, at most one of each kind, in the order in which they take a hit.</summary>
public sealed class ProtectionEffect
{
    public readonly List<ProtectionBase> protectionList = [];

    public int GetProtectionIndex(ProtectionType type) => protectionList.FindIndex(shield => shield.PType == type);

    /// <summary>Adds a shield, unless a stronger one of its kind is there.</summary>
    public bool AttachProtection(ProtectionType type, int value)
    {
        if (GetProtectionIndex(type) is >= 0 and var index)
        {
            if (value < protectionList[index].Value)
            {
                CommonTools.Log($"Not Attached ---- {type}, {value}, PrevEffect is better");
                return false;
            }
            protectionList.RemoveAt(index);
        }
        if (ProtectionBase.Create(type, value) is not { } shield)
            return false;

        protectionList.Add(shield);
        CommonTools.Log($"Attached ---- {type}, {value}");
        return true;
    }

    /// <summary>Passes a hit through the shields, and returns what is left of it.</summary>
    public int ExcuteProtect(int damage)
    {
        foreach (var shield in protectionList.ToArray())
        {
            var left = shield.Execute(damage);
            CommonTools.Log($" {shield.Value}, damage diff = {damage - left}");
            damage = left;
            if (!shield.IsEnd)
                continue;
            protectionList.Remove(shield);
            CommonTools.Log($"Removed {shield.PType}");
        }
        return damage;
    }
}
