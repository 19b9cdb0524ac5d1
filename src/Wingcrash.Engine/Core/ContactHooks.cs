namespace Wingcrash.Engine.Core;

/// <summary>Which contact hooks a behaviour type overrides, found once per type.</summary>
[Flags]
internal enum ContactHooks
{
    None = 0,
    TriggerEnter = 1,
    TriggerStay = 2,
    TriggerExit = 4,
    CollisionEnter = 8,
    CollisionExit = 16,
}
