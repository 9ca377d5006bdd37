using Kelvanor.Game.Data;

namespace Kelvanor.Game.Battle;

/// <summary>The keys of the packaged effects.</summary>
public static class EffectKey
{
    public const string Appear = "FX_Regen";
    public const string Hit = "FX_Hit";
    public const string Death = "FX_Die";
    public const string Dust = "FX_Dust_Run";
    public const string ShotImpact = "FX_Explosion_Thrower";
}

/// <summary>Creates short particle effects by key.</summary>
public sealed class EffectManager : SceneSingleton<EffectManager>
{
    public const string Defaultpath = "Model_temp/FX/";

    private readonly Dictionary<string, string> Effectmap = [];

    /// <summary>How many effects are playing.</summary>
    public int EffectCount { get; set; }

    public bool IsEffectOff { get; set; }

    /// <summary>False when effects are off or there is none of that key.</summary>
    public bool CreateEffect(string EffectKey, Vector3 CreatePos)
    {
        if (IsEffectOff || ResourceManager.GetInstance.CreateFromPath(GetEffectPath(EffectKey)) is not { } effect)
            return false;

        effect.With(new EffectAutoDestroy(this)).Position = CreatePos;
        return true;
    }

    public string GetEffectPath(string EffectKey) =>
        Effectmap.TryGetValue(EffectKey, out string? path) ? path : Effectmap[EffectKey] = Defaultpath + EffectKey;
}
