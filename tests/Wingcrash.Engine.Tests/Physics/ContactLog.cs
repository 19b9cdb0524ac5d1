/*
 * Records contact hooks as text, so that tests can compare order and count with plain strings.
 * Collisions appear on enter and exit, triggers also on stay.
 */
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Physics;

namespace Wingcrash.Engine.Tests.Physics;

/// <summary>Writes every contact hook it receives as "Kind:other" lines.</summary>
internal sealed class ContactLog : Behaviour
{
    public List<string> Lines { get; } = [];

    /// <summary>
    /// Keeps the full data from each collision enter, for tests that check points, normals or
    /// velocity.
    /// </summary>
    public List<Collision> Collisions { get; } = [];

    /// <summary>
    /// Matches the whole line, so "TriggerEnter:Part1" does not count "TriggerEnter:Part10".
    /// </summary>
    public int Count(string line) => Lines.Count(l => l == line);

    protected internal override void OnTriggerEnter(Collider other) => Lines.Add("TriggerEnter:" + other.Name);

    protected internal override void OnTriggerStay(Collider other) => Lines.Add("TriggerStay:" + other.Name);

    protected internal override void OnTriggerExit(Collider other) => Lines.Add("TriggerExit:" + other.Name);

    protected internal override void OnCollisionEnter(Collision collision)
    {
        Lines.Add("CollisionEnter:" + collision.GameObject.Name);
        Collisions.Add(collision);
    }

    protected internal override void OnCollisionExit(Collision collision) => Lines.Add("CollisionExit:" + collision.GameObject.Name);
}
