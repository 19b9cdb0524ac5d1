namespace Wingcrash.Engine.Physics;

internal enum ContactPhase
{
    Enter,
    Stay,
    Exit,
}

/// <summary>One contact event waiting for delivery; collisions carry what each side is told.</summary>
internal readonly record struct ContactEvent(ContactPhase Phase, ContactRecord Contact, Collision? ForA, Collision? ForB);
