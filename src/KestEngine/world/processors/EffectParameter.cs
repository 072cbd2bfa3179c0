namespace FernhollowEngine.Gameplay.ProcessorSystem;

/// <summary>A parameter an effect reads from its row; a factor must be above 0, or the effect would stop or divide by zero.</summary>
public readonly record struct EffectParameter(string Key, bool IsFactor = false);
