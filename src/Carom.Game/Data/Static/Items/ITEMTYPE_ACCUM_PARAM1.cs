namespace Carom.Game.Data;

/// <summary>What a stacking material is for.</summary>
public enum ITEMTYPE_ACCUM_PARAM1
{
    EVOLUTION = 2,
    STRENGTH = 3,
}
