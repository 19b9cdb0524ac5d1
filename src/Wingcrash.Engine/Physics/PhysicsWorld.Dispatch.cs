using Wingcrash.Engine.Core;

namespace Wingcrash.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Delivers the step's events: exits of colliders that left since the last step, this step's exits,
    /// then its enters and stays in the order found. Each side goes to the enabled behaviours of the
    /// collider's object and, for a child collider, of its body's object. Handlers may change anything;
    /// what they remove ends its contacts at the next step.
    /// </summary>
    private void DispatchEvents()
    {
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            var rec = e.Contact;
            var hooks = Hook(e.Phase, rec.IsTrigger);
            Deliver(rec.A, rec.HostA, hooks, rec.B, e.ForA);
            Deliver(rec.B, rec.HostB, hooks, rec.A, e.ForB);
        }
        events.Clear();
    }

    private static ContactHooks Hook(ContactPhase phase, bool trigger) => (phase, trigger) switch
    {
        (ContactPhase.Enter, true) => ContactHooks.TriggerEnter,
        (ContactPhase.Stay, true) => ContactHooks.TriggerStay,
        (ContactPhase.Exit, true) => ContactHooks.TriggerExit,
        (ContactPhase.Enter, false) => ContactHooks.CollisionEnter,
        (ContactPhase.Exit, false) => ContactHooks.CollisionExit,
        _ => ContactHooks.None,
    };

    private static bool HasReceivers(Collider self, GameObject? host, ContactHooks hook) =>
        HasReceivers(self.GameObject, hook) || (host is not null && host != self.GameObject && HasReceivers(host, hook));

    private static bool HasReceivers(GameObject go, ContactHooks hook)
    {
        foreach (var comp in go.Components)
            if (comp is Behaviour b && (b.ContactHookMask & hook) != 0 && b.IsActiveAndEnabled)
                return true;
        return false;
    }

    private void Deliver(Collider self, GameObject? host, ContactHooks hook, Collider other, Collision? collision)
    {
        DeliverTo(self.GameObject, hook, other, collision);
        if (host is not null && host != self.GameObject)
            DeliverTo(host, hook, other, collision);
    }

    private void DeliverTo(GameObject go, ContactHooks hook, Collider other, Collision? collision)
    {
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour b || (b.ContactHookMask & hook) == 0 || !b.IsActiveAndEnabled)
                continue;
            try
            {
                Call(b, hook, other, collision);
            }
            catch (Exception ex) when (World.ReportException(ex, b))
            {
            }
        }
    }

    private static void Call(Behaviour b, ContactHooks hook, Collider other, Collision? collision)
    {
        switch (hook)
        {
            case ContactHooks.TriggerEnter: b.OnTriggerEnter(other); break;
            case ContactHooks.TriggerStay: b.OnTriggerStay(other); break;
            case ContactHooks.TriggerExit: b.OnTriggerExit(other); break;
            case ContactHooks.CollisionEnter when collision is not null: b.OnCollisionEnter(collision); break;
            case ContactHooks.CollisionExit when collision is not null: b.OnCollisionExit(collision); break;
        }
    }
}
