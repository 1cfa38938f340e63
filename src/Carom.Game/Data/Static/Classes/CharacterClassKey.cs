namespace Carom.Game.Data;

/// <summary>The classes that a character's <c>class_key_prefix</c> names, each with a row for every strength grade.</summary>
public enum CharacterClassKey
{
    None = -1,
    KnNormal,
    ArNormal,
    AmNormal,
    WiNormalFire,
    WiNormalIce,
    WiNormalBolt,
    WiNormalPara,
    BlNormal,
    BlNormalDef,
    HeNormal,
    HeNormalDef,
}
