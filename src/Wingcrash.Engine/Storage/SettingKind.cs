namespace Wingcrash.Engine.Storage;

/// <summary>The type of the one value a settings key holds.</summary>
public enum SettingKind
{
    Int,
    Float,
    String,
}
